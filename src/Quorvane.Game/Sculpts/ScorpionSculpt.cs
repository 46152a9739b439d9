/*
 * Builds the scorpion, with its tail and stinger following one chain of points, TailArc. The
 * constructor picks three colours from the skin's id and takes the tail root and stinger base from
 * the two ends of that chain. Tail then runs segments along it, and Stinger continues from its
 * last point. Seam lines are painted by height or position, not modelled.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>An upright scorpion with pincers, four small side legs and a stinger that hangs over its head.</summary>
    public sealed class ScorpionSculpt : Sculpt
    {
        private static readonly Color Venom = ScorpionRules.Venom;

        /// <summary>
        /// The points run from root to stinger, and that order matters, since the first becomes
        /// tailAnchor and the last stingerBase.
        /// </summary>
        private static readonly Vector3[] TailArc =
        [
            V(0, 0.5f, -0.2f), V(0, 0.62f, -0.36f), V(0, 0.86f, -0.44f), V(0, 1.12f, -0.44f),
            V(0, 1.38f, -0.38f), V(0, 1.6f, -0.26f), V(0, 1.74f, -0.08f), V(0, 1.78f, 0.1f),
        ];

        private readonly string _id;
        private readonly Color _shell, _belly, _seam;

        public ScorpionSculpt(SkinDef? skin)
        {
            // The id must be settled before the colours are looked up with it; a null skin counts
            // as the desert one.
            _id = skin?.id ?? ScorpionRules.DesertId;
            (_shell, _belly, _seam) = ScorpionColors(_id);
            body.gear = GearStyle.Pincers;
            (body.head, body.headRadii) = (V(0, 1.05f, 0.04f), V(0.3f, 0.26f, 0.28f));
            (body.neckY, body.scarfRadius) = (0.86f, 0.2f);
            (body.hipY, body.hipX) = (0.38f, 0.17f);
            (body.shoulderY, body.shoulderX, body.armLength) = (0.82f, 0.3f, 0.34f);
            (body.eyeAt, body.eyeRadii) = (body.head + V(0.11f, 0.06f, 0.28f), V(0.065f, 0.075f, 0.035f));
            (body.lid, body.lidCover) = (_shell, 0.34f);
            (body.browLift, body.browColor) = (0.1f, _seam);
            (body.mouth, body.mouthAt) = (MouthStyle.Frown, body.head + V(0, -0.1f, 0.27f));
            body.fur = body.paw = _shell;
            (body.capeAnchor, body.capeLength) = (V(0, 0.84f, -0.26f), 0.45f);
            (tailAnchor, stingerBase) = (TailArc[0], TailArc[^1]);
            // This gives (0, 1.58, 0.26), which is 0.27 above the top of the head at 1.31. Raising
            // the head means raising the end of TailArc.
            stingerTip = stingerBase + V(0, -0.2f, 0.16f);
        }

        public override float HandScale => 1.25f;
        public override float TailCell => 0.0336f;

        public override string Key(HeroDef hero) => $"{hero.id}.{_id}";

        public override Clay Head() => new Clay()
            // Skull and jaw
            .Ball(body.head, body.headRadii, _shell, 0)
            .Ball(body.head + V(0, -0.08f, 0.12f), V(0.22f, 0.13f, 0.16f), _belly, 0.06f)
            // Crown seam
            .PaintBall(body.head + V(0, 0.17f, 0.04f), V(0.24f, 0.05f, 0.24f), _seam, 0.01f)
            // Nose
            .Ball(body.head + V(0, -0.02f, 0.27f), V(0.04f, 0.03f, 0.03f), _seam.Shaded(0.7f), 0.01f);

        public override Clay Body()
        {
            // A line starts at each multiple of 1/9 and is about 0.013 high. The limits leave
            // four, at heights 0.444, 0.556, 0.667 and 0.778. Blending by 0.75 lets a quarter of
            // the shell or belly colour through.
            var clay = new Clay()
                // Trunk
                .Ball(V(0, 0.62f, 0), V(0.3f, 0.3f, 0.25f), _shell, 0)
                .Ball(V(0, 0.52f, -0.06f), V(0.32f, 0.2f, 0.28f), _shell, 0.08f)
                // Belly
                .PaintBall(V(0, 0.6f, 0.17f), V(0.2f, 0.28f, 0.12f), _belly, 0.01f)
                // Segment lines
                .PaintWith((p, color) =>
                    p.Y is > 0.4f and < 0.85f && Scalar.Fract(9 * p.Y) < 0.12f ? Color.Lerp(color, _seam, 0.75f) : color);
            foreach (var side in Sides)
            {
                for (var leg = 0; leg < 2; leg++)
                {
                    // Side leg
                    var hip = V(0.26f * side, 0.56f - 0.1f * leg, 0.02f - 0.08f * leg);
                    var knee = hip + V(0.14f * side, 0.04f, 0.03f);
                    clay.Limb(hip, knee, 0.03f, 0.025f, _shell, 0.02f);
                    clay.Limb(knee, knee + V(0.04f * side, -0.2f, 0.02f), 0.025f, 0.012f, _shell, 0.01f);
                }
            }

            return clay;
        }

        /// <summary>
        /// The ring sits at half of body.armLength, here -0.17, and moves with it. Its 0.09 radius
        /// exceeds the arm's, so it runs all the way round.
        /// </summary>
        public override Clay Arm() => PlainArm(shoulder: 0.075f, upper: 0.068f, wrist: 0.06f)
            // Elbow ring
            .PaintBall(V(0, -0.5f * body.armLength, 0), V(0.09f, 0.015f, 0.09f), _seam, 0.005f);

        /// <summary>
        /// The two fingers drift apart in Z, from 0.07 at the palm to 0.16 at the tips, which keeps
        /// the pincer open.
        /// </summary>
        public override Clay Hand() => new Clay()
            // Palm
            .Ball(V(0, -0.08f, 0.01f), V(0.1f, 0.12f, 0.09f), _shell, 0)
            // Pincer
            .Limb(V(0, -0.15f, 0.04f), V(0, -0.3f, 0.1f), 0.06f, 0.025f, _shell, 0.03f)
            .Limb(V(0, -0.14f, -0.03f), V(0, -0.26f, -0.06f), 0.045f, 0.018f, _shell.Shaded(0.85f), 0.02f)
            // Wrist ring
            .PaintBall(V(0, -0.04f, 0), V(0.1f, 0.015f, 0.1f), _seam, 0.005f);

        public override Clay Leg()
        {
            var clay = new Clay()
                .Limb(Vector3.Zero, V(0, -0.28f, 0.02f), 0.09f, 0.08f, _shell, 0)
                // Knee ring
                .PaintBall(V(0, -0.13f, 0), V(0.1f, 0.015f, 0.1f), _seam, 0.005f);
            return Foot(clay, V(0, -0.32f, 0.07f), V(0.1f, 0.05f, 0.14f), _shell);
        }

        public override Clay Tail()
        {
            // Eight points give seven segments.
            var segments = TailArc.Length - 1;
            var clay = new Clay();
            for (var i = 0; i < segments; i++)
            {
                // Segment and the knob at its end
                var radius = 0.1f - 0.04f * i / segments;
                // The radius falls from 0.1 to about 0.066 over the segments. Each one also
                // narrows to 0.92 of its own radius, and the slightly wider knob covers the step
                // to the next.
                clay.Limb(TailArc[i], TailArc[i + 1], radius, 0.92f * radius, _shell, 0.03f);
                clay.Ball(TailArc[i + 1], 1.02f * radius, _shell.Shaded(0.92f), 0.02f);
            }

            // Bands
            return clay.PaintWith((p, color) => Scalar.Fract(7 * (p.Y + p.Z)) < 0.1f ? Color.Lerp(color, _seam, 0.7f) : color);
        }

        /// <summary>
        /// The barb starts at the bulb's end with the same 0.04 radius, then narrows to 0.008 at
        /// stingerTip.
        /// </summary>
        public override Clay Stinger() => new Clay()
            // Bulb
            .Limb(stingerBase, stingerBase + V(0, -0.08f, 0.1f), 0.06f, 0.04f, _shell, 0)
            // Barb
            .Limb(stingerBase + V(0, -0.08f, 0.1f), stingerTip, 0.04f, 0.008f, ClayLook.Gloss(Venom, 0.6f), 0.02f);
    }
}
