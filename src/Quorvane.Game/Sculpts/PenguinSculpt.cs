/*
 * Models the penguin in dark clay, with its white, blush and sheen areas painted on and its beak,
 * crest and feet added as shapes. The constructor leaves the head's position and size as Sculpt
 * has them, and both the eyes and Head's shapes are offsets from that position. It takes no skin,
 * so its colours are the constants below, and its arm is a flipper whose size does not depend on
 * body.armLength.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>A dark, round penguin with a white face and belly, flippers and a crest of three feathers.</summary>
    public sealed class PenguinSculpt : Sculpt
    {
        private static readonly Color Dark = new(0.17f, 0.2f, 0.31f);
        private static readonly Color DarkSheen = new(0.24f, 0.3f, 0.45f);
        private static readonly Color White = new(0.96f, 0.95f, 0.92f);
        private static readonly Color Orange = new(1, 0.62f, 0.2f);
        private static readonly Color OrangeDark = new(0.93f, 0.48f, 0.14f);
        private static readonly Color Blush = new(1, 0.6f, 0.65f);

        public PenguinSculpt()
        {
            body.gear = GearStyle.Mittens;
            body.beadEyes = true;
            (body.eyeAt, body.eyeRadii) = (body.head + V(0.155f, 0.04f, 0.42f), V(0.074f, 0.102f, 0.04f));
            (body.lid, body.lidCover) = (White, 0.2f);
            (body.browLift, body.browColor) = (0.16f, new(0.12f, 0.13f, 0.2f));
            // PlainLeg colours the legs with body.fur, so this also decides their colour.
            body.fur = body.paw = Dark;
            body.capeLength = 0.55f;
        }

        public override Clay Head()
        {
            // Three overlapping ovals make the white face. The upper two peak at X -0.16 and 0.16,
            // so the dark cap dips between them. Their small softness of 0.009 gives a crisp edge,
            // while the sheen's 0.08 fades out. The cheeks are painted after the white, which
            // would otherwise hide them.
            var head = body.head;
            return new Clay()
                // Skull and jaw
                .Ball(head, body.headRadii, Dark, 0)
                .Ball(head + V(0, -0.12f, 0.05f), V(0.45f, 0.33f, 0.42f), Dark, 0.1f)
                .PaintBall(head + V(-0.1f, 0.3f, 0.05f), V(0.28f, 0.16f, 0.3f), DarkSheen, 0.08f)
                // Face
                .PaintBall(head + V(0, -0.08f, 0.22f), V(0.38f, 0.3f, 0.34f), White, 0.009f)
                .PaintBall(head + V(-0.16f, 0.06f, 0.25f), V(0.2f, 0.22f, 0.3f), White, 0.009f)
                .PaintBall(head + V(0.16f, 0.06f, 0.25f), V(0.2f, 0.22f, 0.3f), White, 0.009f)
                // Cheeks
                .PaintBall(head + V(-0.27f, -0.12f, 0.36f), V(0.075f, 0.05f, 0.08f), Blush, 0.03f)
                .PaintBall(head + V(0.27f, -0.12f, 0.36f), V(0.075f, 0.05f, 0.08f), Blush, 0.03f)
                // Beak
                .Ball(head + V(0, -0.055f, 0.46f), V(0.13f, 0.07f, 0.11f), Orange, 0.03f)
                .Ball(head + V(0, -0.03f, 0.5f), V(0.06f, 0.04f, 0.06f), Orange, 0.02f)
                .Ball(head + V(0, -0.125f, 0.43f), V(0.095f, 0.05f, 0.085f), OrangeDark, 0.012f)
                // Crest
                .Limb(head + V(0, 0.4f, -0.02f), head + V(0.05f, 0.6f, 0.07f), 0.07f, 0.028f, Dark, 0.06f)
                .Limb(head + V(0.02f, 0.4f, -0.04f), head + V(-0.1f, 0.55f, -0.06f), 0.06f, 0.024f, Dark, 0.05f)
                .Limb(head + V(0.04f, 0.38f, 0.02f), head + V(0.14f, 0.5f, 0.1f), 0.05f, 0.02f, Dark, 0.04f);
        }

        /// <summary>
        /// The belly oval reaches from Z 0.04 to 0.36, so the back stays dark.
        /// </summary>
        public override Clay Body() => new Clay()
            // Trunk
            .Ball(V(0, 0.52f, 0), V(0.29f, 0.3f, 0.26f), Dark, 0)
            .Ball(V(0, 0.42f, 0.02f), V(0.31f, 0.17f, 0.27f), Dark, 0.1f)
            // Belly
            .PaintBall(V(0, 0.5f, 0.2f), V(0.22f, 0.26f, 0.16f), White, 0.009f);

        /// <summary>
        /// The flipper is thin across X and wide along Z, and it hangs from 0.03 down to -0.31,
        /// overlapping the shoulder ball.
        /// </summary>
        public override Clay Arm() => new Clay()
            // Shoulder
            .Ball(V(0, -0.02f, 0), 0.062f, Dark, 0)
            // Flipper
            .Ball(V(0, -0.14f, 0), V(0.048f, 0.17f, 0.085f), Dark, 0.04f);

        public override Clay Leg()
        {
            var clay = PlainLeg(hip: 0.075f, ankle: 0.07f);

            // Foot and toes
            clay.Ball(V(0, -0.25f, 0.07f), V(0.12f, 0.05f, 0.16f), Orange, 0.03f);
            // The outer toes sit 0.02 further back than the middle one, at Z 0.18 against 0.2.
            // They are 0.062 apart with a half width of 0.042, so they merge at the sides.
            for (var toe = -1; toe <= 1; toe++)
                clay.Ball(V(0.062f * toe, -0.255f, 0.2f - 0.02f * Math.Abs(toe)), V(0.042f, 0.035f, 0.05f), Orange, 0.025f);
            return clay;
        }
    }
}
