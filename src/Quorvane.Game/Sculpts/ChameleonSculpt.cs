/*
 * Models a chameleon whose skin sets both its colours and its markings. Head, Body and Tail build
 * their shapes in the main colour, add details in other colours, and finish by passing every point
 * through Pattern, which repaints those still near the main colour. Pattern also needs to know
 * where a point belongs: head and body pass a marker, while the tail passes a distance taken from
 * its nearest TailPoint. The tail is one chain of such points, TailRoot followed by TailCurl,
 * whose ends must agree.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>A crested chameleon with eye turrets and a curled tail, in the colours and the pattern of its weapon skin.</summary>
    public sealed partial class ChameleonSculpt : Sculpt
    {
        private readonly SkinDef _skin;
        private readonly Color _main, _belly, _trim;

        /// <summary>
        /// The skin must not be null. _main and _trim are set first because the belly, lid, brow
        /// and fur colours build on them. For a Mask skin the lid takes the trim, the colour that
        /// EyeBand paints round the eyes.
        /// </summary>
        public ChameleonSculpt(SkinDef skin)
        {
            (_skin, _main, _trim) = (skin, skin.main, skin.trim);
            // A gradient spends the accent on its tail, so its belly is the main colour taken 55%
            // of the way to white.
            _belly = skin.pattern == SkinPattern.Gradient ? Color.Lerp(_main, Color.White, 0.55f) : skin.accent;
            body.gear = GearStyle.Claws;
            (body.head, body.headRadii) = (V(0, 1.2f, 0), V(0.46f, 0.43f, 0.48f));
            (body.neckY, body.scarfRadius) = (0.78f, 0.19f);
            (body.shoulderY, body.shoulderX, body.armLength) = (0.7f, 0.22f, 0.32f);
            (body.eyeAt, body.eyeRadii) = (body.head + V(0.4f, 0.05f, 0.5f), V(0.11f, 0.12f, 0.05f));
            (body.iris, body.lid, body.lidCover) = (IrisOf(skin.pattern), skin.pattern == SkinPattern.Mask ? _trim : _main, 0.42f);
            (body.browLift, body.browColor) = (0.14f, _main.Shaded(0.62f));
            (body.mouth, body.mouthAt, body.mouthWidth) = (MouthStyle.Smile, body.head + V(0, -0.13f, 0.52f), 0.34f);
            (body.fur, body.paw) = (_main, _main.Shaded(0.95f));
            (body.capeAnchor, body.capeLift) = (V(0, 0.78f, -0.2f), 50);
            (body.capeLength, body.capeTop, body.capeBottom) = (0.4f, 0.34f, 0.5f);
            tailAnchor = V(0, 0.3f, -0.19f);
        }

        public override float TailCell => 0.036f;

        private bool IsStriped => _skin.pattern == SkinPattern.Stripes;

        public override string Key(HeroDef hero) => $"{hero.id}.{_skin.id}";

        public override Clay Head()
        {
            var head = body.head;
            var clay = new Clay()
                // Skull and jaw
                .Ball(head, V(0.49f, 0.43f, 0.46f), _main, 0)
                .Ball(head + V(0, -0.12f, 0.17f), V(0.44f, 0.29f, 0.36f), _main, 0.1f)
                // Casque
                .Ball(head + V(0, 0.22f, -0.15f), V(0.33f, 0.31f, 0.33f), _main, 0.13f, Quaternion.Euler(-15, 0, 0))
                // Eye turrets
                .Ball(head + V(-0.31f, 0.04f, 0.28f), 0.19f, _main, 0.07f)
                .Ball(head + V(0.31f, 0.04f, 0.28f), 0.19f, _main, 0.07f);
            for (var knob = 0; knob < 5; knob++)
            {
                // Crest
                var (sin, cos) = MathF.SinCos((32 + 25 * knob) * Scalar.DegToRad);
                // Knobs follow a circle of radius 0.4 from 32 to 132 degrees, measured from
                // straight up towards the back. The first sits at about (0.46, -0.33) in y and z
                // from the head's centre, the last at about (-0.15, -0.42).
                var at = head + V(0, 0.12f + 0.4f * cos, -0.12f - 0.4f * sin);
                clay.Ball(at, V(0.04f, 0.055f, 0.06f), _main, 0.045f);
                // Picks the second and fourth knobs, so trim and main colour alternate along the
                // crest.
                if (IsStriped && knob % 2 == 1) clay.PaintBall(at, V(0.09f, 0.06f, 0.08f), _trim, 0.01f);
            }

            // Throat
            clay.PaintBall(head + V(0, -0.2f, 0.34f), V(0.46f, 0.14f, 0.26f), _belly, 0.012f);

            // Nostrils
            foreach (var side in Sides) clay.PaintBall(head + V(0.08f * side, -0.03f, 0.545f), new(0.017f), _main.Shaded(0.45f), 0.004f);
            // Pattern draws no stripes on the head, so these two streaks are placed by hand, one
            // on each side and not mirrored.
            if (IsStriped)
            {
                clay.PaintLimb(head + V(0.1f, 0.48f, 0.08f), head + V(0.42f, 0.12f, 0.26f), 0.055f, 0.045f, _trim, 0.008f);
                clay.PaintLimb(head + V(-0.3f, 0.3f, -0.25f), head + V(-0.42f, 0.05f, -0.12f), 0.045f, 0.035f, _trim, 0.008f);
            }

            if (_skin.pattern == SkinPattern.Mask) clay.PaintWith(EyeBand);
            // Runs last, so throat, nostrils and trim keep their colours as long as they are not
            // near the main one. For a Mask skin it changes nothing, and EyeBand has done the
            // marking.
            return clay.PaintWith((p, color) => Pattern(p, color, AlongHead));
        }

        public override Clay Body()
        {
            var clay = new Clay()
                // Trunk
                .Ball(V(0, 0.5f, 0), V(0.25f, 0.28f, 0.23f), _main, 0)
                .Ball(V(0, 0.41f, 0.02f), V(0.27f, 0.16f, 0.24f), _main, 0.1f)
                // Belly
                .PaintBall(V(0, 0.48f, 0.18f), V(0.19f, 0.25f, 0.15f), _belly, 0.012f);
            // These knobs are in the main colour and come before Pattern, so the back's stripes
            // run across them.
            if (IsStriped)
            {
                // Spine
                for (var knob = 0; knob < 4; knob++)
                    clay.Ball(V(0, 0.68f - 0.1f * knob, -0.21f + 0.004f * knob), V(0.035f, 0.04f, 0.035f), _main, 0.03f);
            }

            return clay.PaintWith((p, color) => Pattern(p, color, AlongBody));
        }

        public override Clay Arm() => PlainArm(shoulder: 0.06f, upper: 0.052f, wrist: 0.04f);

        public override Clay Leg() => Foot(PlainLeg(hip: 0.07f, ankle: 0.062f), V(0, -0.25f, 0.045f), V(0.09f, 0.048f, 0.115f), body.paw);

        public override Clay Tail()
        {
            // Eight root points and 35 curl points make 43, in order from the body to the tip.
            TailPoint[] points = [.. TailRoot(), .. TailCurl()];
            var clay = new Clay();
            for (var i = 1; i < points.Length; i++)
            {
                var (from, to) = (points[i - 1], points[i]);
                // Neighbouring limbs share a point and its radius, so the tail tapers without
                // steps. The first two, next to the body, get the larger last value.
                clay.Limb(from.Position, to.Position, from.Radius, to.Radius, _main, i <= 2 ? 0.04f : 0.012f);
            }

            // Tip
            clay.Ball(points[^1].Position, 0.034f, _main, 0.01f);
            // Along comes from the nearest point as it stands, without blending. In the curl it
            // moves in steps of 1.4 / 34, about 0.04, which is fine enough for rings that repeat
            // every 0.11.
            return clay.PaintWith((p, color) => Pattern(p, color, Nearest(points, p).Along));
        }

        private static Color IrisOf(SkinPattern pattern) => pattern switch
        {
            SkinPattern.Dots => new(0.9f, 0.55f, 0.12f),
            SkinPattern.Gradient => new(0.5f, 0.25f, 0.55f),
            _ => new(0.3f, 0.2f, 0.12f),
        };

        /// <summary>A sagging curve from the body to just before the curl's first point.</summary>
        private IEnumerable<TailPoint> TailRoot()
        {
            const int Steps = 8;
            // Control points of a quadratic curve that starts at tailAnchor. The loop stops at t =
            // 7/8 because TailCurl supplies the end itself: its first point is also (0, 0.22,
            // -0.62), with the same radius 0.072 and Along 0.45. Change one and the other must
            // follow.
            Vector3 sag = V(0, 0.2f, -0.4f), end = V(0, 0.22f, -0.62f);
            for (var step = 0; step < Steps; step++)
            {
                var t = (float)step / Steps;
                var position = Vector3.LerpClamped(Vector3.LerpClamped(tailAnchor, sag, t), Vector3.LerpClamped(sag, end, t), t);
                yield return new(position, Scalar.Lerp(0.085f, 0.072f, t), 0.45f * t);
            }
        }

        private static IEnumerable<TailPoint> TailCurl()
        {
            const int Steps = 34;
            const float Turns = 1.3f;
            for (var step = 0; step <= Steps; step++)
            {
                var t = (float)step / Steps;
                // Starts at the bottom of the circle heading backwards, which continues the root's
                // direction, and winds 1.3 turns while reach shrinks from 0.21 to 0.055.
                var (sin, cos) = MathF.SinCos(MathF.Tau * Turns * t - MathF.PI / 2);
                var reach = 0.21f - 0.155f * t;
                // Along grows evenly with t although the turns get smaller, so the rings crowd
                // together towards the tip.
                yield return new(V(0, 0.43f + reach * sin, -0.62f - reach * cos), Scalar.Lerp(0.072f, 0.032f, t), 0.45f + 1.4f * t);
            }
        }

        /// <summary>
        /// Scans the whole array, which must not be empty. On a tie the earlier point, nearer the
        /// body, wins.
        /// </summary>
        private static TailPoint Nearest(TailPoint[] points, Vector3 to)
        {
            var nearest = points[0];
            foreach (var point in points)
                if (Vector3.DistanceSquared(point.Position, to) < Vector3.DistanceSquared(nearest.Position, to)) nearest = point;
            return nearest;
        }

        /// <summary>
        /// Along starts at 0 on the body and ends at 1.85 at the tip. It must not be negative,
        /// since Pattern reads negative values as head or body.
        /// </summary>
        private readonly record struct TailPoint(Vector3 Position, float Radius, float Along);
    }
}
