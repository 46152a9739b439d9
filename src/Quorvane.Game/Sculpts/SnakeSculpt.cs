/*
 * Models the snake hero as clay: a hooded head, an upright trunk, a coil in place of legs, and a
 * tail tip. The constructor fills the body plan and the three colours that a paint may change. The
 * part methods lay down the shapes and broad colours, then hand painters to PaintWith, which take
 * a point and its colour so far and return the new colour. The diamond patterns of nape, back and
 * coil share one function, Diamond.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>A hooded snake that stands upright in its coil. A paint changes its diamonds, belly and hood, never the green.</summary>
    public sealed class SnakeSculpt : Sculpt
    {
        private static readonly Color Green = new(0.22f, 0.62f, 0.42f);
        private static readonly Color GreenTop = new(0.27f, 0.68f, 0.46f);
        /// <summary>
        /// Hides the base class's Brow method by name, so Brow in this class means the colour;
        /// callers that hold a Sculpt still reach the method.
        /// </summary>
        private static new readonly Color Brow = new(0.1f, 0.3f, 0.2f);
        private static readonly Color Nostril = new(0.08f, 0.22f, 0.15f);

        /// <summary>
        /// Set only in the constructor: the painters read these on worker threads, so they must not
        /// change later.
        /// </summary>
        private readonly Color _diamond, _belly, _hood;

        public SnakeSculpt(SkinDef? paint)
        {
            _diamond = paint is null ? new(0.1f, 0.38f, 0.26f) : ClayLook.Gloss(paint.main, paint.gloss);
            _belly = paint?.accent ?? new(0.78f, 0.92f, 0.42f);
            _hood = paint?.trim ?? new(0.86f, 0.95f, 0.55f);
            body.gear = GearStyle.Fangs;
            (body.head, body.headRadii) = (V(0, 1.26f, 0.06f), V(0.42f, 0.35f, 0.44f));
            (body.neckY, body.scarfRadius) = (0.98f, 0.17f);
            body.hipY = 0.3f;
            (body.eyeAt, body.eyeRadii) = (body.head + V(0.17f, 0.07f, 0.37f), V(0.085f, 0.09f, 0.04f));
            (body.iris, body.lid, body.lidCover) = (new(0.95f, 0.78f, 0.18f), Green, 0.42f);
            (body.browLift, body.browColor) = (0.13f, Brow);
            (body.mouth, body.mouthAt, body.mouthWidth) = (MouthStyle.Smirk, body.head + V(0.02f, -0.15f, 0.5f), 0.17f);
            body.fur = body.paw = Green;
            (body.capeAnchor, body.capeLift) = (V(0, 0.86f, -0.22f), 45);
            (body.capeLength, body.capeTop, body.capeBottom) = (0.46f, 0.3f, 0.44f);
            // Lies inside the tube of the lower ring in Coil, about 0.09 from its middle line
            // against a thickness of 0.125, so the tail grows out of the coil without a gap.
            tailAnchor = V(-0.3f, 0.08f, 0.2f);
        }

        /// <summary>
        /// The block's underside is at 0.52 − 0.22 = 0.3 above the head's centre, so it takes the
        /// top 0.05 off a skull 0.35 high.
        /// </summary>
        public override Clay Head()
        {
            var head = body.head;
            return new Clay()
                // Skull and snout
                .Ball(head, body.headRadii, Green, 0)
                .Ball(head + V(0, -0.08f, 0.3f), V(0.3f, 0.2f, 0.21f), Green, 0.1f)
                // Flat top
                .CutBlock(head + V(0, 0.52f, 0), V(0.6f, 0.22f, 0.6f), 0.05f, 0.08f, Quaternion.Identity)
                // Hood
                .Ball(head + V(0, -0.12f, -0.12f), V(0.62f, 0.5f, 0.1f), Green, 0.06f, Quaternion.Euler(-8, 0, 0))
                // Jaw
                .PaintBall(head + V(0, -0.25f, 0.28f), V(0.27f, 0.09f, 0.26f), _belly, 0.03f)
                // Crown
                .PaintBall(head + V(0, 0.25f, 0.05f), V(0.3f, 0.12f, 0.35f), GreenTop, 0.08f)
                // Nostrils
                .PaintBall(head + V(-0.07f, -0.03f, 0.5f), V(0.022f, 0.016f, 0.03f), Nostril, 0.006f)
                .PaintBall(head + V(0.07f, -0.03f, 0.5f), V(0.022f, 0.016f, 0.03f), Nostril, 0.006f)
                .PaintWith(HoodRim)
                .PaintWith(NapeDiamonds);
        }

        public override Clay Teeth()
        {
            // Fangs and tongue are all placed from the mouth, so they follow when mouthAt moves;
            // the tongue's three limbs meet at the fork.
            var mouth = body.mouthAt;
            var fork = mouth + V(0.015f, -0.1f, 0.05f);
            Color fang = ClayLook.Gloss(new(1, 0.99f, 0.93f), 0.4f), tongue = new(0.62f, 0.3f, 0.75f);
            return new Clay()
                // Fangs
                .Limb(mouth + V(-0.075f, 0.005f, -0.01f), mouth + V(-0.07f, -0.075f, 0.012f), 0.022f, 0.006f, fang, 0)
                .Limb(mouth + V(0.075f, 0.005f, -0.01f), mouth + V(0.07f, -0.075f, 0.012f), 0.022f, 0.006f, fang, 0)
                // Tongue
                .Limb(mouth + V(0, -0.01f, -0.01f), fork, 0.02f, 0.014f, tongue, 0)
                .Limb(fork, mouth + V(-0.02f, -0.15f, 0.075f), 0.014f, 0.007f, tongue, 0.01f)
                .Limb(fork, mouth + V(0.055f, -0.15f, 0.07f), 0.014f, 0.007f, tongue, 0.01f);
        }

        /// <summary>
        /// The two trunk limbs share the joint at y = 0.58 and its radius of 0.145, which keeps the
        /// outline unbroken. The painter comes after the belly, as it works on the colour already
        /// there.
        /// </summary>
        public override Clay Body() => new Clay()
            // Trunk
            .Limb(V(0, 0.22f, -0.04f), V(0, 0.58f, 0), 0.16f, 0.145f, Green, 0)
            .Limb(V(0, 0.58f, 0), V(0, 1.04f, 0.05f), 0.145f, 0.13f, Green, 0.05f)
            // Belly
            .PaintLimb(V(0, 0.24f, 0.11f), V(0, 1.04f, 0.16f), 0.085f, 0.075f, _belly, 0.02f)
            .PaintWith(ScutesAndDiamonds);

        /// <summary>What the snake has in place of legs.</summary>
        public Clay Coil() => new Clay()
            .Ring(V(0, 0.12f, -0.02f), 0.29f, 0.125f, Green, 0, Quaternion.Identity)
            .Ring(V(0, 0.3f, -0.03f), 0.2f, 0.11f, Green, 0.03f, Quaternion.Euler(4, 0, 0))
            .PaintWith(CoilPattern);

        /// <summary>Never asked for: the snake has an assembly of its own.</summary>
        public override Clay Leg() => new();

        public override Clay Tail() => new Clay()
            .Limb(tailAnchor, tailAnchor + V(-0.12f, -0.02f, 0.14f), 0.08f, 0.06f, Green, 0)
            .Limb(tailAnchor + V(-0.12f, -0.02f, 0.14f), tailAnchor + V(-0.16f, 0, 0.3f), 0.06f, 0.04f, Green, 0.03f)
            .Limb(tailAnchor + V(-0.16f, 0, 0.3f), tailAnchor + V(-0.11f, 0.05f, 0.44f), 0.04f, 0.006f, Green, 0.02f);

        /// <summary>1 inside the diamond in the middle of each square of that size, 0 near the square's edges.</summary>
        private static float Diamond(float a, float b, float size)
        {
            // The sum of both distances from the square's middle makes the diamond shape. For size
            // 0.2, the point (0.1, 0.05) gives 0 + 0.25, under 0.28, so 1; (0.1, 0.02) gives 0.4,
            // over 0.36, so 0.
            var fromMiddle = MathF.Abs(Scalar.Fract(a / size) - 0.5f) + MathF.Abs(Scalar.Fract(b / size) - 0.5f);
            return Scalar.Smooth(Scalar.InverseLerp(0.36f, 0.28f, fromMiddle));
        }

        /// <summary>The front of the hood, where it stands out beyond the skull.</summary>
        private Color HoodRim(Vector3 p, Color color)
        {
            var offset = p - body.head;
            // A band in depth: full from −0.1 to −0.02 behind the head's centre, gone at −0.15 and
            // at 0.04. NapeDiamonds begins at −0.15, so the two painters do not overlap.
            var onHood = Scalar.InverseLerp(-0.15f, -0.1f, offset.Z) * Scalar.InverseLerp(0.04f, -0.02f, offset.Z);
            // Divided by the radii, the skull's surface lies at length 1. A point 0.55 to the side
            // gives 0.55 / 0.42 ≈ 1.31 and takes the full hood colour; one at 0.4 gives about 0.95
            // and keeps its own.
            var beyondSkull = Scalar.InverseLerp(1.05f, 1.18f, (offset / body.headRadii).Length());
            return Color.Lerp(color, _hood, onHood * beyondSkull);
        }

        /// <summary>
        /// x = 0 is an edge between squares, so the diamonds stand in columns at x = ±0.1 and leave
        /// the middle of the nape plain.
        /// </summary>
        private Color NapeDiamonds(Vector3 p, Color color) =>
            Color.Lerp(color, _diamond, Scalar.InverseLerp(-0.15f, -0.21f, p.Z - body.head.Z) * Diamond(p.X, p.Y - 0.04f, 0.2f));

        private Color ScutesAndDiamonds(Vector3 p, Color color)
        {
            var onBelly = p.Z > 0.06f && MathF.Abs(p.X) < 0.08f;
            // Stretching x by 1.4 makes each square about 0.12 wide and 0.17 high. The diamonds
            // fade in from z = −0.02 to −0.1, so the flanks in front of that stay plain.
            if (!onBelly) return Color.Lerp(color, _diamond, Scalar.InverseLerp(-0.02f, -0.1f, p.Z) * Diamond(1.4f * p.X, p.Y, 0.17f));
            var seam = Scalar.InverseLerp(0.36f, 0.46f, MathF.Abs(Scalar.Fract(p.Y / 0.075f) - 0.5f));
            return Color.Lerp(_belly.Shaded(0.72f), color, Scalar.Smooth(seam));
        }

        private Color CoilPattern(Vector3 p, Color color)
        {
            if (p.Y < 0.06f) return Color.Lerp(color, _belly, 0.6f);
            var offset = new Vector2(p.X, p.Z + 0.02f);
            var radius = offset.Length();
            // Angle times radius turns the way round the coil into metres, so Diamond can use one
            // size for both directions: a quarter turn at radius 0.4 is about 0.63, or nearly four
            // squares. The angle starts at the front (+z), and its jump falls at the back.
            var around = MathF.Max(radius, 0.2f) * MathF.Atan2(offset.X, offset.Y);
            return Color.Lerp(color, _diamond, Diamond(around, p.Y, 0.16f) * Scalar.InverseLerp(0.12f, 0.2f, radius));
        }
    }
}
