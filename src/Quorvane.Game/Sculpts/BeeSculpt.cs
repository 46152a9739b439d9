namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>A round, banded bee in gloves and boots, with antennae, wings and a stinger.</summary>
    public sealed class BeeSculpt : Sculpt
    {
        private static readonly Color Yellow = new(1, 0.8f, 0.26f);
        private static readonly Color YellowDeep = new(0.98f, 0.71f, 0.2f);
        private static readonly Color Black = new(0.17f, 0.15f, 0.15f);
        private static readonly Color Boot = new(0.96f, 0.5f, 0.2f);
        private static readonly Color BootDeep = new(0.86f, 0.4f, 0.15f);
        private static readonly Color Brown = new(0.32f, 0.19f, 0.12f);

        public BeeSculpt()
        {
            body.gear = GearStyle.Rapier;
            (body.head, body.headRadii) = (V(0, 1.24f, 0), V(0.49f, 0.49f, 0.47f));
            body.scarfRadius = 0.2f;
            (body.shoulderY, body.shoulderX, body.armLength) = (0.7f, 0.27f, 0.3f);
            (body.beadEyes, body.lidCover) = (true, 0);
            (body.eyeAt, body.eyeRadii) = (body.head + V(0.15f, 0.04f, 0.44f), V(0.062f, 0.08f, 0.036f));
            (body.browLift, body.browColor) = (0.14f, Brown);
            (body.mouth, body.mouthAt, body.mouthWidth) = (MouthStyle.Smile, body.head + V(0, -0.2f, 0.45f), 0.17f);
            (body.fur, body.paw) = (Black, Yellow);
            (body.capeAnchor, body.capeLift, body.capeAngle) = (V(0, 0.8f, -0.25f), 45, 38);
            (body.capeLength, body.capeTop, body.capeBottom) = (0.32f, 0.34f, 0.5f);
            tailAnchor = V(0, 0.36f, -0.3f);
            (stingerBase, stingerTip) = (V(0, 0.36f, -0.36f), V(0, 0.27f, -0.53f));
            wings = true;
        }

        public override Clay Head() => new Clay()
            // Skull and jaw
            .Ball(body.head, body.headRadii, Yellow, 0)
            .Ball(body.head + V(0, -0.13f, 0.05f), V(0.44f, 0.33f, 0.41f), Yellow, 0.1f)
            // Nose
            .Ball(body.head + V(0, -0.075f, 0.47f), V(0.058f, 0.048f, 0.045f), YellowDeep, 0.025f)
            .PaintWith(Plasticine);

        public override IEnumerable<(string Name, Clay Clay, float Cell)> HeadDetails() => [("Antennae", Antennae(), 0.016f)];

        public override Clay Brow() => new Clay().Arc(V(0, -0.05f, 0), 0.09f, 0.0125f, 40, body.browColor, 0, Quaternion.Identity);

        public override Clay Body()
        {
            var clay = new Clay()
                // Trunk
                .Ball(V(0, 0.53f, -0.02f), V(0.31f, 0.31f, 0.29f), Yellow, 0)
                .Ball(V(0, 0.42f, 0), V(0.32f, 0.17f, 0.3f), Yellow, 0.1f)
                // Rump
                .Ball(V(0, 0.42f, -0.16f), V(0.27f, 0.26f, 0.24f), Yellow, 0.08f)
                .PaintWith(Plasticine);
            return Bands(clay, Vector3.Up, Black, (-1, 0.355f), (0.46f, 0.535f), (0.63f, 0.7f));
        }

        public override Clay Hand() => new Clay()
            // Glove
            .Ball(V(0.01f, -0.11f, 0), V(0.095f, 0.112f, 0.085f), Yellow, 0)
            // Thumb
            .Ball(V(-0.07f, -0.07f, 0.055f), V(0.038f, 0.054f, 0.038f), Yellow, 0.035f, Quaternion.Euler(0, 0, -25))
            // Cuff
            .Ring(V(0, -0.022f, 0), 0.06f, 0.026f, YellowDeep, 0, Quaternion.Identity)
            .PaintWith(Plasticine);

        public override Clay Leg() => new Clay()
            // Thigh
            .Limb(Vector3.Zero, V(0, -0.14f, 0), 0.068f, 0.064f, Black, 0)
            // Boot, its cuff and its toe
            .Limb(V(0, -0.12f, 0.005f), V(0, -0.24f, 0.01f), 0.083f, 0.086f, Boot, 0.02f)
            .Ring(V(0, -0.125f, 0.005f), 0.076f, 0.02f, BootDeep, 0.01f, Quaternion.Identity)
            .Ball(V(0, -0.255f, 0.05f), V(0.092f, 0.055f, 0.13f), Boot, 0.03f);

        public override Clay Stinger() => new Clay().Limb(stingerBase, stingerTip, 0.05f, 0.005f, ClayLook.Gloss(Black, 0.4f), 0);

        private Clay Antennae()
        {
            var head = body.head;
            var clay = new Clay();
            foreach (var side in Sides)
            {
                // Stalk
                var bend = head + V(0.15f * side, 0.57f, 0.08f);
                clay.Limb(head + V(0.12f * side, 0.42f, 0.04f), bend, 0.027f, 0.024f, Yellow, 0);
                clay.Limb(bend, head + V(0.24f * side, 0.66f, 0.06f), 0.024f, 0.021f, Yellow, 0.015f);

                // Knob
                clay.Ball(head + V(0.25f * side, 0.67f, 0.06f), 0.065f, ClayLook.Gloss(Black, 0.35f), 0.012f);
            }

            return clay.PaintWith(Plasticine);
        }

        /// <summary>A faint mottling, as of clay kneaded by hand.</summary>
        private static Color Plasticine(Vector3 p, Color c) =>
            c.Shaded(1 + 0.05f * MathF.Sin(31 * p.X + 7 * p.Y) * MathF.Sin(27 * p.Y + 1.3f) * MathF.Sin(29 * p.Z + 11 * p.X + 2.1f));
    }
}
