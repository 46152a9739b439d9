/*
 * Models the bulldog's trunk, limbs and tail, and holds the colours, caches and helpers that its
 * head and wardrobe parts rely on. The constructor turns the skin into a BulldogStyle and derives
 * the proportions from fixed numbers and that style. Head and Body return fresh clay, while
 * HeadShape and BodyShape keep one copy of each as a target for rays, which OnHead and OnBody cast
 * to place details. Brindle, Clothes and Stripe are colour functions that clay runs over its
 * points, so the order of painting decides what covers what.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>A stocky bulldog with bat ears. Its weapon skin dresses the whole dog: see <see cref="BulldogStyle"/>.</summary>
    public sealed partial class BulldogSculpt : Sculpt
    {
        private static readonly Color Dark = new(0.16f, 0.08f, 0.08f);
        private static readonly Color Tooth = new(1, 0.98f, 0.92f);
        private static readonly Color Nostril = new(0.04f, 0.04f, 0.05f);
        private static readonly Color Brown = new(0.45f, 0.25f, 0.1f);
        private static readonly Color Gold = new(1, 0.76f, 0.24f);
        private static readonly Color Silver = new(0.78f, 0.8f, 0.84f);
        private static readonly Color Black = BulldogStyle.Black;
        private static readonly Color ShirtBlue = new(0.24f, 0.44f, 0.85f);
        private static readonly Color ShirtWhite = new(0.96f, 0.96f, 0.97f);
        private static readonly Color Jacket = ClayLook.Gloss(new(0.12f, 0.12f, 0.14f), 0.45f);
        private static readonly Color Velvet = new(0.42f, 0.17f, 0.64f);

        private readonly SkinDef _skin;
        private readonly BulldogStyle _s;
        /// <summary>
        /// Filled on the first ray and kept for the life of the sculpt. Later changes to body.head
        /// would not reach a head already cached, so proportions belong in the constructor.
        /// </summary>
        private Clay? _headCache, _bodyCache;

        /// <summary>
        /// The skin must not be null. _s has to be set first, as the lid, brow and fur colours come
        /// from it; the lid takes the eye ring's colour when the style has one, so a closing eye
        /// matches its surroundings.
        /// </summary>
        public BulldogSculpt(SkinDef skin)
        {
            (_skin, _s) = (skin, BulldogStyle.For(skin));
            body.gear = GearStyle.Bone;
            (body.head, body.headRadii) = (V(0, 1.24f, 0.02f), V(0.44f, 0.4f, 0.4f));
            (body.neckY, body.scarfRadius) = (0.86f, 0.24f);
            (body.hipY, body.hipX) = (0.3f, 0.14f);
            (body.shoulderY, body.shoulderX, body.armLength) = (0.78f, 0.33f, 0.32f);
            (body.eyeAt, body.eyeRadii) = (body.head + V(0.26f, 0.08f, 0.36f), V(0.1f, 0.108f, 0.044f));
            (body.iris, body.lid, body.lidCover) = (new(0.42f, 0.25f, 0.12f), _s.eyeRing.A > 0 ? _s.eyeRing : _s.coat, _s.lidCover);
            (body.browLift, body.browColor) = (0.088f, _s.coat);
            body.fur = body.paw = _s.coat;
            (body.capeAnchor, body.capeLift) = (V(0, 0.82f, -0.28f), 55);
            (body.capeLength, body.capeTop, body.capeBottom) = (0.42f, 0.56f, 0.66f);
            tailAnchor = V(0, 0.36f, -0.28f);
        }

        // The dog has many parts, so each is meshed more coarsely than other heroes' are.
        public override float BodyCellOf => 0.05f;
        public override float HeadCellOf => 0.045f;
        public override float ArmCell => 0.032f;
        public override float HandCell => 0.026f;
        public override float TailCell => 0.02f;
        public override float BrowCell => 0.02f;
        public override float LidCell => 0.016f;
        public override int Refine => 1;

        public override string Key(HeroDef hero) => $"{hero.id}.{_skin.id}";

        public override Clay Body()
        {
            // Layers go from skin to clothing: streaked coat, belly, clothes, then patches. The
            // belly spans y 0.26 to 0.82, so clothes painted before it would be covered at the
            // front.
            var clay = new Clay()
                // Trunk
                .Ball(V(0, 0.58f, 0), V(0.34f, 0.33f, 0.29f), _s.coat, 0)
                .Ball(V(0, 0.45f, 0.03f), V(0.37f, 0.2f, 0.31f), _s.coat, 0.1f)
                // Shoulders
                .Ball(V(0, 0.76f, 0), V(0.3f, 0.14f, 0.25f), _s.coat, 0.08f)
                .PaintWith(Brindle);

            // Belly
            if (_s.belly.A > 0) clay.PaintBall(V(0, 0.54f, 0.24f), V(0.25f, 0.28f, 0.16f), _s.belly, 0.012f);
            if (_s.top != BulldogStyle.Top.None) clay.PaintWith(Clothes);
            if (_s.patches)
            {
                clay.PaintBall(V(0.3f, 0.34f, -0.1f), V(0.14f, 0.1f, 0.16f), Black, 0.012f);
                clay.PaintBall(V(-0.27f, 0.32f, 0.16f), V(0.1f, 0.08f, 0.1f), Black, 0.012f);
            }

            return clay;
        }

        public override Clay Arm()
        {
            // Streaks come before the sleeve so that the shirt hides them. The sleeve ends 0.12
            // below the shoulder and starts its bands with white, where the trunk's start with
            // blue at the hem.
            var clay = PlainArm(shoulder: 0.1f, upper: 0.093f, wrist: 0.079f).PaintWith(Brindle);

            // Sleeve
            if (_s.top == BulldogStyle.Top.Shirt)
                clay.PaintWith((p, color) => p.Y > -0.12f ? Stripe(p.Y + 0.12f, ShirtWhite, ShirtBlue) : color);
            return clay;
        }

        public override Clay Hand()
        {
            // Palm and fingers
            var clay = new Clay().Ball(V(0, -0.07f, 0.005f), V(0.085f, 0.085f, 0.078f), _s.coat, 0);
            // Three fingers, 0.042 apart at the root and 0.046 at the tip, so they fan out
            // slightly.
            for (var finger = -1; finger <= 1; finger++)
                clay.Limb(V(0.042f * finger, -0.12f, 0.02f), V(0.046f * finger, -0.158f, 0.04f), 0.032f, 0.027f, _s.coat, 0.015f);

            // Thumb
            clay.Limb(V(-0.07f, -0.05f, 0.04f), V(-0.085f, -0.09f, 0.075f), 0.032f, 0.026f, _s.coat, 0.02f);
            return clay.PaintWith(Brindle);
        }

        public override Clay Leg() =>
            Foot(PlainLeg(hip: 0.118f, ankle: 0.108f), V(0, -0.252f, 0.045f), V(0.135f, 0.062f, 0.155f), _s.coat).PaintWith(Brindle);

        public override Clay Tail() => new Clay()
            .Ball(tailAnchor + V(0, 0, -0.02f), V(0.065f, 0.065f, 0.06f), _s.coat, 0)
            .Limb(tailAnchor + V(0, 0, -0.03f), tailAnchor + V(0, -0.05f, -0.11f), 0.055f, 0.04f, _s.coat, 0.03f)
            .PaintWith(Brindle);

        /// <summary>
        /// Calls Head once and reuses the result; without the cache, every ray would rebuild the
        /// whole head.
        /// </summary>
        private Clay HeadShape() => _headCache ??= Head();

        private Clay BodyShape() => _bodyCache ??= Body();

        /// <summary>
        /// dir starts at the head's centre and need not have unit length. If the ray misses, the
        /// point falls back to 0.4 from the centre along the normal, about the head's own radius.
        /// </summary>
        private Vector3 OnHead(Vector3 dir, out Vector3 normal) =>
            HeadShape().SurfacePoint(body.head, dir, out var point, out normal) ? point : body.head + normal * 0.4f;

        /// <summary>
        /// Unlike OnHead, the caller chooses the start, which should lie inside the trunk so that
        /// the ray leaves through the skin.
        /// </summary>
        private Vector3 OnBody(Vector3 from, Vector3 dir, out Vector3 normal) =>
            BodyShape().SurfacePoint(from, dir, out var point, out normal) ? point : from + normal * 0.3f;

        /// <summary>
        /// Adds the skin's id to the name, so the same kind of part has a different name in each
        /// skin, such as Crown_ followed by the id.
        /// </summary>
        private (string Name, Clay Clay, float Cell) Detail(string kind, Clay clay, float cell) => ($"{kind}_{_skin.id}", clay, cell);

        /// <summary>Slanted streaks on the bare coat, for a style that has them.</summary>
        private Color Brindle(Vector3 p, Color color)
        {
            // The colour test keeps streaks off the mask, ear hollows and other paint that differs
            // enough from the coat.
            if (_s.stripe.A <= 0 || ColorGap(color, _s.coat) > 0.2f) return color;
            // A slanted coordinate, bent by the sine, whose fraction below 0.28 marks a streak. At
            // (0, 0, 0.3) it is 1.05, fraction 0.05, a streak; at (0, 0, 0.1) it is 0.35 and the
            // coat stays bare.
            var across = 5.5f * p.X + 3.5f * p.Z + 0.35f * MathF.Sin(11 * p.Y + 4 * p.X);
            return Scalar.Fract(across) < 0.28f ? Color.Lerp(color, _s.stripe, 0.4f) : color;
        }

        private Color Clothes(Vector3 p, Color color)
        {
            // Clothes are paint above a hem, not extra volume. Points below the hem or in the open
            // front keep the colour they had, so belly and coat show there.
            return _s.top switch
            {
                BulldogStyle.Top.Shirt when p.Y > 0.4f => Stripe(p.Y - 0.4f, ShirtBlue, ShirtWhite),
                BulldogStyle.Top.Leather when p.Y > 0.42f && !InOpenFront(0.14f) => Jacket,
                BulldogStyle.Top.Velvet when p.Y > 0.4f && !InOpenFront(0.15f) => Velvet,
                _ => color,
            };

            // The z test limits the gap to the front; without it the jacket would be open down the
            // back too.
            bool InOpenFront(float halfWidth) => p.Z > 0.05f && MathF.Abs(p.X) < halfWidth;
        }

        /// <summary>The sailor shirt's bands, beginning with a at y = 0.</summary>
        private static Color Stripe(float y, Color a, Color b) => Color.Lerp(a, b, 0.5f - 1.8f * MathF.Cos(MathF.Tau * y / 0.11f));
    }
}
