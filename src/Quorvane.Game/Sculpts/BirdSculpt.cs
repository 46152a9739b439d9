namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>What the eagle and the owl share: a build, wings in place of arms, and fans of feathers.</summary>
    public abstract class BirdSculpt : Sculpt
    {
        /// <summary>The point of the hand that the long feathers fan out from.</summary>
        private static readonly Vector3 WingJoint = V(0, -0.045f, 0);

        protected BirdSculpt()
        {
            body.gear = GearStyle.Plumage;
            (body.neckY, body.scarfRadius) = (0.88f, 0.25f);
            (body.hipY, body.hipX) = (0.3f, 0.15f);
            body.shoulderY = 0.8f;
            body.browLift = 0.115f;
            (body.capeAnchor, body.capeLift, body.capeAngle) = (V(0, 0.9f, -0.25f), 55, 16);
            (body.capeLength, body.capeTop, body.capeBottom) = (0.46f, 0.38f, 0.56f);
        }

        public override float TailCell => 0.03f;

        public override Clay Arm() => new Clay()
            // Shoulder
            .Ball(V(0, -0.02f, 0), V(0.12f, 0.1f, 0.08f), body.fur, 0)
            // Wing
            .Ball(V(0, -0.17f, 0), V(0.15f, 0.21f, 0.065f), body.fur, 0.07f);

        /// <summary>The wing's end: long feathers, each at its angle outward from straight down.</summary>
        protected Clay WingEnd(Vector3 wristRadii, float featherWidth, ReadOnlySpan<(float Degrees, float Length)> feathers)
        {
            var clay = new Clay().Ball(V(0, -0.02f, 0), wristRadii, body.fur, 0);
            foreach (var (degrees, length) in feathers)
            {
                var turn = Quaternion.Euler(0, 0, degrees);
                var center = WingJoint + turn * Vector3.Down * (0.03f + 0.55f * length);
                clay.Ball(center, V(featherWidth, 0.55f * length, 0.032f), body.fur, 0.03f, turn);
            }

            return clay;
        }

        /// <summary>A painter that tints the long feathers beyond a distance from their joint.</summary>
        protected static Func<Vector3, Color, Color> FeatherTips(Color tip, float from, float fade) =>
            (p, color) => Color.Lerp(color, tip, Scalar.Smooth(((p - WingJoint).XY.Length() - from) / fade));

        /// <summary>A middle feather that points along the slope, and shorter ones fanned out to either side of it.</summary>
        protected Clay TailFan(int perSide, float degreesApart, Vector3 slope, Vector3 radii, Color color)
        {
            var clay = new Clay();
            for (var feather = -perSide; feather <= perSide; feather++)
            {
                var direction = Quaternion.Euler(0, degreesApart * feather, 0) * slope.Normalized;
                clay.Ball(tailAnchor + (radii.Z - 0.015f * Math.Abs(feather)) * direction, radii, color, 0.02f, Quaternion.Look(direction));
            }

            return clay;
        }
    }
}
