/*
 * Builds the bulldog's collars, studs, glasses and hats, as its style calls for them. BodyDetails
 * picks the collar and the trimmings of the top, while HeadDetails asks for the glasses and hats.
 * The ermine collar, the studs and the glasses find their places by rays against the finished body
 * or head. The strap collars and the hats use fixed offsets from the neck or head, which need
 * adjusting by hand if the dog's shape changes.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    // What the styles wear: collars, studs, glasses and hats.
    public sealed partial class BulldogSculpt
    {
        private static readonly Quaternion CollarTilt = Quaternion.Euler(8, 0, 0);

        private Vector3 CollarCenter => V(0, body.neckY, 0.03f);

        /// <summary>
        /// collar and top hold one value each, so at most one collar and one set of studs or
        /// buttons comes out. A shirt brings neither studs nor buttons.
        /// </summary>
        public override IEnumerable<(string Name, Clay Clay, float Cell)> BodyDetails()
        {
            if (_s.collar == BulldogStyle.Collar.Ermine) yield return Detail("Collar", ErmineCollar(), 0.03f);
            if (_s.collar == BulldogStyle.Collar.Spiked) yield return Detail("Collar", SpikedCollar(), 0.022f);
            if (_s.collar == BulldogStyle.Collar.Leather) yield return Detail("Collar", LeatherCollar(), 0.028f);
            if (_s.top == BulldogStyle.Top.Leather) yield return Detail("Studs", Studs(Silver, 0.14f, 6, 0.02f), 0.016f);
            if (_s.top == BulldogStyle.Top.Velvet) yield return Detail("Buttons", Studs(Gold, 0.19f, 3, 0.026f), 0.016f);
        }

        private Clay LeatherCollar()
        {
            // The front of the strap, just inside its outer edge at 0.35. The tag's offsets below
            // are not tilted, so it hangs straight down from here.
            var front = CollarCenter + CollarTilt * V(0, 0, 0.34f);
            var gold = ClayLook.Gloss(Gold, 0.6f);
            return new Clay()
                // Strap
                .Ring(CollarCenter, 0.3f, 0.05f, Brown, 0, CollarTilt)
                // Tag on its loop
                .Ring(front + V(0, -0.055f, 0.005f), 0.024f, 0.009f, gold, 0, Quaternion.Euler(0, 0, 90))
                .Ball(front + V(0, -0.115f, 0.015f), V(0.052f, 0.052f, 0.016f), gold, 0, Quaternion.Euler(-12, 0, 0));
        }

        private Clay SpikedCollar()
        {
            const int Spikes = 8;
            var clay = new Clay().Ring(CollarCenter, 0.3f, 0.048f, ClayLook.Gloss(new(0.1f, 0.1f, 0.12f), 0.4f), 0, CollarTilt);
            for (var spike = 0; spike < Spikes; spike++)
            {
                // The half step keeps the front clear: eight spikes stand at headings 22.5, 67.5
                // and so on, with none at 0.
                var outward = CollarTilt * Vector3.FromHeading((spike + 0.5f) * 360 / Spikes);
                var root = CollarCenter + 0.34f * outward;
                clay.Limb(root, root + 0.065f * outward, 0.026f, 0.004f, ClayLook.Gloss(Silver, 0.85f), 0);
            }

            return clay;
        }

        /// <summary>Lumps of fur that lie on the shoulders and leave the chest open.</summary>
        private Clay ErmineCollar()
        {
            const int Lumps = 18;
            var clay = new Clay();
            for (var lump = 0; lump < Lumps; lump++)
            {
                // Headings run from 28 to 332 degrees, and dividing by Lumps - 1 includes both
                // ends. That leaves 56 degrees open at the chest.
                var outward = Vector3.FromHeading(28 + 304f * lump / (Lumps - 1));
                // The ray starts inside the shoulders and slopes down, so the lumps come to rest
                // on them.
                var at = OnBody(V(0, 0.86f, 0), outward.WithY(-0.35f), out var normal);
                clay.Ball(at + 0.03f * normal, V(0.12f, 0.042f, 0.11f), new(0.96f, 0.96f, 0.98f), 0.08f, Quaternion.Look(outward, normal));
            }

            return clay.PaintWith(ErmineDots);
        }

        /// <summary>Black dots round the neck, high and low by turns.</summary>
        private static Color ErmineDots(Vector3 p, Color color)
        {
            const int Dots = 16;
            // Angle counted in dots of 22.5 degrees: heading 45 gives 2, an even dot at y 0.83,
            // and heading 22.5 gives 1, an odd one at 0.78. Below, the leftover angle times 0.33
            // becomes a length round the neck. The count must stay even, or high and low would
            // stop alternating at the back, where the value jumps from 8 to -8.
            var around = MathF.Atan2(p.X, p.Z) / MathF.Tau * Dots;
            var dot = Scalar.RoundToInt(around);
            var offset = new Vector2((around - dot) * 0.33f * MathF.Tau / Dots, p.Y - 0.8f - (dot % 2 == 0 ? 0.03f : -0.02f));
            return offset.Length() < 0.017f ? new Color(0.1f, 0.1f, 0.12f) : color;
        }

        /// <summary>A row down each side of the chest.</summary>
        private Clay Studs(Color color, float x, int count, float radius)
        {
            var clay = new Clay();
            foreach (var side in Sides)
            {
                for (var stud = 0; stud < count; stud++)
                {
                    // Spreads the row from y 0.5 to 0.8, so three buttons sit at 0.5, 0.65 and
                    // 0.8. A single one takes the middle, which avoids dividing zero by zero.
                    var rise = count == 1 ? 0.5f : stud / (count - 1f);
                    // Here x is a slope and not a position: the ray goes x sideways for every 0.3
                    // forward, and the body's surface decides where the stud ends up.
                    var at = OnBody(V(0, 0.5f + 0.3f * rise, 0), V(side * x, 0, 0.3f), out var normal);
                    clay.Ball(at + 0.3f * radius * normal, radius, ClayLook.Gloss(color, 0.8f), 0);
                }
            }

            return clay;
        }

        /// <summary>Dark glasses, pushed up on the forehead.</summary>
        private Clay Glasses()
        {
            var glass = ClayLook.Gloss(new(0.14f, 0.16f, 0.24f), 0.85f);
            var frame = ClayLook.Gloss(new(0.3f, 0.3f, 0.33f), 0.6f);
            var clay = new Clay();
            // Each call adds a lens, its rim and a temple to clay and returns the inner edge of
            // the rim, which gives the bridge its two ends.
            Vector3 leftRim = AddHalf(-1), rightRim = AddHalf(1);

            // Bridge
            return clay.Limb(leftRim, rightRim, 0.017f, 0.017f, frame, 0);

            Vector3 AddHalf(int side)
            {
                // Lens and rim
                var center = OnHead(V(0.14f * side, 0.31f, 0.33f), out var normal) + 0.03f * normal;
                var facing = Quaternion.Look(normal);
                clay.Ball(center, V(0.085f, 0.085f, 0.02f), glass, 0, facing);
                clay.Ring(center, 0.088f, 0.019f, frame, 0, facing * Quaternion.Euler(90, 0, 0));

                // Temple
                var temple = OnHead(V(0.4f * side, 0.22f, 0.05f), out var outward) + 0.01f * outward;
                clay.Limb(center + facing * V(0.088f * side, 0, 0), temple, 0.017f, 0.015f, frame, 0);
                return center + facing * V(-0.088f * side, 0.01f, 0);
            }
        }

        private Clay Beret()
        {
            // Sits off centre towards -x. The offsets of band and stalk go through tilt, so they
            // stay square to the cap.
            var center = body.head + V(-0.08f, 0.39f, 0.06f);
            var tilt = Quaternion.Euler(-12, 0, 20);
            var red = new Color(0.84f, 0.2f, 0.22f);
            return new Clay()
                // Cap
                .Ball(center, V(0.31f, 0.085f, 0.28f), red, 0, tilt)
                // Band
                .Ring(center + tilt * V(0, -0.045f, 0), 0.22f, 0.03f, red.Shaded(0.85f), 0.02f, tilt)
                // Stalk
                .Limb(center + tilt * V(0, 0.06f, 0), center + tilt * V(0.01f, 0.11f, 0), 0.02f, 0.014f, red, 0.015f);
        }

        private Clay Crown()
        {
            const int Points = 5;
            var center = body.head + V(0, 0.44f, 0.02f);
            var tilt = Quaternion.Euler(-6, 0, 0);
            Color gold = ClayLook.Gloss(Gold, 0.75f), red = ClayLook.Gloss(new(0.85f, 0.1f, 0.16f), 0.8f);

            // Band
            var clay = new Clay().Ring(center, 0.125f, 0.032f, gold, 0, tilt);
            for (var point = 0; point < Points; point++)
            {
                var outward = Vector3.FromHeading(360f * point / Points);
                // WithY sets the height before the tilt is applied. Tips stand at radius 0.14 over
                // a base at 0.125, so the points flare outwards.
                var tip = center + tilt * (0.14f * outward).WithY(0.12f);
                clay.Limb(center + tilt * (0.125f * outward).WithY(0.02f), tip, 0.035f, 0.014f, gold, 0.01f);
                clay.Ball(tip + tilt * V(0, 0.012f, 0), 0.024f, gold, 0.006f);
            }

            for (var ruby = -1; ruby <= 1; ruby++)
            {
                // FromHeading takes degrees, so 0.7 radians becomes about 40 and the rubies sit at
                // -40, 0 and 40.
                var outward = tilt * Vector3.FromHeading(0.7f * ruby * Scalar.RadToDeg);
                // The centre lies just under the band's outer surface, 0.125 + 0.032 = 0.157, so
                // about half of the stone stands out.
                clay.Ball(center + 0.155f * outward, V(0.022f, 0.022f, 0.014f), red, 0.004f, Quaternion.Look(outward));
            }

            return clay;
        }
    }
}
