/*
 * Models the hedgehog's body beneath its quills and hands the measurements on to the code that
 * grows them. The constructor turns the skin into a style, and the style decides the colours,
 * lids, wristbands and apples. Head and Body paint the quill colour onto the clay where the coats
 * lie, so gaps between quills do not show fur. HeadCoat and BodyCoat pass the same body and style
 * to HedgehogLook, which keeps the coats in line with the clay. BackCenter, BackRadii and
 * CoatBottom are shared in the same way, so a change to them has to suit both.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>The smooth animal under the spines, painted in their colour wherever <see cref="HedgehogLook"/>'s coats cover it.</summary>
    public sealed class HedgehogSculpt : Sculpt
    {
        /// <summary>No quill of the back has its root below this height.</summary>
        public const float CoatBottom = 0.5f;

        /// <summary>The ellipsoid that carries the back's quills.</summary>
        public static readonly Vector3 BackCenter = V(0, 0.66f, -0.09f), BackRadii = V(0.34f, 0.33f, 0.29f);

        private static readonly Color Ear = new(1, 0.68f, 0.62f);
        private static readonly Color Wristband = new(0.86f, 0.14f, 0.14f);
        private static readonly Color Leaf = new(0.32f, 0.66f, 0.26f);

        /// <summary>
        /// The centres lie 1.29 to 1.37 times as far out as the surface of the back's ellipsoid, up
        /// among the quills. They are fixed points, so they have to be moved by hand if BackCenter
        /// or BackRadii changes.
        /// </summary>
        private static readonly Vector3[] Apples =
            [V(-0.2f, 0.8f, -0.42f), V(0.17f, 0.64f, -0.46f), V(0.04f, 0.94f, -0.38f), V(0.3f, 0.86f, -0.3f)];

        /// <summary>
        /// Null is allowed and counts as the classic skin in Key; the style is worked out from it
        /// either way.
        /// </summary>
        public readonly SkinDef? skin;
        public readonly HedgehogStyle style;

        /// <summary>
        /// The style has to be set before the colours that are taken from it, and body.head before
        /// the eyes and mouth, which are offsets from it.
        /// </summary>
        public HedgehogSculpt(SkinDef? skin)
        {
            (this.skin, style) = (skin, HedgehogStyle.For(skin));
            body.gear = GearStyle.Quills;
            (body.head, body.headRadii) = (V(0, 1.15f, 0), V(0.47f, 0.43f, 0.44f));
            (body.neckY, body.scarfRadius) = (0.76f, 0.18f);
            (body.shoulderY, body.shoulderX, body.armLength) = (0.68f, 0.23f, 0.29f);
            (body.eyeAt, body.eyeRadii) = (body.head + V(0.15f, 0.04f, 0.41f), V(0.078f, 0.092f, 0.04f));
            (body.iris, body.lid, body.lidCover) = (new(0.32f, 0.2f, 0.12f), style.fur, style.lidCover);
            (body.browLift, body.browColor) = (0.14f, style.quill.Shaded(0.8f));
            (body.mouth, body.mouthAt, body.mouthWidth) = (MouthStyle.Smirk, body.head + V(0.02f, -0.2f, 0.43f), 0.11f);
            (body.fur, body.paw) = (style.fur, style.fur.Shaded(0.9f));
            (body.capeAnchor, body.capeLift, body.capeAngle) = (V(0, 0.52f, -0.28f), 40, 26);
            (body.capeLength, body.capeTop, body.capeBottom) = (0.3f, 0.32f, 0.46f);
            tailAnchor = V(0, 0.3f, -0.22f);
        }

        public override string Key(HeroDef hero) => $"{hero.id}.{skin?.id ?? "classic"}";

        public override Clay Head()
        {
            var head = body.head;
            var clay = new Clay()
                // Skull and cheeks
                .Ball(head, body.headRadii, style.fur, 0)
                .Ball(head + V(0, -0.12f, 0.06f), V(0.41f, 0.3f, 0.38f), style.fur, 0.1f)
                // Snout and nose
                .Ball(head + V(0, -0.1f, 0.33f), V(0.2f, 0.15f, 0.18f), style.furLight, 0.08f)
                .Ball(head + V(0, -0.06f, 0.52f), V(0.075f, 0.06f, 0.055f), ClayLook.Gloss(style.nose, 0.55f), 0.02f)
                // Nape
                .Ball(head + V(0, 0.05f, -0.14f), V(0.46f, 0.42f, 0.38f), style.quill, 0.06f);
            foreach (var side in Sides)
            {
                // Ear
                var turn = Quaternion.Euler(0, -20 * side, -25 * side);
                clay.Ball(head + V(0.33f * side, 0.3f, 0.06f), V(0.1f, 0.1f, 0.06f), style.fur, 0.04f, turn);
                clay.PaintBall(head + V(0.34f * side, 0.31f, 0.11f), V(0.06f, 0.06f, 0.03f), Ear, 0.01f, turn);

                // Cheek
                if (style.blush.A > 0) clay.PaintBall(head + V(0.26f * side, -0.13f, 0.34f), V(0.07f, 0.045f, 0.07f), style.blush, 0.03f);
            }

            // The hairline slopes back towards the jaw.
            return clay.PaintWith((p, color) => head.Z - p.Z > Scalar.Lerp(0.08f, 0.2f, (head.Y - p.Y) / 0.3f) ? style.quill : color);
        }

        /// <summary>
        /// The back's ball is 6% smaller than the ellipsoid that carries the quills, so their roots
        /// are not buried in it. The last painter starts at 0.46, a little below CoatBottom at 0.5,
        /// so the colour reaches past the lowest roots.
        /// </summary>
        public override Clay Body() => new Clay()
            // Trunk
            .Ball(V(0, 0.5f, 0), V(0.27f, 0.28f, 0.24f), style.fur, 0)
            .Ball(V(0, 0.4f, 0.02f), V(0.29f, 0.15f, 0.25f), style.fur, 0.1f)
            // Belly
            .PaintBall(V(0, 0.48f, 0.19f), V(0.19f, 0.22f, 0.12f), style.furLight, 0.012f)
            // Back
            .Ball(BackCenter, 0.94f * BackRadii, style.quill, 0.06f)
            .PaintWith((p, color) => p.Z < -0.08f && p.Y > 0.46f ? style.quill : color);

        public override Clay Arm()
        {
            var clay = PlainArm(shoulder: 0.064f, upper: 0.057f, wrist: 0.046f);
            if (style.wristbands)
                clay.Limb(V(0, 0.07f - body.armLength, 0), V(0, 0.015f - body.armLength, 0), 0.06f, 0.06f, Wristband, 0.008f);
            return clay;
        }

        public override Clay Leg() =>
            Foot(PlainLeg(hip: 0.075f, ankle: 0.068f), V(0, -0.25f, 0.04f), V(0.095f, 0.05f, 0.11f), style.fur.Shaded(0.92f));

        public override Clay Tail() => new Clay().Ball(tailAnchor + V(0, -0.02f, -0.04f), V(0.06f, 0.05f, 0.07f), style.quill, 0);

        public Mesh HeadCoat(HeroDef hero) => HedgehogLook.HeadCoat(Key(hero), body, style);

        /// <summary>
        /// The back's ellipsoid goes in at full size here, not at the 0.94 that Body uses.
        /// </summary>
        public Mesh BodyCoat(HeroDef hero) => HedgehogLook.BodyCoat(Key(hero), body, style, BackCenter, BackRadii, CoatBottom);

        /// <summary>The apples stuck in the back's quills; null for a style without them.</summary>
        public Clay? BackApples()
        {
            if (!style.apples) return null;
            var clay = new Clay();
            foreach (var apple in Apples)
            {
                // Apple and stalk
                clay.Ball(apple, V(0.078f, 0.072f, 0.078f), ClayLook.Gloss(new(0.86f, 0.13f, 0.12f), 0.55f), 0);
                clay.Limb(apple + V(0, 0.05f, 0), apple + V(0.01f, 0.1f, -0.01f), 0.009f, 0.007f, new(0.38f, 0.24f, 0.12f), 0.005f);
            }

            // One leaf for the whole group, added after the loop. It sits by the stalk of the
            // third apple, which ends at (0.05, 1.04, -0.39), and has to follow if that apple
            // moves.
            return clay.Ball(V(-0.06f, 1.02f, -0.36f), V(0.07f, 0.014f, 0.035f), Leaf, 0.01f, Quaternion.Euler(20, 30, 35));
        }
    }
}
