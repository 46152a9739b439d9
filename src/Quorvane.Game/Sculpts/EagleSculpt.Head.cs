/*
 * Builds the eagle's head, with the beak and the storm coat's crest as separate details so that
 * each can carry its own cell size. Everything is placed as an offset from body.head and coloured
 * from fields that the constructor picks by coat, so moving the head moves all of it together.
 * Head() scales widths and sizes by HeadW, while the beak and both crests use fixed measurements
 * that don't follow the head's size.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    // The head, the beak and the crests.
    public sealed partial class EagleSculpt
    {
        private static readonly Color Nostril = new(0.4f, 0.25f, 0.12f);

        /// <summary>The head's width as a share of the bald eagle's.</summary>
        private float HeadW => body.headRadii.X / 0.4f;

        /// <summary>
        /// HeadW is 1 for the bald and golden coats and 0.35 / 0.4 = 0.875 for storm. The vertical
        /// offsets aren't scaled, so the storm neck gets slimmer but its parts stay at the same
        /// heights.
        /// </summary>
        public override Clay Head()
        {
            const int RuffFeathers = 10;
            var head = body.head;
            var clay = new Clay()
                // Skull
                .Ball(head, body.headRadii, _head, 0)
                // Neck
                .Ball(head + V(0, -0.16f, 0.01f), V(0.4f, 0.15f, 0.385f) * HeadW, _head, 0.14f)
                .Ball(head + V(0, -0.3f, 0.01f), V(0.39f, 0.12f, 0.375f) * HeadW, _head, 0.14f)
                .Ball(head + V(0, -0.39f, 0.01f), V(0.38f, 0.07f, 0.365f) * HeadW, _head, 0.1f);
            foreach (var side in Sides)
            {
                // Brow ridge
                var at = head + V(0.15f * side * HeadW, 0.185f, 0.27f * HeadW);
                // Yaw and roll take the sign of the side, as the X offset does, so the two ridges
                // mirror each other.
                var slant = Quaternion.Euler(0, -12 * side, 17 * side);
                clay.Ball(at, V(0.15f, 0.055f, 0.1f) * HeadW, IsBald ? _head : body.browColor, 0.05f, slant);
            }

            for (var feather = 0; feather < RuffFeathers; feather++)
            {
                // Ten feathers stand 36 degrees apart. The float 360f keeps the division from
                // being cut to whole degrees if the count changes.
                var outward = Vector3.FromHeading(360f * feather / RuffFeathers);
                var at = head + V(0, -0.45f, 0.01f) + 0.335f * HeadW * outward;
                clay.Ball(at, V(0.085f, 0.075f, 0.05f) * HeadW, _head, 0.035f, Quaternion.Look(outward));
            }

            // The tips lie 0.15 apart and the roots 0.1, so the three tufts fan out. They belong
            // to the head's own clay, unlike the storm crest.
            if (IsGolden)
            {
                // Crest
                for (var tuft = -1; tuft <= 1; tuft++)
                    Tuft(clay, head + V(0.1f * tuft, 0.24f, -0.25f), head + V(0.15f * tuft, 0.42f, -0.42f), 0.075f, _head, 0.04f);
            }

            return clay;
        }

        /// <summary>Too small to see: the ridges of the head do the frowning.</summary>
        public override Clay Brow() => new Clay().Ball(Vector3.Zero, 0.004f, body.browColor, 0);

        public override IEnumerable<(string Name, Clay Clay, float Cell)> HeadDetails()
        {
            yield return ("Beak", Beak(), 0.03f);
            if (IsStorm) yield return ("Crest", StormCrest(), 0.04f);
        }

        /// <summary>
        /// Each limb of the bill starts where the one before ends, at (0, 0.005, 0.56) and then (0,
        /// -0.06, 0.65). Move such a joint in both places or the hook comes apart.
        /// </summary>
        private Clay Beak()
        {
            var head = body.head;
            return new Clay()
                // Upper bill
                .Limb(head + V(0, 0.035f, 0.24f), head + V(0, 0.005f, 0.56f), 0.145f, 0.1f, _beak, 0)
                .Ball(head + V(0, -0.07f, 0.35f), V(0.21f, 0.085f, 0.18f), _beak, 0.06f)
                // Hook
                .Limb(head + V(0, 0.005f, 0.56f), head + V(0, -0.06f, 0.65f), 0.1f, 0.07f, _beak, 0.04f)
                .Limb(head + V(0, -0.06f, 0.65f), head + V(0, -0.165f, 0.645f), 0.07f, 0.024f, _beak, 0.035f)
                // Lower bill
                .Ball(head + V(0, -0.145f, 0.44f), V(0.16f, 0.05f, 0.14f), _beakDeep, 0.012f)
                // Cere and nostrils
                .PaintBall(head + V(0, 0.04f, 0.28f), V(0.14f, 0.06f, 0.09f), _beakDeep, 0.02f)
                .PaintBall(head + V(-0.055f, 0, 0.43f), V(0.024f, 0.016f, 0.03f), Nostril, 0.005f)
                .PaintBall(head + V(0.055f, 0, 0.43f), V(0.024f, 0.016f, 0.03f), Nostril, 0.005f);
        }

        private Clay StormCrest()
        {
            var clay = new Clay();
            List<Vector3> tips = [];
            for (var feather = -2; feather <= 2; feather++)
            {
                // Feathers get lower, shorter and further back away from the middle. For feather 2
                // the root is at (0.18, 0.23, -0.08) from the head, and the tip another (0.12,
                // 0.13, -0.15) on.
                var aside = Math.Abs(feather);
                var root = body.head + V(0.09f * feather, 0.33f - 0.05f * aside, 0.04f - 0.06f * aside);
                var tip = root + V(0.06f * feather, 0.19f - 0.03f * aside, -0.15f);
                clay.Limb(root, tip, 0.07f, 0.016f, _head, 0.035f);
                tips.Add(tip);
            }

            return clay.PaintWith((p, color) => Color.Lerp(color, _tip, Glow(p)));

            // Smooth receives 1 at 0.06 from the nearest tip and 0 at 0.09, so the tip colour
            // fades in over that stretch. The loop has to fill tips first, as Min throws on an
            // empty list.
            float Glow(Vector3 p) => Scalar.Smooth((0.09f - tips.Min(tip => Vector3.Distance(p, tip))) / 0.03f);
        }
    }
}
