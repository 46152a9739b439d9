/*
 * Models a gorilla from coloured balls and limbs, with markings and ornaments chosen by the id of
 * its look. The constructor settles the colours and fills the measurements in body; Body, Arm and
 * Leg read both when they build their clay. Body measures heights from the ground, while Arm and
 * Leg hang down from a joint at their own origin. A plain animal is shaped first, then the look
 * adds its silver fur, belt, moss, vines or vest. The painters take a point and its present
 * colour, and return that colour where they change nothing.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>A broad gorilla with elbows. One skin is its look, with the colours and ornaments; another is its fists.</summary>
    public sealed partial class GorillaSculpt : Sculpt
    {
        private static readonly Color MossLump = new(0.36f, 0.56f, 0.22f);
        private static readonly Color MossPatch = new(0.4f, 0.6f, 0.24f);
        private static readonly Color Vine = new(0.22f, 0.4f, 0.16f);
        private static readonly Color Engraving = new(0.86f, 0.55f, 0.1f);

        private readonly SkinDef _look, _fists;
        private readonly Color _fur, _skin, _trim, _skinDark, _furTip;

        /// <summary>
        /// The order of the assignments matters: _look comes before Champ is read, _skinDark before
        /// the lids and brows take it, and body.head before the eyes and mouth, which are offsets
        /// from it. The colours come from the look alone, and bare fists may be exchanged for a
        /// pair that matches it.
        /// </summary>
        public GorillaSculpt(SkinDef look, SkinDef fists)
        {
            (_look, _fists) = (look, GorillaFists(look, fists));
            (_fur, _skin, _trim) = (look.main, look.accent, look.trim);
            (_skinDark, _furTip) = (_skin.Shaded(0.72f), _fur.Shaded(1.35f));
            body.gear = GearStyle.Fists;
            (body.head, body.headRadii) = (V(0, 1.38f, 0.13f), V(0.27f, 0.29f, 0.27f));
            (body.neckY, body.scarfRadius) = (1.1f, 0.26f);
            (body.hipY, body.hipX) = (0.42f, 0.22f);
            (body.shoulderY, body.shoulderX) = (1, 0.5f);
            (body.upperArm, body.forearm) = (0.34f, 0.34f);
            // Kept as the sum, 0.34 + 0.34 = 0.68, so that the elbow and the full length still
            // agree when either half changes.
            body.armLength = body.upperArm + body.forearm;
            (body.eyeAt, body.eyeRadii) = (body.head + V(0.094f, 0.014f, 0.235f), V(0.052f, 0.058f, 0.03f));
            (body.iris, body.lid, body.lidCover) = (new(0.36f, 0.22f, 0.12f), _skinDark, Champ ? 0.3f : 0.42f);
            (body.browLift, body.browColor) = (0.042f, _skinDark);
            (body.mouth, body.mouthWidth) = Champ ? (MouthStyle.Grin, 0.15f) : (MouthStyle.Frown, 0.13f);
            body.mouthAt = body.head + V(0.02f, -0.16f, 0.29f);
            (body.fur, body.paw) = (_fur, _skin);
            (body.capeAnchor, body.capeLift, body.capeAngle) = (V(0, 1, -0.3f), 55, 24);
            (body.capeLength, body.capeTop, body.capeBottom) = (0.56f, 0.38f, 0.52f);
        }

        public override float ArmCell => 0.034f;

        /// <summary>
        /// These four flags compare one id with different constants, so at most one holds. With
        /// another id all are false and the gorilla stays plain.
        /// </summary>
        private bool Silverback => _look.id == "gorilla.silverback";

        private bool Champ => _look.id == "gorilla.champ";

        private bool Guardian => _look.id == "gorilla.guardian";

        private bool Iron => _look.id == "gorilla.iron";

        /// <summary>
        /// The fists are left out, which holds only while the clays under this key depend on the
        /// look alone, as Body, Arm and Leg do here.
        /// </summary>
        public override string Key(HeroDef hero) => $"{hero.id}.{_look.id}";

        public override Clay Body()
        {
            var clay = new Clay()
                // Chest, belly, back and hips
                .Ball(V(0, 0.86f, 0), V(0.44f, 0.35f, 0.31f), _fur, 0)
                .Ball(V(0, 0.65f, 0.06f), V(0.3f, 0.25f, 0.27f), _fur, 0.1f)
                .Ball(V(0, 0.99f, -0.12f), V(0.32f, 0.2f, 0.2f), _fur, 0.1f)
                .Ball(V(0, 0.5f, -0.01f), V(0.27f, 0.13f, 0.22f), _fur, 0.08f);
            foreach (var side in Sides)
            {
                // Shoulder and pectoral
                clay.Ball(V(0.33f * side, 1, -0.04f), V(0.22f, 0.18f, 0.2f), _fur, 0.1f);
                clay.Ball(V(0.15f * side, 0.9f, 0.21f), V(0.17f, 0.13f, 0.1f), _skin, 0.05f);
            }

            // Bare front
            clay.Ball(V(0, 0.66f, 0.22f), V(0.2f, 0.17f, 0.1f), _skin, 0.06f);
            clay.PaintBall(V(0, 0.88f, 0.22f), V(0.3f, 0.14f, 0.14f), _skin, 0.04f);
            // Wider than the belly ball under it (0.23 by 0.2 against 0.2 by 0.17), so the bare
            // skin runs on past the bulge onto the trunk.
            clay.PaintBall(V(0, 0.67f, 0.25f), V(0.23f, 0.2f, 0.13f), _skin, 0.04f);

            // Creases under the chest
            foreach (var side in Sides)
                clay.PaintLimb(V(0.04f * side, 0.8f, 0.3f), V(0.22f * side, 0.79f, 0.27f), 0.012f, 0.01f, _skin.Shaded(0.8f), 0.02f);

            if (Silverback) clay.PaintWith(SilverSaddle);
            if (Champ) AddChampionsBelt(clay);
            if (Guardian) AddMossRidgeAndStraps(clay);
            if (Iron) clay.PaintWith(Vest);
            return clay;
        }

        public override Clay Arm()
        {
            var clay = new Clay()
                .Ball(V(0, -0.02f, 0), 0.18f, _fur, 0)
                .Limb(V(0, -0.04f, 0), V(0, -body.upperArm, 0.01f), 0.165f, 0.135f, _fur, 0.04f);
            if (Silverback) clay.PaintWith(SilverShoulder);
            if (Guardian)
            {
                // The vine runs from -0.06 down to 0.02 - 0.34 = -0.32, which ends it just above
                // the elbow.
                Vines(clay, -0.06f, 0.02f - body.upperArm, 0.16f);
                Moss(clay, 0.17f);
            }

            return clay;
        }

        /// <summary>
        /// The foot's centre at -0.37 less its radius of 0.055 puts the sole at -0.425, in step
        /// with the hip height of 0.42. Change the two together.
        /// </summary>
        public override Clay Leg()
        {
            var clay = new Clay()
                // Thigh, shin and ankle
                .Limb(Vector3.Zero, V(0, -0.17f, 0.07f), 0.15f, 0.13f, _fur, 0)
                .Limb(V(0, -0.17f, 0.07f), V(0, -0.31f, 0), 0.13f, 0.115f, _fur, 0.04f)
                .Ball(V(0, -0.32f, 0.02f), V(0.12f, 0.06f, 0.12f), _fur, 0.04f);
            return Foot(clay, V(0, -0.37f, 0.09f), V(0.14f, 0.055f, 0.17f), _skinDark).PaintWith(ToeCreases);
        }

        private bool IsFur(Color c) => Near(c, _fur);

        /// <summary>
        /// Draws lines across the front of the foot, one each 0.06 of x and 0.12 * 0.06 = 0.0072
        /// wide. At x = 0.063 the quotient is 3.05 and its fraction 0.05 gives a crease; at x =
        /// 0.09 it is 3.5 and the colour stays.
        /// </summary>
        private Color ToeCreases(Vector3 p, Color color) =>
            p.Z > 0.17f && p.Y < -0.34f && Scalar.Fract((p.X + 0.12f) / 0.06f) < 0.12f ? _skinDark.Shaded(0.7f) : color;

        /// <summary>
        /// Turns fur to the trim colour over the shoulders and down the back. The fur test keeps
        /// the bare chest and belly as they are.
        /// </summary>
        private Color SilverSaddle(Vector3 p, Color color)
        {
            var onShoulders = MathF.Abs(p.X) > 0.15f && p.Y > 1.02f + 0.03f * MathF.Sin(30 * p.X);
            // Two sines of different frequency make the lower edge look ragged, between 0.345 and
            // 0.455. At x = 0 it lies at about 0.419.
            var onBack = p.Z < 0.02f && p.Y > 0.4f + 0.035f * MathF.Sin(38 * p.X) + 0.02f * MathF.Sin(91 * p.X + 1.3f);
            return IsFur(color) && (onShoulders || onBack) ? _trim : color;
        }

        /// <summary>
        /// The edge waves between -0.12 and -0.08 round the arm. The factor 7 has to stay whole, or
        /// the wave would not meet itself where Atan2 jumps from pi to -pi.
        /// </summary>
        private Color SilverShoulder(Vector3 p, Color color) =>
            IsFur(color) && p.Y > 0.02f * MathF.Sin(7 * MathF.Atan2(p.Z, p.X)) - 0.1f ? _trim : color;

        /// <summary>
        /// Covers skin as well as fur, unlike the silver painters. At (0.3, 0.9, 0.2) the opening's
        /// half-width is 0.252 and the hem lies near 0.57, so the point is cloth; at x = 0.2 it
        /// would be in the opening.
        /// </summary>
        private Color Vest(Vector3 p, Color color)
        {
            var belowHem = p.Y < 0.6f + 0.03f * MathF.Sin(40 * p.X + 25 * p.Z);
            var inOpenFront = p.Z > 0.12f && MathF.Abs(p.X) < 0.24f + 0.04f * (p.Y - 0.6f);
            return p.Y > 1.12f || belowHem || inOpenFront ? color : _trim;
        }

        private void AddChampionsBelt(Clay clay)
        {
            // Belt and buckle
            var belt = ClayLook.Gloss(_trim, 0.8f);
            clay.Ring(V(0, 0.54f, 0.01f), 0.29f, 0.08f, belt, 0.01f, Quaternion.Identity);
            // The front of the buckle is at z = 0.3 + 0.05 = 0.35, the depth at which the crown is
            // painted. Move them together.
            clay.Ball(V(0, 0.55f, 0.3f), V(0.15f, 0.13f, 0.05f), belt, 0.01f);

            // The crown on the buckle
            clay.PaintLimb(V(-0.065f, 0.51f, 0.35f), V(0.065f, 0.51f, 0.35f), 0.016f, 0.016f, Engraving, 0.004f);
            for (var prong = -1; prong <= 1; prong++)
                clay.PaintLimb(V(0.055f * prong, 0.515f, 0.35f), V(0.055f * prong, 0.6f, 0.35f), 0.014f, 0.009f, Engraving, 0.004f);
        }

        private void AddMossRidgeAndStraps(Clay clay)
        {
            const int Lumps = 6;

            // Seeded, so that the mesh in the disk cache stays the right one.
            var random = new Random(5);
            for (var lump = 0; lump < Lumps; lump++)
            {
                // The float divisor avoids whole-number division, so x goes from -0.42 to 0.42 in
                // steps of 0.168.
                var x = Scalar.Lerp(-0.42f, 0.42f, lump / (Lumps - 1f));
                // Takes two random numbers per lump, height first and depth second. Another draw,
                // or another order, would reshape the ridge under an unchanged key.
                var at = V(x, 1.06f - 0.12f * MathF.Abs(x) + 0.03f * random.NextSingle(), -0.06f - 0.06f * random.NextSingle());
                clay.Ball(at, V(0.07f, 0.045f, 0.07f), MossLump, 0.03f);
            }

            foreach (var side in Sides)
                clay.PaintLimb(V(0.17f * side, 1, 0.28f), V(0.1f * side, 0.74f, 0.34f), 0.022f, 0.016f, _trim, 0.004f);
        }

        /// <summary>A vine wound round a limb between two heights.</summary>
        private static void Vines(Clay c, float y0, float y1, float radius)
        {
            const int Links = 6;
            for (var link = 1; link <= Links; link++) c.Limb(Joint(link - 1), Joint(link), 0.022f, 0.022f, Vine, 0.008f);

            Vector3 Joint(int joint)
            {
                var t = (float)joint / Links;
                // A factor of 3.2 pi is 1.6 turns over the whole vine, so each of the six straight
                // links covers 96 degrees.
                var (sin, cos) = MathF.SinCos(t * MathF.PI * 3.2f);
                return V(radius * cos, Scalar.Lerp(y0, y1, t), radius * sin);
            }
        }

        /// <summary>
        /// The offsets keep each patch's centre close to the given radius from the limb's axis: 0.4
        /// and 0.9 give 0.98 of it, 0.7 and 0.7 give 0.99. The patches therefore stay on the
        /// surface when the radius changes.
        /// </summary>
        private static void Moss(Clay c, float radius) => c
            .PaintBall(V(radius, -0.08f, 0.02f), V(0.07f, 0.06f, 0.07f), MossPatch, 0.02f)
            .PaintBall(V(0.4f * radius, -0.2f, 0.9f * radius), V(0.06f, 0.05f, 0.06f), MossPatch, 0.02f)
            .PaintBall(V(0.7f * radius, -0.28f, -0.7f * radius), V(0.06f, 0.05f, 0.06f), MossPatch, 0.02f);
    }
}
