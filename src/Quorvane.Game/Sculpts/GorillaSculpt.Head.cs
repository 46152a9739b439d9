/*
 * Sculpts the gorilla's head and adds what sets each look's face apart. Head() builds the shared
 * shapes, paints the bare skin of the face and only then adds the champ's plaster, the guardian's
 * war paint or the iron look's scar. The champ also gets a gold tooth from Teeth() and a raised
 * brow from Decorate(), which works on the rig's finished parts instead of on clay.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    // The head, and what each look does to the face.
    public sealed partial class GorillaSculpt
    {
        private static readonly Color Plaster = new(0.96f, 0.86f, 0.7f);
        private static readonly Color Scar = new(0.86f, 0.3f, 0.3f);
        private static readonly Color GoldTooth = ClayLook.Gloss(new(1, 0.8f, 0.25f), 0.85f);

        public override Clay Head()
        {
            var head = body.head;
            var clay = new Clay()
                // Skull, crown and crest
                .Ball(head, body.headRadii, _fur, 0)
                .Ball(head + V(0, 0.17f, -0.06f), V(0.17f, 0.22f, 0.19f), _fur, 0.08f)
                .Ball(head + V(0, 0.3f, -0.08f), V(0.08f, 0.09f, 0.09f), _fur, 0.07f)
                // Muzzle
                .Ball(head + V(0, -0.09f, 0.13f), V(0.2f, 0.15f, 0.15f), _skin, 0.07f)
                // Brow ridge
                .Limb(head + V(-0.14f, 0.065f, 0.2f), head + V(0.14f, 0.065f, 0.2f), 0.058f, 0.058f, _skinDark, 0.035f)
                // Nose
                .Ball(head + V(0, -0.02f, 0.27f), V(0.08f, 0.05f, 0.045f), _skinDark, 0.025f);
            foreach (var side in Sides)
            {
                // Ear and nostril
                clay.Ball(head + V(0.245f * side, 0, -0.02f), V(0.045f, 0.065f, 0.04f), _skinDark, 0.02f);
                clay.PaintBall(head + V(0.037f * side, -0.035f, 0.31f), V(0.024f, 0.017f, 0.02f), _skin.Shaded(0.35f), 0.005f);
            }

            // Face
            clay.PaintBall(head + V(0, -0.03f, 0.17f), V(0.19f, 0.2f, 0.12f), _skin, 0.012f);
            // The marks of the looks follow the face paint, which would otherwise cover them with
            // skin colour.
            if (Champ) clay.PaintLimb(head + V(-0.09f, 0, 0.27f), head + V(0.08f, 0.02f, 0.27f), 0.024f, 0.024f, Plaster, 0.004f);
            if (Guardian) AddWarPaint(clay);
            if (Iron) clay.PaintLimb(head + V(0.15f, 0.24f, 0.15f), head + V(0.05f, -0.09f, 0.26f), 0.017f, 0.013f, Scar, 0.004f);
            return clay;
        }

        /// <summary>
        /// Modelled around its own origin rather than at body.head, because the rig places the
        /// brow; Decorate() then moves it there.
        /// </summary>
        public override Clay Brow() => new Clay().Limb(V(-0.065f, -0.008f, 0), V(0.065f, 0.006f, 0), 0.024f, 0.02f, body.browColor, 0);

        /// <summary>
        /// Returns null for every look but the champ, so callers must cope with having no teeth.
        /// The tooth is measured from mouthAt and moves with the mouth.
        /// </summary>
        public override Clay? Teeth()
        {
            var at = body.mouthAt + V(0.04f, -0.006f, -0.004f);
            return Champ ? new Clay().Block(at, V(0.017f, 0.018f, 0.01f), 0.006f, GoldTooth, 0, Quaternion.Identity) : null;
        }

        /// <summary>The champ keeps one brow cocked.</summary>
        public override void Decorate(HeroRig rig)
        {
            // Leaves other looks alone, as well as a rig that has no left brow.
            if (!Champ || !rig.browL.Exists()) return;
            // Adds to the current position, so this should run once per rig; a second call would
            // lift the brow by another 0.055.
            rig.browL.LocalPosition += V(0, 0.055f, 0.01f);
            rig.browL.Turn(0, 0, -20);
        }

        private void AddWarPaint(Clay clay)
        {
            // Forehead
            for (var stripe = -1; stripe <= 1; stripe++)
                Stroke(V(0.03f * stripe, 0.1f, 0.25f), V(0.065f * stripe, 0.33f, 0.1f), 0.024f, 0.016f);
            foreach (var side in Sides)
            {
                // Cheek
                Stroke(V(0.215f * side, 0, 0.165f), V(0.16f * side, -0.07f, 0.215f), 0.016f, 0.012f);
                Stroke(V(0.2f * side, -0.055f, 0.165f), V(0.145f * side, -0.125f, 0.215f), 0.016f, 0.012f);
            }

            // Takes offsets from body.head, so the paint moves with the head.
            void Stroke(Vector3 a, Vector3 b, float ra, float rb) => clay.PaintLimb(body.head + a, body.head + b, ra, rb, _trim, 0.004f);
        }
    }
}
