/*
 * Shapes the owl on top of BirdSculpt, which supplies the arm, the wing and tail builders and
 * whatever is not overridden here. The constructor sets the head, eyes, colours and tail root that
 * the part methods read later. Each part is modelled first and painted afterwards, because the
 * speckles are found by casting rays at the clay built so far. The clay calls change the clay they
 * are made on, so their return value may be dropped.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>A speckled owl with ear tufts, two pale face discs and a barred tail. A skin only names the meshes.</summary>
    public sealed class OwlSculpt : BirdSculpt
    {
        private static readonly Color Claw = ClayLook.Gloss(new(0.1f, 0.09f, 0.1f), 0.35f);
        private static readonly Color Beak = ClayLook.Gloss(new(0.24f, 0.22f, 0.23f), 0.4f);

        /// <summary>
        /// These are ray directions from the head's centre, not positions; Speckle puts each dot
        /// where its ray leaves the clay and skips a ray that finds no surface.
        /// </summary>
        private static readonly Vector3[] HeadSpeckles =
        [
            V(0.2f, 0.9f, 0.2f), V(-0.2f, 0.9f, 0.2f), V(0, 0.95f, -0.2f), V(0.45f, 0.7f, -0.3f), V(-0.45f, 0.7f, -0.3f),
            V(0.25f, 0.5f, -0.8f), V(-0.25f, 0.5f, -0.8f), V(0, 0.2f, -1),
        ];

        private static readonly Vector3[] BackSpeckles =
            [V(0.4f, 0.3f, -1), V(-0.4f, 0.3f, -1), V(0, 0.1f, -1), V(0.5f, -0.3f, -0.9f), V(-0.5f, -0.3f, -0.9f)];

        private readonly string _id;

        public OwlSculpt(SkinDef? skin)
        {
            // A null skin counts as the forest one, in Key too.
            _id = skin?.id ?? OwlRules.ForestId;
            (body.head, body.headRadii) = (V(0, 1.33f, 0.02f), V(0.42f, 0.38f, 0.38f));
            (body.shoulderX, body.armLength) = (0.28f, 0.3f);
            (body.eyeAt, body.eyeRadii) = (body.head + V(0.16f, 0.045f, 0.35f), V(0.098f, 0.104f, 0.046f));
            (body.iris, body.lid, body.lidCover) = (OwlRules.Eye, OwlCream, 0.3f);
            body.browColor = OwlDark;
            body.fur = body.paw = OwlBrown;
            tailAnchor = V(0, 0.4f, -0.24f);
        }

        public override string Key(HeroDef hero) => $"{hero.id}.{_id}";

        public override Clay Head()
        {
            // Order matters here: the tufts must exist before their tips are darkened, and the
            // brow marks go over the cream discs, which would otherwise cover them. The speckles
            // come last because their rays need the finished surface.
            var head = body.head;
            var clay = new Clay()
                // Skull and neck
                .Ball(head, body.headRadii, OwlBrown, 0)
                .Ball(head + V(0, -0.2f, 0.02f), V(0.38f, 0.16f, 0.35f), OwlBrown, 0.14f)
                // Ear tufts
                .Limb(head + V(-0.19f, 0.26f, 0.02f), head + V(-0.31f, 0.5f, -0.05f), 0.095f, 0.03f, OwlBrown, 0.06f)
                .Limb(head + V(0.19f, 0.26f, 0.02f), head + V(0.31f, 0.5f, -0.05f), 0.095f, 0.03f, OwlBrown, 0.06f)
                .PaintWith(TuftTipsAndFaceDiscs)
                // Brow marks
                .PaintLimb(head + V(-0.2f, 0.17f, 0.33f), head + V(0, -0.01f, 0.4f), 0.035f, 0.025f, OwlBrown, 0.015f)
                .PaintLimb(head + V(0.2f, 0.17f, 0.33f), head + V(0, -0.01f, 0.4f), 0.035f, 0.025f, OwlBrown, 0.015f);
            return Speckle(clay, head, HeadSpeckles, V(0.024f, 0.034f, 0.024f), OwlPale, 0.01f);
        }

        public override IEnumerable<(string Name, Clay Clay, float Cell)> HeadDetails()
        {
            var beak = new Clay()
                .Ball(body.head + V(0, -0.02f, 0.36f), V(0.055f, 0.06f, 0.05f), Beak, 0)
                .Limb(body.head + V(0, -0.01f, 0.39f), body.head + V(0, -0.11f, 0.43f), 0.045f, 0.012f, Beak, 0.03f);
            return [("Beak", beak, 0.012f)];
        }

        public override Clay Body()
        {
            // Shared starting point of the speckle rays; it has to stay within the trunk.
            var inside = V(0, 0.56f, 0);
            var clay = new Clay()
                // Trunk
                .Ball(V(0, 0.6f, 0), V(0.3f, 0.33f, 0.28f), OwlBrown, 0)
                .Ball(V(0, 0.44f, 0.03f), V(0.31f, 0.2f, 0.29f), OwlBrown, 0.1f)
                // Breast
                .PaintBall(V(0, 0.55f, 0.22f), V(0.23f, 0.31f, 0.15f), OwlCream, 0.04f);
            // Even rows hold three bars and odd rows two, shifted by half the 0.12 gap, which
            // makes 13 bars at heights from 0.36 to 0.76.
            for (var row = 0; row < 5; row++)
            {
                // Breast bars, in staggered rows
                float[] across = row % 2 == 0 ? [-0.12f, 0, 0.12f] : [-0.06f, 0.06f];
                var height = 0.36f + 0.1f * row;
                // Subtracting the start turns a target point into a direction: (-0.12, 0.36, 0.3)
                // becomes (-0.12, -0.2, 0.3). The dot lands on the clay along that line, so the
                // targets need not lie on the surface.
                Speckle(clay, inside, [.. across.Select(x => V(x, height, 0.3f) - inside)], V(0.022f, 0.036f, 0.026f), OwlBrown, 0.01f);
            }

            return Speckle(clay, inside, BackSpeckles, V(0.024f, 0.036f, 0.026f), OwlPale, 0.01f);
        }

        public override Clay Arm() => base.Arm()
            // Spots
            .PaintBall(V(0.05f, -0.12f, 0.06f), V(0.022f, 0.03f, 0.02f), OwlPale, 0.008f)
            .PaintBall(V(-0.05f, -0.2f, 0.06f), V(0.022f, 0.03f, 0.02f), OwlPale, 0.008f)
            .PaintBall(V(0.04f, -0.28f, 0.05f), V(0.022f, 0.03f, 0.02f), OwlPale, 0.008f);

        public override Clay Hand() => WingEnd(V(0.14f, 0.08f, 0.06f), 0.055f, [(-20, 0.24f), (3, 0.27f), (26, 0.25f), (49, 0.2f)])
            .PaintWith(FeatherTips(OwlDark, 0.2f, 0.06f));

        public override Clay Leg()
        {
            Vector3 foot = V(0, -0.245f, 0.04f), heel = V(0, -0.262f, -0.07f);
            var clay = new Clay()
                // Thigh
                .Limb(Vector3.Zero, V(0, -0.12f, 0.01f), 0.105f, 0.09f, OwlBrown, 0)
                .Ball(V(0, -0.15f, 0.02f), V(0.095f, 0.065f, 0.095f), OwlBrown, 0.04f)
                // Shank and foot
                .Limb(V(0, -0.17f, 0.025f), V(0, -0.23f, 0.035f), 0.05f, 0.048f, OwlToe, 0.015f)
                .Ball(foot, V(0.065f, 0.035f, 0.06f), OwlToe, 0.02f);
            for (var toe = -1; toe <= 1; toe++)
            {
                // Toe and talon
                var tip = V(0.085f * toe, -0.262f, 0.17f - 0.025f * Math.Abs(toe));
                // Unit length makes the talon offsets below true distances: it starts 0.015 past
                // the toe's tip and ends 0.07 past it, dropped by 0.03.
                var ahead = (tip - foot).Normalized;
                clay.Limb(foot, tip, 0.038f, 0.032f, OwlToe, 0.02f);
                clay.Limb(tip + 0.015f * ahead, tip + 0.07f * ahead + V(0, -0.03f, 0), 0.024f, 0.006f, Claw, 0.006f);
            }

            // Back toe and talon
            clay.Limb(foot, heel, 0.034f, 0.028f, OwlToe, 0.02f);
            clay.Limb(heel + V(0, 0, -0.01f), heel + V(0, -0.025f, -0.06f), 0.022f, 0.006f, Claw, 0.006f);
            return clay;
        }

        /// <summary>
        /// Rings fall on multiples of 0.07 from tailAnchor, each about 0.014 wide. The start at
        /// 0.08 drops the one at 0.07, so the first shows at 0.14.
        /// </summary>
        public override Clay Tail() => TailFan(perSide: 1, degreesApart: 17, V(0, -0.8f, -0.6f), V(0.075f, 0.026f, 0.15f), OwlBrown)
            .PaintWith(TailRings(OwlDark, from: 0.08f, spacing: 0.07f, width: 0.3f));

        private Color TuftTipsAndFaceDiscs(Vector3 p, Color color)
        {
            // The tips darken between 0.4 and 0.48 above the head's centre. The skull ends at
            // 0.38, so only the tufts reach that high.
            var offset = p - body.head;
            color = Color.Lerp(color, OwlDark, Scalar.Smooth((offset.Y - 0.4f) / 0.08f));
            if (offset.Z < 0.1f) return color;

            // Taking the absolute X folds both eyes into one. The 0.16 and 0.045 repeat the eye
            // offset from the constructor and must change with it.
            var fromEye = new Vector2(MathF.Abs(offset.X) - 0.16f, offset.Y - 0.045f);
            var distance = fromEye.Length();

            // The two discs join below the eyes.
            if (MathF.Abs(offset.X) < 0.2f && fromEye.Y < -0.06f) distance = MathF.Min(distance, 0.12f);
            // The dark rim fades in from 0.225 to 0.2, and the cream covers it from 0.185 to 0.17.
            // At 0.19 the colour is still dark, at 0.12 fully cream. That is why the join above
            // caps the distance at 0.12.
            var rimmed = Color.Lerp(color, OwlDark, Scalar.Smooth((0.225f - distance) / 0.025f));
            return Color.Lerp(rimmed, OwlCream, Scalar.Smooth((0.185f - distance) / 0.015f));
        }
    }
}
