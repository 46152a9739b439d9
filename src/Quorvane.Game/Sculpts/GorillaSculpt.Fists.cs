/*
 * Builds the gorilla's hands and forearms, both chosen by the id of its fists. Hand() picks one
 * builder per id, and Bare serves the gold and steel fists as well as the plain ones, while
 * Forearm() starts from the same fur limb and adds stone bands, a steel sleeve or a guardian's
 * vines. Both parts hang down from their origin along negative Y. Surface patterns are paint rules
 * laid over finished shapes, and those meant for one material test for fur first, so the order of
 * adding and painting matters.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    // The gorilla's weapon skin is its own hands and forearms.
    public sealed partial class GorillaSculpt
    {
        /// <summary>
        /// These ids have to be constants, since Hand() and Armored use them as patterns.
        /// </summary>
        private const string GoldFists = "gorilla.fists.gold";
        private const string BoxingFists = "gorilla.fists.boxing";
        private const string StoneFists = "gorilla.fists.stone";
        private const string SteelFists = "gorilla.fists.steel";

        /// <summary>
        /// The fist spans y from -0.31 to -0.01, so its top lies just under the hand's origin.
        /// </summary>
        public static readonly Vector3 FistCenter = V(0, -0.16f, 0.02f), FistRadii = V(0.155f, 0.15f, 0.14f);

        public override float HandCell => Armored ? 0.036f : 0.03f;
        public override float ForearmCell => Armored ? 0.04f : ArmCell;
        public override float HandScale => 1.4f;

        private bool Armored => _fists.id is StoneFists or SteelFists;

        /// <summary>
        /// The qualifier is needed because this property hides the outer class's member of the same
        /// name.
        /// </summary>
        private bool BareFists => _fists.id == HeroVisuals.BareFists;

        private Color Polished => ClayLook.Gloss(_fists.main, _fists.gloss);

        private Color Rivet => ClayLook.Gloss(_fists.trim, 0.6f);

        /// <summary>Only bare fists take the look's colour; the others are shared by all looks.</summary>
        public override string HandKey(HeroDef hero) => BareFists ? $"gear.{_fists.id}.{_look.id}" : $"gear.{_fists.id}";

        /// <summary>
        /// Fur and look shape the forearm as well as the fists do, so its key builds on Key(hero),
        /// whereas HandKey can leave the hero out.
        /// </summary>
        public override string ForearmKey(HeroDef hero) => $"{Key(hero)}.forearm.{_fists.id}";

        /// <summary>
        /// An id without a case of its own falls through to bare hands in the skin's colour.
        /// </summary>
        public override Clay Hand() => _fists.id switch
        {
            GoldFists => Bare(Polished, _fists.main.Shaded(0.7f), gems: true),
            BoxingFists => Boxing(),
            StoneFists => Stone(),
            SteelFists => Steel(),
            _ => Bare(_skin, _skin.Shaded(0.55f), gems: false),
        };

        public override Clay Forearm()
        {
            var clay = new Clay()
                // Elbow
                .Ball(Vector3.Zero, 0.135f, _fur, 0)
                .Limb(V(0, -0.01f, 0), V(0, 0.03f - body.forearm, 0), 0.135f, 0.155f, _fur, 0.04f);
            // Bands and sleeve go on before WristTufts paints, and that rule touches nothing but
            // fur, so the armour isn't streaked.
            if (_fists.id == StoneFists) AddStoneBands(clay);
            if (_fists.id == SteelFists) AddSteelSleeve(clay);
            if (Guardian && !Armored)
            {
                Vines(clay, -0.04f, 0.06f - body.forearm, 0.15f);
                Moss(clay, 0.15f);
            }

            return clay.PaintWith(WristTufts);
        }

        private Clay Bare(Color skin, Color crease, bool gems)
        {
            var clay = new Clay()
                // Palm
                .Ball(FistCenter, FistRadii, skin, 0)
                .Ball(FistCenter + V(0, -0.06f, 0.05f), V(0.14f, 0.1f, 0.11f), skin, 0.05f);
            for (var finger = 0; finger < 4; finger++)
            {
                // Fingertip and knuckle
                var x = Scalar.Lerp(-0.095f, 0.095f, finger / 3f);
                clay.Ball(V(x, -0.28f, 0.035f), V(0.042f, 0.036f, 0.045f), skin, 0.025f);
                clay.Ball(V(x, -0.215f, 0.135f), V(0.043f, 0.06f, 0.045f), skin, 0.018f);
            }

            // Thumb
            clay.Limb(V(-0.15f, -0.12f, 0.1f), V(0.02f, -0.165f, 0.175f), 0.046f, 0.04f, skin, 0.025f);
            // Creases are painted before the ring and gems are added, or they would run across the
            // jewellery as well.
            clay.PaintWith((p, color) => IsBetweenFingers(p) ? crease : color);
            if (!gems) return clay;

            // Ring and its gems
            Color band = ClayLook.Gloss(_fists.main.Shaded(0.9f), 0.9f), gem = ClayLook.Gloss(_fists.accent, 0.9f);
            clay.Ring(V(0, -0.24f, 0.14f), 0.075f, 0.014f, band, 0.005f, Quaternion.Euler(0, 0, 90));
            clay.Ball(V(-0.02f, -0.25f, 0.195f), V(0.03f, 0.03f, 0.024f), gem, 0.004f);
            clay.Ball(V(0.045f, -0.25f, 0.195f), V(0.03f, 0.03f, 0.024f), gem, 0.004f);
            return clay;
        }

        private Clay Boxing() => new Clay()
            // Glove
            .Ball(FistCenter + V(0, -0.02f, 0.01f), V(0.175f, 0.18f, 0.16f), Polished, 0)
            .Ball(FistCenter + V(0, -0.09f, 0.06f), V(0.15f, 0.11f, 0.12f), Polished, 0.06f)
            // Thumb
            .Limb(V(-0.15f, -0.08f, 0.06f), V(-0.11f, -0.2f, 0.12f), 0.055f, 0.05f, Polished, 0.04f)
            // Cuff
            .Limb(V(0, 0.005f, 0), V(0, -0.05f, 0), 0.128f, 0.132f, ClayLook.Gloss(_fists.accent, 0.4f), 0.008f);

        private Clay Stone()
        {
            var stone = _fists.main;
            var clay = new Clay()
                // Boulders
                .Ball(FistCenter + V(0, 0.02f, 0), V(0.17f, 0.12f, 0.15f), stone, 0)
                .Ball(FistCenter + V(-0.02f, -0.1f, 0.03f), V(0.16f, 0.1f, 0.14f), stone.Shaded(0.95f), 0.025f)
                .Ball(FistCenter + V(0.06f, -0.04f, 0.1f), V(0.09f, 0.09f, 0.07f), stone.Shaded(1.05f), 0.025f);
            for (var knuckle = 0; knuckle < 4; knuckle++)
            {
                var at = V(Scalar.Lerp(-0.1f, 0.1f, knuckle / 3f), -0.29f, 0.04f);
                // Knuckles alternate between shades 0.92 and 0.97, so that neighbours stand apart.
                clay.Ball(at, V(0.045f, 0.04f, 0.05f), stone.Shaded(0.92f + 0.05f * (knuckle % 2)), 0.015f);
            }

            return StoneSkin(clay);
        }

        private Clay Steel() => Bare(Polished, _fists.main.Shaded(0.55f), gems: false)
            // Cuff
            .Limb(V(0, 0.01f, 0), V(0, -0.06f, 0), 0.14f, 0.15f, Polished, 0.01f)
            // Rivets
            .Ball(V(-0.1f, -0.11f, 0.165f), 0.018f, Rivet, 0.004f)
            .Ball(V(0, -0.11f, 0.165f), 0.018f, Rivet, 0.004f)
            .Ball(V(0.1f, -0.11f, 0.165f), 0.018f, Rivet, 0.004f)
            .PaintWith(Seams(-0.065f, -0.2f, halfWidth: 0.009f));

        private void AddStoneBands(Clay clay)
        {
            clay.Ball(V(0, -0.48f * body.forearm, 0), V(0.16f, 0.085f, 0.16f), _fists.main, 0.02f);
            clay.Ball(V(0, -0.76f * body.forearm, 0), V(0.16f, 0.085f, 0.16f), _fists.main.Shaded(0.94f), 0.02f);
            // Paints the whole forearm, but StoneSkin passes fur by, so only the two bands get
            // moss and cracks.
            StoneSkin(clay);
        }

        private void AddSteelSleeve(Clay clay)
        {
            clay.Limb(V(0, -0.04f, 0), V(0, 0.02f - body.forearm, 0), 0.15f, 0.158f, Polished, 0.01f);
            for (var row = 0; row < 2; row++)
            {
                for (var rivet = 0; rivet < 6; rivet++)
                {
                    // The second row is turned by half a step: rivets at 0, 60, 120 degrees and so
                    // on above, at 30, 90, 150 below. The upper seam, at -0.15, runs midway
                    // between the rows at -0.08 and -0.22.
                    var (sin, cos) = MathF.SinCos((rivet + 0.5f * row) * 60 * Scalar.DegToRad);
                    clay.Ball(V(0.158f * cos, -0.08f - 0.14f * row, 0.158f * sin), 0.019f, Rivet, 0.004f);
                }
            }

            clay.PaintWith(Seams(-0.15f, -0.28f, halfWidth: 0.011f));
        }

        /// <summary>Moss and cracks over everything but fur.</summary>
        private Clay StoneSkin(Clay clay) => clay.PaintWith((p, color) =>
        {
            if (IsFur(color)) return color;
            // Moss is tested before cracks and wins where they meet. The product passes 0.6 only
            // where both sines are strong and of equal sign, which gives separate blots.
            if (MathF.Sin(31 * p.X + 17 * p.Y) * MathF.Sin(27 * p.Z - 11 * p.Y) > 0.6f) return _fists.accent;
            return MathF.Abs(MathF.Sin(22 * p.X + 40 * p.Y + 1.5f * MathF.Sin(30 * p.Z))) < 0.06f ? _fists.trim : color;
        });

        /// <summary>
        /// Returns a rule that paints two level bands, each twice halfWidth high. On the steel hand
        /// they miss the rivets, which lie between y = -0.128 and -0.092.
        /// </summary>
        private Func<Vector3, Color, Color> Seams(float upperY, float lowerY, float halfWidth) =>
            (p, color) => MathF.Abs(p.Y - upperY) < halfWidth || MathF.Abs(p.Y - lowerY) < halfWidth ? _fists.accent : color;

        /// <summary>
        /// Gives nine streaks around the wrist, within 0.08 of the forearm's end or beyond it. The
        /// factor 9 must stay whole, or the pattern would break where Atan2 jumps from pi to -pi.
        /// </summary>
        private Color WristTufts(Vector3 p, Color color) =>
            IsFur(color) && p.Y < 0.08f - body.forearm && MathF.Sin(9 * MathF.Atan2(p.Z, p.X)) > 0.3f ? _furTip : color;

        private static bool IsBetweenFingers(Vector3 p)
        {
            var onThumb = p.Z > 0.15f && p.Y > -0.2f;
            // The lines start at x = -0.12, -0.057, 0.007 and 0.070 and are 0.16 * 0.0633 = 0.01
            // wide. The thumb lies across the knuckles, so its region is left out.
            return p.Z >= 0.1f && p.Y <= -0.13f && !onThumb && Scalar.Fract((p.X + 0.12f) / 0.0633f) < 0.16f;
        }
    }
}
