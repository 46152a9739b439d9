/*
 * Sculpts the giraffe part by part in plain fur and then scatters patches over it. The constructor
 * sets the measurements that the part methods share, and keeps the skin for the goggles. Spots
 * recolours only points that still count as fur, so cream, mane and hooves must be in place before
 * it runs, and a new part in another colour keeps clear of patches by itself. The goggles are a
 * separate head detail whose pieces are all seated on the head's surface through OnForehead.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>A spotted giraffe, the one hero with a neck of its own. Its weapon skin colours only the flying goggles.</summary>
    public sealed class GiraffeSculpt : Sculpt
    {
        private static readonly Color Fur = new(0.95f, 0.67f, 0.35f);
        private static readonly Color Patch = new(0.66f, 0.37f, 0.17f);
        private static readonly Color Cream = new(0.99f, 0.86f, 0.64f);
        private static readonly Color Hoof = new(0.45f, 0.27f, 0.15f);
        private static readonly Color Mane = new(0.5f, 0.28f, 0.13f);
        private static readonly Color Knob = new(0.86f, 0.52f, 0.24f);
        private static readonly Color InnerEar = new(0.96f, 0.7f, 0.66f);
        private static readonly Color Nostril = new(0.42f, 0.22f, 0.12f);
        /// <summary>
        /// Must stay below Hoof: static fields are initialised in textual order, so higher up it
        /// would read Hoof before it has its colour.
        /// </summary>
        private static readonly Color GlossyHoof = ClayLook.Gloss(Hoof, 0.25f);

        private readonly SkinDef _skin;

        public GiraffeSculpt(SkinDef skin)
        {
            _skin = skin;
            body.gear = GearStyle.Goggles;
            (body.head, body.headRadii) = (V(0, 1.37f, 0.05f), V(0.35f, 0.33f, 0.35f));
            (body.neckY, body.neckTop, body.scarfRadius) = (0.74f, V(0, 1.08f, 0), 0.15f);
            (body.shoulderY, body.shoulderX, body.armLength) = (0.68f, 0.24f, 0.28f);
            (body.eyeAt, body.eyeRadii) = (body.head + V(0.15f, 0.04f, 0.31f), V(0.072f, 0.088f, 0.038f));
            (body.iris, body.lid, body.lidCover) = (new(0.45f, 0.26f, 0.12f), Fur, 0.34f);
            (body.browLift, body.browColor) = (0.105f, new(0.48f, 0.25f, 0.12f));
            (body.mouth, body.mouthAt, body.mouthWidth) = (MouthStyle.Smirk, body.head + V(0.02f, -0.18f, 0.43f), 0.13f);
            (body.fur, body.paw) = (Fur, Hoof);
            (body.capeAnchor, body.capeLift, body.capeAngle) = (V(0, 0.74f, -0.2f), 50, 20);
            (body.capeLength, body.capeTop, body.capeBottom) = (0.42f, 0.3f, 0.48f);
            // Tail() builds from this point, so moving it carries the whole tail along.
            tailAnchor = V(0, 0.36f, -0.22f);
        }

        public override float NeckCell => 0.036f;

        public override Clay Head()
        {
            var head = body.head;
            var clay = new Clay()
                // Skull
                .Ball(head, body.headRadii, Fur, 0)
                // Muzzle
                .Ball(head + V(0, -0.12f, 0.26f), V(0.21f, 0.15f, 0.17f), Cream, 0.08f)
                // Cheeks
                .Ball(head + V(-0.19f, -0.1f, 0.13f), V(0.14f, 0.13f, 0.14f), Fur, 0.07f)
                .Ball(head + V(0.19f, -0.1f, 0.13f), V(0.14f, 0.13f, 0.14f), Fur, 0.07f);
            foreach (var side in Sides)
            {
                // Ear
                var turn = Quaternion.Euler(0, 12 * side, 18 * side);
                // The inner ear below shares this turn and sits 0.02 further out and 0.03 further
                // forward, so that it shows on the front of the ear. Change the two together.
                clay.Ball(head + V(0.39f * side, 0.16f, -0.05f), V(0.14f, 0.065f, 0.04f), Fur, 0.04f, turn);
                clay.PaintBall(head + V(0.41f * side, 0.17f, -0.02f), V(0.1f, 0.04f, 0.03f), InnerEar, 0.008f, turn);

                // Horn
                clay.Limb(head + V(0.12f * side, 0.27f, -0.06f), head + V(0.15f * side, 0.48f, -0.07f), 0.046f, 0.038f, Fur, 0.03f);
                clay.Ball(head + V(0.155f * side, 0.51f, -0.07f), 0.068f, Knob, 0.015f);

                // Nostril
                clay.PaintBall(head + V(0.065f * side, -0.07f, 0.42f), V(0.026f, 0.017f, 0.03f), Nostril, 0.006f);
            }

            // Lips
            clay.PaintBall(head + V(0, -0.2f, 0.38f), V(0.16f, 0.07f, 0.1f), Cream.Shaded(0.95f), 0.02f);
            // Runs last so that ears and horns get patches too. The subtraction matters, because
            // IsFace expects an offset from the head's centre.
            return clay.PaintWith((p, color) => IsFace(p - head) ? color : Spots(p, color, 0.17f, 0.058f));

            // Keeps patches off the front of the head, and off the lower part already from z = 0
            // on. An offset of (0, -0.1, 0.1) counts as face, while (0, 0, 0.1) doesn't.
            static bool IsFace(Vector3 offset) => offset.Z > 0.18f || (offset.Z > 0 && offset.Y < -0.08f);
        }

        /// <summary>
        /// The skin's id is in the name because the goggles take their colours from it; the other
        /// parts don't use the skin.
        /// </summary>
        public override IEnumerable<(string Name, Clay Clay, float Cell)> HeadDetails() => [("Goggles_" + _skin.id, Goggles(), 0.02f)];

        public override Clay Neck()
        {
            const int Locks = 5;
            // Reaches 0.05 below neckY and 0.08 above neckTop, from 0.69 to 1.16, so that both
            // ends are buried in the body and the head.
            var clay = new Clay().Limb(V(0, body.neckY - 0.05f, 0), V(0, body.neckTop.Y + 0.08f, 0), 0.13f, 0.105f, Fur, 0);
            for (var i = 0; i < Locks; i++)
            {
                // Mane
                var height = Scalar.Lerp(body.neckY + 0.02f, body.neckTop.Y + 0.04f, i / (Locks - 1f));
                clay.Ball(V(0, height, -0.115f), V(0.03f, 0.055f, 0.05f), Mane, 0.025f);
            }

            // Creases, like the folds of a telescope
            return clay.PaintWith((p, color) =>
                IsFur(color) && Scalar.Fract((p.Y - body.neckY) / 0.085f) < 0.12f ? Fur.Shaded(0.86f) : Spots(p, color, 0.12f, 0.042f));
        }

        /// <summary>
        /// The belly is painted cream before Spots runs, which is what keeps it free of patches.
        /// </summary>
        public override Clay Body() => new Clay()
            // Trunk
            .Ball(V(0, 0.53f, -0.01f), V(0.27f, 0.28f, 0.25f), Fur, 0)
            .Ball(V(0, 0.42f, 0.01f), V(0.28f, 0.16f, 0.25f), Fur, 0.1f)
            // Belly
            .PaintBall(V(0, 0.5f, 0.2f), V(0.17f, 0.22f, 0.12f), Cream, 0.012f)
            .PaintWith((p, color) => Spots(p, color, 0.14f, 0.052f));

        /// <summary>
        /// Arm and leg use the same lattice step and patch size in their own coordinates. Their
        /// different shifts, 0.4 here and 0.3 in Leg(), read different cubes of the lattice, so the
        /// limbs don't repeat one pattern.
        /// </summary>
        public override Clay Arm() => PlainArm(shoulder: 0.064f, upper: 0.056f, wrist: 0.046f)
            .PaintWith((p, color) => Spots(p + V(0.4f, 0, 0), color, 0.1f, 0.03f));

        public override Clay Hand() => new Clay()
            // Fetlock
            .Ball(V(0, -0.03f, 0), V(0.058f, 0.05f, 0.055f), Fur, 0)
            // Hoof and its cleft
            .Limb(V(0, -0.06f, 0.005f), V(0, -0.12f, 0.012f), 0.06f, 0.062f, GlossyHoof, 0.02f)
            .PaintWith((p, color) => MathF.Abs(p.X) < 0.006f && p.Y < -0.07f ? Hoof.Shaded(0.6f) : color);

        public override Clay Leg() => new Clay()
            .Limb(Vector3.Zero, V(0, -0.19f, 0), 0.075f, 0.066f, Fur, 0)
            // Hoof
            .Limb(V(0, -0.18f, 0.01f), V(0, -0.25f, 0.02f), 0.074f, 0.08f, GlossyHoof, 0.015f)
            .Ball(V(0, -0.262f, 0.045f), V(0.082f, 0.035f, 0.1f), GlossyHoof, 0.02f)
            .PaintWith((p, color) => Spots(p + V(0.3f, 0, 0), color, 0.1f, 0.03f));

        public override Clay Tail() => new Clay()
            .Limb(tailAnchor, tailAnchor + V(0, -0.14f, -0.15f), 0.032f, 0.024f, Fur, 0)
            // Tuft
            .Ball(tailAnchor + V(0, -0.2f, -0.18f), V(0.05f, 0.08f, 0.05f), Mane, 0.02f);

        private Clay Goggles()
        {
            const int StrapLinks = 22;
            // 0.43 radians, about 24.6 degrees, to each side of straight ahead. It is converted
            // because OnForehead takes degrees.
            const float LensHeading = 0.43f * Scalar.RadToDeg;
            // A skin with no gloss of its own still gets a frame with a gloss of 0.45.
            var frame = ClayLook.Gloss(_skin.main, _skin.gloss > 0 ? _skin.gloss : 0.45f);
            var clay = new Clay();

            // Strap
            for (var link = 1; link <= StrapLinks; link++)
                clay.Limb(StrapJoint(link - 1), StrapJoint(link), 0.024f, 0.024f, _skin.trim, 0.01f);

            // Rims
            (Vector3 Point, Vector3 Normal)[] seats = [OnForehead(-LensHeading), OnForehead(LensHeading)];
            foreach (var (point, normal) in seats)
            {
                // Starts 0.01 beneath the surface so that no gap shows where the head curves away
                // under the rim.
                clay.Limb(point - 0.01f * normal, point + 0.035f * normal, 0.07f, 0.068f, frame, 0.01f);
                clay.Ball(point + 0.035f * normal, V(0.066f, 0.066f, 0.026f), frame, 0.008f, Quaternion.Look(normal));
            }

            // Bridge
            clay.Limb(seats[0].Point + 0.035f * seats[0].Normal, seats[1].Point + 0.035f * seats[1].Normal, 0.02f, 0.02f, frame, 0.01f);

            // Glass, far enough out to reach the rim's round end
            var glass = ClayLook.Gloss(_skin.accent, 0.7f);
            foreach (var (point, normal) in seats)
                clay.PaintBall(point + 0.09f * normal, V(0.048f, 0.048f, 0.03f), glass, 0.004f, Quaternion.Look(normal));
            return clay;

            Vector3 StrapJoint(int joint)
            {
                var (point, normal) = OnForehead(360f * joint / StrapLinks);
                return point + 0.012f * normal;
            }
        }

        /// <summary>A point of the tilted circle that the goggles sit on.</summary>
        private (Vector3 Point, Vector3 Normal) OnForehead(float heading)
        {
            // The circle's centre is 0.12 above the head's, and its plane is tipped 17 degrees
            // about X. Strap, rims, bridge and glass all get their places from here, so they stay
            // seated when the head's shape changes.
            var point = OnHead(body.head + V(0, 0.12f, 0), Quaternion.Euler(-17, 0, 0) * Vector3.FromHeading(heading));
            return (point, HeadNormal(point));
        }

        /// <summary>
        /// Works as a mask for Spots and the neck's creases. A new colour too near Fur would be
        /// patched as well.
        /// </summary>
        private static bool IsFur(Color c) => Near(c, Fur);

        /// <summary>
        /// Weights each axis differently, so that cells such as (1, 0, 0) and (0, 1, 0) feed
        /// different numbers to SineHash.
        /// </summary>
        private static float Hash(Vector3 cell) => Noise.SineHash(12.9898f * cell.X + 78.233f * cell.Y + 37.719f * cell.Z);

        /// <summary>Patches of that radius on the bare fur, one scattered into each cube of a lattice.</summary>
        private static Color Spots(Vector3 p, Color c, float step, float size)
        {
            const float EdgeSoftness = 0.006f;
            if (!IsFur(c)) return c;

            // Floor, unlike a cast to int, keeps the cubes equal across zero: with a step of 0.17,
            // x = -0.05 falls in cube -1, not 0.
            var home = V(MathF.Floor(p.X / step), MathF.Floor(p.Y / step), MathF.Floor(p.Z / step));
            var nearest = float.MaxValue;
            // Neighbouring cubes have to be searched because patches cross borders: on the head a
            // patch has a radius of 0.058 / 0.17 = 0.34 of a cube, but its centre can be just 0.2
            // from the edge.
            for (var neighbour = 0; neighbour < 27; neighbour++)
            {
                // Reads the counter as three base-3 digits and shifts them to -1..1. Neighbour 14
                // gives (2, 1, 1) and so the offset (1, 0, 0).
                var cell = home + V(neighbour % 3, neighbour / 3 % 3, neighbour / 9) - Vector3.One;
                var scatter = V(Hash(cell), Hash(cell + new Vector3(7.1f)), Hash(cell + new Vector3(3.7f)));
                // A hash from 0 to 1 puts the centre between 0.2 and 0.8 of its cube, which keeps
                // patches in adjacent cubes from crowding together.
                nearest = MathF.Min(nearest, Vector3.Distance(p, (cell + new Vector3(0.2f) + 0.6f * scatter) * step));
            }

            // The bounds are given in falling order so that nearer means more patch. For a size of
            // 0.058 the blend is 0 at 0.064 from the centre and 1 at 0.052.
            return Color.Lerp(c, Patch, Scalar.Smooth(Scalar.InverseLerp(size + EdgeSoftness, size - EdgeSoftness, nearest)));
        }
    }
}
