namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>A stout brown beaver with big front teeth and a flat, scaly tail.</summary>
    public sealed class BeaverSculpt : Sculpt
    {
        private static readonly Color Fur = new(0.6f, 0.4f, 0.24f);
        private static readonly Color Light = new(0.86f, 0.7f, 0.52f);
        private static readonly Color Dark = new(0.38f, 0.24f, 0.14f);
        private static readonly Color Nose = new(0.25f, 0.15f, 0.12f);
        private static readonly Color TailColor = new(0.33f, 0.25f, 0.22f);

        public BeaverSculpt()
        {
            body.gear = GearStyle.Bow;
            (body.head, body.headRadii) = (V(0, 1.2f, 0), V(0.5f, 0.45f, 0.46f));
            body.scarfRadius = 0.22f;
            (body.shoulderX, body.armLength) = (0.27f, 0.34f);
            (body.eyeAt, body.eyeRadii) = (body.head + V(0.17f, 0.05f, 0.42f), V(0.075f, 0.088f, 0.038f));
            (body.iris, body.lid, body.lidCover) = (new(0.32f, 0.18f, 0.08f), Fur, 0.28f);
            (body.browLift, body.browColor) = (0.14f, new(0.22f, 0.13f, 0.08f));
            (body.mouth, body.mouthAt, body.mouthWidth) = (MouthStyle.Smile, body.head + V(0, -0.215f, 0.53f), 0.16f);
            (body.fur, body.paw) = (Fur, Dark);
            body.capeAnchor = V(0, 0.8f, -0.26f);
            (body.capeLength, body.capeTop, body.capeBottom) = (0.45f, 0.42f, 0.64f);
            tailAnchor = V(0, 0.28f, -0.24f);
        }

        public override Clay Head()
        {
            var head = body.head;
            var clay = new Clay()
                // Skull and jaw
                .Ball(head, body.headRadii, Fur, 0)
                .Ball(head + V(0, -0.13f, 0.06f), V(0.47f, 0.34f, 0.42f), Fur, 0.1f)
                // Cheeks
                .Ball(head + V(-0.3f, -0.16f, 0.18f), V(0.17f, 0.14f, 0.15f), Fur, 0.06f)
                .Ball(head + V(0.3f, -0.16f, 0.18f), V(0.17f, 0.14f, 0.15f), Fur, 0.06f)
                // Muzzle
                .Ball(head + V(0, -0.12f, 0.43f), V(0.23f, 0.15f, 0.15f), Light, 0.06f)
                .PaintBall(head + V(0, -0.14f, 0.46f), V(0.24f, 0.15f, 0.16f), Light, 0.009f);
            foreach (var side in Sides)
            {
                // Whisker dots
                clay.PaintBall(head + V(0.13f * side, -0.1f, 0.53f), new(0.014f), Dark, 0.004f);
                clay.PaintBall(head + V(0.165f * side, -0.12f, 0.5f), new(0.014f), Dark, 0.004f);
                clay.PaintBall(head + V(0.2f * side, -0.1f, 0.47f), new(0.014f), Dark, 0.004f);
            }

            // Nose
            clay.Ball(head + V(0, -0.04f, 0.56f), V(0.085f, 0.058f, 0.05f), ClayLook.Gloss(Nose, 0.45f), 0.02f);
            foreach (var side in Sides)
            {
                // Ear
                clay.Ball(head + V(0.35f * side, 0.27f, -0.02f), V(0.09f, 0.09f, 0.06f), Fur, 0.04f);
                clay.PaintBall(head + V(0.36f * side, 0.28f, 0.03f), V(0.05f, 0.05f, 0.03f), Dark, 0.009f);
            }

            // Forelock
            clay.Limb(head + V(0, 0.4f, 0.04f), head + V(0.03f, 0.56f, 0.12f), 0.065f, 0.026f, Fur, 0.045f);
            clay.Limb(head + V(0.06f, 0.39f, 0.02f), head + V(0.16f, 0.5f, 0.06f), 0.05f, 0.02f, Fur, 0.045f);
            clay.Limb(head + V(-0.06f, 0.39f, 0.02f), head + V(-0.15f, 0.5f, 0.04f), 0.05f, 0.02f, Fur, 0.045f);
            return clay;
        }

        public override Clay Teeth() => TeethPlate(body.head + V(0, -0.285f, 0.515f), V(0.07f, 0.06f, 0.02f));

        public override Clay Body() => new Clay()
            // Trunk
            .Ball(V(0, 0.53f, 0), V(0.32f, 0.31f, 0.29f), Fur, 0)
            .Ball(V(0, 0.42f, 0.02f), V(0.34f, 0.17f, 0.3f), Fur, 0.1f)
            // Belly
            .PaintBall(V(0, 0.5f, 0.22f), V(0.22f, 0.25f, 0.16f), Light, 0.009f);

        public override Clay Arm() => PlainArm(shoulder: 0.074f, upper: 0.066f, wrist: 0.052f);

        public override Clay Leg() => Foot(PlainLeg(hip: 0.085f, ankle: 0.078f), V(0, -0.25f, 0.05f), V(0.12f, 0.055f, 0.14f), Dark);

        public override Clay Tail() => new Clay()
            // Root
            .Limb(V(0, 0.28f, -0.22f), V(0, 0.15f, -0.36f), 0.07f, 0.06f, TailColor, 0)
            // Paddle
            .Ball(V(0, 0.11f, -0.6f), V(0.2f, 0.045f, 0.3f), TailColor, 0.06f, Quaternion.Euler(-8, 0, 0))
            .PaintWith(Scales);

        /// <summary>Grooves that cross the paddle on both diagonals.</summary>
        private static Color Scales(Vector3 p, Color color)
        {
            if (p.Z > -0.36f) return color;
            var toGroove = MathF.Min(ToGroove(p.X + p.Z), ToGroove(p.X - p.Z));
            return Color.Lerp(color.Shaded(0.8f), color, Scalar.Smooth((toGroove - 0.06f) / 0.08f));

            static float ToGroove(float along) => MathF.Abs(Scalar.Fract(along / 0.075f) - 0.5f);
        }
    }
}
