/*
 * Turns a coat into the eagle's colours and measurements, and builds its body, wing ends, legs and
 * tail from them. The constructor fills the colour fields and the inherited body settings, and the
 * part methods only read these, each returning a fresh Clay. Shapes are laid down first and
 * recoloured afterwards, because PaintWith takes the colour already at a point and may replace it.
 * The golden coat adds a cartridge belt to the body and the storm coat a bib.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>The eagle in one of its coats: white-headed, golden with a cartridge belt, or slim and glowing-tipped.</summary>
    public sealed partial class EagleSculpt : BirdSculpt
    {
        private readonly EagleCoat _coat;
        private readonly Color _head, _body, _chest, _wing, _tip, _tail, _tailTip, _beak, _beakDeep, _leg, _claw;

        /// <summary>Half the body's width.</summary>
        private readonly float _bodyX;

        public EagleSculpt(EagleCoat coat)
        {
            // Has to come first: ByCoat and the Is properties read _coat, and before this line
            // they would see the enum's default value.
            _coat = coat;
            var glow = ClayLook.Gloss(new(0.35f, 0.95f, 1), 0.5f);
            _head = ByCoat(new(0.97f, 0.97f, 0.96f), new(0.9f, 0.62f, 0.27f), new(0.32f, 0.36f, 0.48f));
            _body = ByCoat(new(0.36f, 0.22f, 0.15f), new(0.82f, 0.52f, 0.2f), new(0.26f, 0.29f, 0.39f));
            _chest = ByCoat(new(0.4f, 0.25f, 0.17f), new(0.93f, 0.7f, 0.38f), new(0.22f, 0.24f, 0.33f));
            _wing = ByCoat(new(0.37f, 0.23f, 0.16f), new(0.84f, 0.54f, 0.22f), new(0.28f, 0.31f, 0.42f));
            _tip = ByCoat(new(0.33f, 0.2f, 0.13f), new(0.86f, 0.2f, 0.18f), glow);
            _tail = ByCoat(new(0.97f, 0.97f, 0.96f), new(0.86f, 0.6f, 0.3f), new(0.26f, 0.29f, 0.39f));
            _tailTip = ByCoat(new(0.92f, 0.92f, 0.9f), new(0.96f, 0.8f, 0.5f), glow);
            _beak = ByCoat(new(1, 0.79f, 0.2f), new(1, 0.8f, 0.22f), ClayLook.Gloss(new(0.6f, 0.63f, 0.68f), 0.35f));
            _beakDeep = ByCoat(new(0.97f, 0.66f, 0.14f), new(0.95f, 0.66f, 0.16f), new(0.46f, 0.49f, 0.55f));
            _leg = IsStorm ? new(0.46f, 0.49f, 0.57f) : new(1, 0.78f, 0.22f);
            _claw = ClayLook.Gloss(IsStorm ? new(0.18f, 0.19f, 0.24f) : new(0.5f, 0.34f, 0.2f), 0.3f);
            _bodyX = IsStorm ? 0.25f : 0.3f;

            (body.head, body.headRadii) = (V(0, 1.36f, 0.02f), IsStorm ? V(0.35f, 0.38f, 0.35f) : V(0.4f, 0.4f, 0.38f));
            (body.shoulderX, body.armLength) = (0.27f, IsBald ? 0.3f : 0.34f);
            // Measured from body.head, so the head must be set before this. For storm the eye
            // lands at (0.15, 1.43, 0.33).
            body.eyeAt = body.head + (IsStorm ? V(0.15f, 0.07f, 0.31f) : V(0.175f, 0.07f, 0.34f));
            body.eyeRadii = V(0.088f, 0.098f, 0.042f);
            body.iris = ByCoat(new(0.84f, 0.6f, 0.14f), new(0.42f, 0.25f, 0.1f), new(0.98f, 0.8f, 0.1f));
            (body.lid, body.lidCover) = (_head, 0.34f);
            body.browColor = ByCoat(new(0.95f, 0.95f, 0.94f), new(0.62f, 0.36f, 0.14f), new(0.2f, 0.22f, 0.3f));
            body.fur = body.paw = _wing;
            tailAnchor = V(0, 0.42f, -0.24f);
        }

        private bool IsBald => _coat == EagleCoat.Bald;

        private bool IsGolden => _coat == EagleCoat.Golden;

        private bool IsStorm => _coat == EagleCoat.Storm;

        /// <summary>
        /// The coat is part of the key because it changes colours and shapes alike; without it, two
        /// coats of one hero would share a key.
        /// </summary>
        public override string Key(HeroDef hero) => $"{hero.id}.{_coat}";

        public override Clay Body()
        {
            var clay = new Clay()
                // Trunk
                .Ball(V(0, 0.61f, 0), V(_bodyX, 0.32f, 0.28f), _body, 0)
                .Ball(V(0, 0.44f, 0.03f), V(_bodyX + 0.015f, 0.2f, 0.29f), _body, 0.1f)
                // Chest
                .PaintBall(V(0, 0.58f, 0.22f), V(0.67f * _bodyX, 0.26f, 0.12f), _chest, 0.04f);
            // Comes after the trunk and chest, since the belt looks for its points on the surface
            // of the clay built so far.
            if (IsGolden) Bandolier(clay);
            if (IsStorm) clay.PaintWith(Bib);
            return clay;
        }

        public override Clay Hand()
        {
            var wrist = V(0.145f, 0.085f, 0.06f);
            // Golden and storm share the second shape and differ only in colour. The bald wing has
            // a smaller second number in every pair, and its tip paint starts from smaller values
            // to match.
            return IsBald
                ? WingEnd(wrist, 0.055f, [(-20, 0.25f), (3, 0.28f), (26, 0.26f), (49, 0.21f)]).PaintWith(FeatherTips(_tip, 0.22f, 0.05f))
                : WingEnd(wrist, 0.04f, [(-16, 0.3f), (6, 0.35f), (28, 0.33f), (50, 0.26f)]).PaintWith(FeatherTips(_tip, 0.27f, 0.06f));
        }

        public override Clay Leg()
        {
            var foot = V(0, -0.24f, 0.04f);
            var clay = new Clay()
                // Thigh
                .Limb(Vector3.Zero, V(0, -0.07f, 0.01f), 0.105f, 0.1f, _body, 0)
                .Ball(V(0, -0.095f, 0.015f), V(0.105f, 0.05f, 0.105f), _body, 0.03f)
                // Shank and foot
                .Limb(V(0, -0.12f, 0.02f), V(0, -0.22f, 0.03f), 0.058f, 0.055f, _leg, 0.015f)
                .Ball(foot, V(0.075f, 0.042f, 0.07f), _leg, 0.02f);
            for (var toe = -1; toe <= 1; toe++)
            {
                // Toe and talon
                var tip = V(0.09f * toe, -0.262f, 0.19f - 0.025f * Math.Abs(toe));
                var ahead = (tip - foot).Normalized;
                clay.Limb(foot, tip, 0.045f, 0.038f, _leg, 0.02f);
                // The talon starts 0.02 beyond the toe's tip along the same line and ends 0.065
                // beyond it, lowered by 0.025, which bends it towards the ground.
                clay.Limb(tip + 0.02f * ahead, tip + 0.065f * ahead + V(0, -0.025f, 0), 0.026f, 0.007f, _claw, 0.006f);
            }

            // Back toe
            return clay.Limb(foot, V(0, -0.262f, -0.06f), 0.038f, 0.032f, _leg, 0.02f);
        }

        /// <summary>
        /// The blend value is 0 at 0.25 from tailAnchor and 1 at 0.31, so the tip colour follows
        /// distance from the root, whichever feather the point is on.
        /// </summary>
        public override Clay Tail() => TailFan(perSide: 2, degreesApart: 19, V(0, -0.72f, -0.7f), V(0.08f, 0.028f, 0.17f), _tail)
            .PaintWith((p, color) => Color.Lerp(color, _tailTip, Scalar.Smooth((Vector3.Distance(p, tailAnchor) - 0.25f) / 0.06f)));

        /// <summary>
        /// Bald is the fallback: a coat that is neither golden nor storm gets the first colour.
        /// </summary>
        private Color ByCoat(Color bald, Color golden, Color storm) => IsGolden ? golden : IsStorm ? storm : bald;

        /// <summary>A cartridge belt from the right shoulder down across the chest.</summary>
        private void Bandolier(Clay c)
        {
            const int Steps = 6;
            var inside = V(0, 0.6f, 0);
            List<(Vector3 Point, Vector3 Normal)> belt = [];
            for (var step = 0; step <= Steps; step++)
            {
                var t = (float)step / Steps;
                // The sine pushes the middle of the line forward so that it bows around the chest.
                // Halfway, at t = 0.5, the aim is (-0.03, 0.65, 0.085 + 0.22 = 0.305).
                var aim = Vector3.LerpClamped(V(0.22f, 0.9f, 0.05f), V(-0.28f, 0.4f, 0.12f), t) + V(0, 0, 0.22f * MathF.Sin(MathF.PI * t));
                // Casts from inside the trunk towards the aim and keeps the point where the
                // surface is met. A miss is dropped, and the strap then joins the points on either
                // side. All points are found before a cartridge is added, so cartridges can't
                // catch the rays.
                if (c.SurfacePoint(inside, aim - inside, out var point, out var normal)) belt.Add((point, normal));
            }

            // Strap
            for (var i = 1; i < belt.Count; i++)
                c.PaintLimb(belt[i - 1].Point, belt[i].Point, 0.04f, 0.04f, new(0.42f, 0.27f, 0.16f), 0.03f);

            // Cartridges
            foreach (var (point, normal) in belt.Skip(1).SkipLast(1))
            {
                var root = point + 0.02f * normal;
                c.Limb(root, root + 0.14f * (normal + 0.7f * Vector3.Up).Normalized, 0.034f, 0.01f, _tip, 0.008f);
            }
        }

        private static Color Bib(Vector3 p, Color color)
        {
            var x = MathF.Abs(p.X);
            // The hem rises outwards in scallops 0.07 wide. It lies at 0.66 for x = 0, at about
            // 0.719 in the middle of the first scallop (x = 0.035) and at 0.6775 where that one
            // ends.
            var scallopedHem = 0.66f + 0.25f * x + 0.05f * MathF.Abs(MathF.Sin(MathF.PI * x / 0.07f));
            return p.Z >= 0.08f && x < 0.2f && p.Y > scallopedHem ? new Color(0.42f, 0.46f, 0.58f) : color;
        }
    }
}
