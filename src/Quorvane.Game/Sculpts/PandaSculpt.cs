/*
 * Builds the panda from a skin that also decides its mood. The constructor stores the skin and the
 * mood, then fills the body settings; Head, HeadDetails, Brow and Body later branch on the same
 * flag, so face, clothes and headgear agree. The calm panda's headband is split in two: a stripe
 * painted in Head and a separate knot from HeadDetails, both placed by BandCenter and BandTilt.
 * Cloth takes the skin's accent colour, and the hat takes its trim.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>The panda in one of two moods: calm in a headband and a sash, or angry and scarred under a conical hat.</summary>
    public sealed class PandaSculpt : Sculpt
    {
        /// <summary>Any coarser, and the thin brim comes out full of holes.</summary>
        private const float HatCell = 0.03f;

        private static readonly Color White = new(0.96f, 0.95f, 0.92f);
        private static readonly Color Black = new(0.14f, 0.14f, 0.16f);
        private static readonly Color Sheen = new(0.22f, 0.22f, 0.26f);
        private static readonly Color Scar = new(0.86f, 0.38f, 0.38f);

        // The plane of the headband, from the head's centre.
        private static readonly Vector3 BandCenter = V(0, 0.17f, 0);
        private static readonly Quaternion BandTilt = Quaternion.Euler(-10, 0, 0);

        private readonly SkinDef _skin;
        private readonly bool _angry;

        public PandaSculpt(SkinDef skin)
        {
            (_skin, _angry) = (skin, PandaLooks.IsAngry(skin));
            body.gear = GearStyle.Staff;
            (body.head, body.headRadii) = (V(0, 1.22f, 0), V(0.5f, 0.45f, 0.46f));
            (body.neckY, body.scarfRadius) = (0.8f, 0.21f);
            (body.shoulderY, body.shoulderX, body.armLength) = (0.72f, 0.26f, 0.3f);
            (body.eyeAt, body.eyeRadii) = (body.head + V(0.165f, 0.02f, 0.42f), V(0.074f, 0.086f, 0.04f));
            (body.iris, body.lid, body.lidCover) = (new(0.36f, 0.22f, 0.12f), Black, _angry ? 0.3f : 0.38f);
            (body.browLift, body.browColor) = (0.19f, Black);
            (body.mouth, body.mouthWidth) = _angry ? (MouthStyle.Grin, 0.14f) : (MouthStyle.Smirk, 0.12f);
            body.mouthAt = body.head + V(0.01f, -0.22f, 0.47f);
            body.fur = body.paw = Black;
            body.capeLength = 0.46f;
            tailAnchor = V(0, 0.34f, -0.25f);
        }

        private Color Cloth => _skin.accent;

        public override string Key(HeroDef hero) => $"{hero.id}.{_skin.id}";

        public override Clay Head()
        {
            var head = body.head;
            var clay = new Clay()
                // Skull and cheeks
                .Ball(head, body.headRadii, White, 0)
                .Ball(head + V(0, -0.12f, 0.08f), V(0.44f, 0.31f, 0.39f), White, 0.1f)
                // Muzzle
                .Ball(head + V(0, -0.13f, 0.38f), V(0.17f, 0.12f, 0.12f), White, 0.06f);
            // Multiplying by side mirrors the X offsets, and the patch's slant with them.
            foreach (var side in Sides)
            {
                // Ear
                clay.Ball(head + V(0.33f * side, 0.35f, -0.05f), V(0.14f, 0.13f, 0.085f), Black, 0.04f);
                clay.PaintBall(head + V(0.31f * side, 0.4f, -0.02f), V(0.06f, 0.05f, 0.05f), Sheen, 0.03f);

                // Eye patch
                var slant = Quaternion.Euler(0, 0, -32 * side);
                clay.PaintBall(head + V(0.175f * side, -0.005f, 0.37f), V(0.115f, 0.16f, 0.13f), Black, 0.012f, slant);
            }

            // Nose
            clay.Ball(head + V(0, -0.06f, 0.5f), V(0.072f, 0.05f, 0.045f), ClayLook.Gloss(Black, 0.5f), 0.015f);
            // The scar comes last so that it crosses the black eye patch instead of vanishing
            // under it.
            return _angry
                ? clay.PaintLimb(head + V(-0.29f, 0.24f, 0.33f), head + V(-0.08f, -0.08f, 0.47f), 0.013f, 0.011f, Scar, 0.004f)
                : clay.PaintWith(HeadbandStripe);
        }

        /// <summary>
        /// Exactly one piece is returned, and its name carries the skin's id because its colour
        /// comes from the skin.
        /// </summary>
        public override IEnumerable<(string Name, Clay Clay, float Cell)> HeadDetails() =>
            [_angry ? ("Hat_" + _skin.id, Hat(), HatCell) : ("Headband_" + _skin.id, Headband(), 0.03f)];

        public override Clay Brow()
        {
            // The inner end, at negative X, sits lower than the outer one. The drop is 0.045 when
            // angry and 0.022 when calm, which gives the scowl.
            var (innerY, outerY) = _angry ? (-0.025f, 0.02f) : (-0.01f, 0.012f);
            return new Clay()
                .Limb(V(-0.08f, innerY, 0), V(0.075f, outerY, 0), 0.034f, 0.026f, Black, 0)
                .Ball(V(-0.075f, innerY, 0), V(0.038f, 0.033f, 0.03f), Black, 0.02f);
        }

        public override Clay Body()
        {
            // The black edge runs at height 0.66 in the middle and sinks to 0.6 at 0.3 to either
            // side. At height 0.64 the chest is white at X 0, but black at X 0.15, where the limit
            // is 0.63.
            var clay = new Clay()
                // Trunk
                .Ball(V(0, 0.52f, 0), V(0.31f, 0.31f, 0.28f), White, 0)
                .Ball(V(0, 0.41f, 0.02f), V(0.33f, 0.17f, 0.29f), White, 0.1f)
                // Shoulders
                .PaintWith((p, color) => p.Y > Scalar.Lerp(0.66f, 0.6f, MathF.Abs(p.X) / 0.3f) ? Black : color);
            if (_angry) return clay;

            // The sash is a painted belt 0.07 high, centred on 0.44, the height of its knot. The
            // knot and ends are added after the painting and bring their own colour.
            return clay
                // Sash
                .PaintWith((p, color) => p.Y is > 0.405f and < 0.475f ? Cloth : color)
                // Its knot and ends
                .Ball(V(0.02f, 0.44f, 0.31f), V(0.065f, 0.05f, 0.045f), Cloth, 0.02f)
                .Limb(V(0.04f, 0.42f, 0.31f), V(0.08f, 0.29f, 0.31f), 0.03f, 0.024f, Cloth, 0.015f)
                .Limb(V(0, 0.42f, 0.32f), V(-0.04f, 0.3f, 0.32f), 0.03f, 0.024f, Cloth.Shaded(0.88f), 0.015f);
        }

        public override Clay Arm() => PlainArm(shoulder: 0.075f, upper: 0.068f, wrist: 0.054f);

        /// <summary>
        /// PlainLeg stops at -0.2, inside the foot ball, which spans -0.306 to -0.194, so the two
        /// join.
        /// </summary>
        public override Clay Leg() => Foot(PlainLeg(hip: 0.088f, ankle: 0.082f), V(0, -0.25f, 0.045f), V(0.11f, 0.056f, 0.13f), Black);

        public override Clay Tail() => new Clay().Ball(tailAnchor + V(0, -0.02f, -0.04f), V(0.08f, 0.075f, 0.07f), Black, 0);

        /// <summary>
        /// The dot product is the height above the tilted band plane, so the stripe is 0.08 wide
        /// and follows the tilt.
        /// </summary>
        private Color HeadbandStripe(Vector3 p, Color color) =>
            MathF.Abs(Vector3.Dot(p - body.head - BandCenter, BandTilt * Vector3.Up)) < 0.04f ? Cloth : color;

        /// <summary>The knot and its two ends; the band itself is painted on the head.</summary>
        private Clay Headband()
        {
            // The direction has no Y before the tilt, so the ray stays in the band's plane and
            // leaves the head on the stripe, behind and to the +X side. OnHead knows only the bare
            // skull ellipsoid, not the cheeks.
            var point = OnHead(body.head + BandCenter, BandTilt * V(0.7114734f, 0, -0.702713f));
            var knot = point + 0.03f * HeadNormal(point);
            return new Clay()
                .Ball(knot, V(0.055f, 0.05f, 0.05f), Cloth, 0.015f)
                .Limb(knot, knot + V(0.25f, -0.09f, -0.17f), 0.034f, 0.022f, Cloth, 0.012f)
                .Limb(knot, knot + V(0.15f, -0.23f, -0.16f), 0.032f, 0.02f, Cloth.Shaded(0.85f), 0.012f);
        }

        /// <summary>A cone of stacked discs, pushed back on the head.</summary>
        private Clay Hat()
        {
            const int Discs = 5;
            var brim = body.head + V(0, 0.27f, -0.13f);
            var tilt = Quaternion.Euler(-26, 0, 0);
            var clay = new Clay();
            for (var disc = 0; disc < Discs; disc++)
            {
                // The float divisor matters: whole-number division would give 0 for every disc but
                // the last. The rises are 0, 0.25, 0.5, 0.75 and 1, and the radii run 0.56, 0.435,
                // 0.31, 0.185 and 0.06. Discs must be at least 2, or this divides by zero.
                var rise = disc / (Discs - 1f);
                var radius = Scalar.Lerp(0.56f, 0.06f, rise);
                // The tilt turns both the offset and the disc, which keeps the discs square to the
                // cone's axis. They sit 0.0675 apart with a half height of 0.06, so neighbours
                // overlap.
                clay.Ball(brim + tilt * V(0, 0.27f * rise, 0), V(radius, 0.06f, radius), _skin.trim, 0.05f, tilt);
            }

            return clay;
        }
    }
}
