/*
 * Builds the bulldog's head and the parts laid on it, in the colours and options of its style.
 * Head makes the base shape; nose, mouth, teeth, wrinkles and mustache then cast rays at a cached
 * copy of it through OnHead and sit where the rays land, so reshaping the muzzle moves them too.
 * The ears keep a fixed offset from body.head instead. Head itself must not call OnHead, because
 * filling that cache calls Head and would recurse without end.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    // The head and the features that rays place on it.
    public sealed partial class BulldogSculpt
    {
        public override Clay Head()
        {
            var head = body.head;
            // Order counts: the coat shapes come first, Brindle streaks them, and mask and jowls
            // are painted over the streaks. With Brindle last, a mask colour close to the coat
            // would be streaked as well.
            var clay = new Clay()
                // Skull
                .Ball(head + V(0, 0.05f, -0.02f), V(0.45f, 0.4f, 0.41f), _s.coat, 0)
                // Cheeks
                .Ball(head + V(0, -0.1f, 0.05f), V(0.49f, 0.32f, 0.38f), _s.coat, 0.12f)
                // Muzzle
                .Ball(head + V(0, -0.1f, 0.27f), V(0.26f, 0.15f, 0.17f), _s.coat, 0.06f)
                // Jowls
                .Ball(head + V(-0.16f, -0.26f, 0.28f), V(0.18f, 0.16f, 0.14f), _s.coat, 0.04f)
                .Ball(head + V(0.16f, -0.26f, 0.28f), V(0.18f, 0.16f, 0.14f), _s.coat, 0.04f)
                // Chin
                .Ball(head + V(0, -0.33f, 0.3f), V(0.11f, 0.07f, 0.08f), _s.coat, 0.03f)
                .PaintWith(Brindle)
                // Mask
                .PaintBall(head + V(0, -0.22f, 0.3f), V(0.38f, 0.25f, 0.22f), _s.mask, 0.025f)
                .PaintBall(head + V(-0.16f, -0.27f, 0.3f), V(0.18f, 0.16f, 0.13f), _s.jowl, 0.03f)
                .PaintBall(head + V(0.16f, -0.27f, 0.3f), V(0.18f, 0.16f, 0.13f), _s.jowl, 0.03f);
            // Zero alpha means the style has no ring. The ring shares the eye's x and y offsets,
            // 0.26 and 0.08, and its radius of 0.15 against the eye's 0.1 leaves a rim of 0.05 at
            // the sides.
            if (_s.eyeRing.A > 0)
            {
                clay.PaintBall(head + V(-0.26f, 0.08f, 0.32f), V(0.15f, 0.145f, 0.17f), _s.eyeRing, 0.02f);
                clay.PaintBall(head + V(0.26f, 0.08f, 0.32f), V(0.15f, 0.145f, 0.17f), _s.eyeRing, 0.02f);
            }

            // Four overlapping balls make one uneven patch on the +x side. They come after the
            // ring so that they cover it there.
            if (_s.patches)
            {
                clay.PaintBall(head + V(0.24f, 0.09f, 0.3f), V(0.2f, 0.19f, 0.18f), Black, 0.012f);
                clay.PaintBall(head + V(0.31f, 0.24f, 0.16f), V(0.17f, 0.17f, 0.2f), Black, 0.012f);
                clay.PaintBall(head + V(0.33f, -0.04f, 0.2f), V(0.15f, 0.14f, 0.18f), Black, 0.012f);
                clay.PaintBall(head + V(0.38f, 0.12f, -0.1f), V(0.14f, 0.22f, 0.22f), Black, 0.012f);
            }

            return clay;
        }

        /// <summary>
        /// browTilt scales the height of both ends: 1 puts them at -0.04 and 0.025, 0 lays the brow
        /// level, and a negative value slopes it the other way.
        /// </summary>
        public override Clay Brow() => new Clay()
            .Limb(V(-0.095f, -0.04f * _s.browTilt, 0), V(0.09f, 0.025f * _s.browTilt, 0), 0.048f, 0.036f, _s.coat, 0)
            .Ball(V(-0.09f, -0.04f * _s.browTilt, 0), V(0.052f, 0.045f, 0.04f), _s.coat, 0.02f)
            .PaintWith(Brindle);

        /// <summary>Two small fangs that stick up out of the lower lip.</summary>
        public override Clay Teeth()
        {
            var clay = new Clay();
            foreach (var side in Sides)
            {
                var root = OnHead(V(0.075f * side, -0.275f, 0.4f), out var normal) + 0.006f * normal;
                clay.Limb(root, root + V(-0.003f * side, 0.032f, 0.005f), 0.014f, 0.006f, ClayLook.Gloss(Tooth, 0.35f), 0);
            }

            return clay;
        }

        /// <summary>
        /// Parts are built while the caller enumerates, and again on a second pass. The style holds
        /// one hat value, so beret and crown exclude each other, while mustache and glasses go with
        /// either.
        /// </summary>
        public override IEnumerable<(string Name, Clay Clay, float Cell)> HeadDetails()
        {
            yield return Detail("Ears", Ears(), 0.034f);
            yield return Detail("Nose", Nose(), 0.02f);
            yield return Detail("Mouth", Mouth(), 0.01f);
            yield return Detail("Wrinkles", Wrinkles(), 0.018f);
            if (_s.mustache) yield return Detail("Mustache", Mustache(), 0.014f);
            if (_s.glasses) yield return Detail("Glasses", Glasses(), 0.016f);
            if (_s.hat == BulldogStyle.Hat.Beret) yield return Detail("Beret", Beret(), 0.032f);
            if (_s.hat == BulldogStyle.Hat.Crown) yield return Detail("Crown", Crown(), 0.016f);
        }

        private Clay Ears()
        {
            var clay = new Clay();
            foreach (var side in Sides)
            {
                var root = body.head + V(0.28f * side, 0.26f, -0.06f);
                // Gives the ear its own axes: z faces forward and a little outward, y runs up the
                // ear and leans outward. Multiplying x by side mirrors this, so the offsets below
                // serve both ears.
                var turn = Quaternion.Look(V(0.32f * side, 0.1f, 1).Normalized, V(0.48f * side, 1, -0.05f).Normalized);

                // Ear, from its base to its tip
                clay.Ball(root + turn * V(0, 0.04f, -0.02f), V(0.17f, 0.1f, 0.075f), _s.earOut, 0.04f, turn);
                clay.Ball(root + turn * V(0, 0.19f, 0), V(0.21f, 0.22f, 0.055f), _s.earOut, 0.05f, turn);
                clay.Ball(root + turn * V(0, 0.35f, -0.005f), V(0.15f, 0.18f, 0.05f), _s.earOut, 0.07f, turn);

                // Hollow
                clay.CutBall(root + turn * V(0, 0.25f, 0.065f), V(0.165f, 0.28f, 0.042f), 0.02f, turn, _s.earIn);
                // Slightly larger than the cut, 0.29 against 0.28 in height, so the inner colour
                // also covers the edge of the hollow.
                clay.PaintBall(root + turn * V(0, 0.25f, 0.04f), V(0.17f, 0.29f, 0.05f), _s.earIn, 0.018f, turn);
            }

            return clay.PaintWith(Brindle);
        }

        private Clay Nose()
        {
            var at = OnHead(V(0, -0.005f, 0.42f), out var normal);
            var facing = Quaternion.Look(normal);
            var color = ClayLook.Gloss(_s.nose, 0.5f);
            var clay = new Clay()
                .Ball(at + facing * V(0, 0.005f, 0.012f), V(0.13f, 0.068f, 0.065f), color, 0, facing)
                .Ball(at + facing * V(0, -0.032f, 0), V(0.085f, 0.05f, 0.055f), color, 0.03f, facing);
            foreach (var side in Sides)
            {
                // Nostril
                var slant = facing * Quaternion.Euler(0, 0, 20 * side);
                // The nose's surface lies about 0.069 out at this spot and the cut reaches in to
                // 0.04, so a nostril is some 0.03 deep.
                clay.CutBall(at + facing * V(0.052f * side, -0.014f, 0.07f), V(0.03f, 0.018f, 0.03f), 0.006f, slant, Nostril);
            }

            return clay;
        }

        private Clay Mouth()
        {
            var at = OnHead(V(0, -0.235f, 0.4f), out var normal);
            var facing = Quaternion.Look(normal);
            // The arc's centre lies one radius, 0.08, below the hit point, so its crown passes
            // through that point and the corners of the mouth droop.
            return new Clay().Arc(at + 0.004f * normal - facing * V(0, 0.08f, 0), 0.08f, 0.014f, 55, Dark, 0, facing);
        }

        private Clay Wrinkles()
        {
            var clay = new Clay();
            AddFold(height: 0.25f, radius: 0.34f);
            AddFold(height: 0.32f, radius: 0.3f);
            return clay.PaintWith(Brindle);

            // Sets the centre one radius below the hit point, as the mouth does, so a smaller
            // radius bends the fold more. The fold is sunk 0.004 into the skin, where the mouth is
            // raised by as much.
            void AddFold(float height, float radius)
            {
                var at = OnHead(V(0, height, 0.36f), out var normal);
                var facing = Quaternion.Look(normal);
                clay.Arc(at - facing * V(0, radius, 0) - 0.004f * normal, radius, 0.02f, 20, _s.coat.Shaded(0.93f), 0, facing);
            }
        }

        private Clay Mustache()
        {
            var root = OnHead(V(0, -0.1f, 0.42f), out var normal) + 0.02f * normal;
            var facing = Quaternion.Look(normal);
            var hair = ClayLook.Gloss(new(0.08f, 0.07f, 0.08f), 0.3f);
            var clay = new Clay();
            foreach (var side in Sides)
            {
                // Sweep
                var dip = root + facing * V(0.11f * side, -0.04f, -0.02f);
                var end = root + facing * V(0.19f * side, -0.005f, -0.05f);
                // Both limbs have radius 0.022 at dip, so they join without a step.
                clay.Limb(root + facing * V(0.02f * side, 0, 0), dip, 0.03f, 0.022f, hair, 0);
                clay.Limb(dip, end, 0.022f, 0.016f, hair, 0.012f);

                // Curl
                var twist = facing * Quaternion.Euler(0, 0, -70 * side);
                clay.Arc(end + facing * V(-0.018f * side, 0.018f, 0), 0.03f, 0.014f, 120, hair, 0.008f, twist);
            }

            return clay;
        }
    }
}
