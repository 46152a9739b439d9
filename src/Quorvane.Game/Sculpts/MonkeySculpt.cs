/*
 * Models the monkey as balls, limbs and painted patches of clay, with one method for each body
 * part. The constructor fills the inherited body settings and tailAnchor, and the part methods
 * read positions and colours back from them. Head, Body and Tail use the figure's coordinates,
 * while Arm, Hand and Leg are built around an origin of their own.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>A monkey with a pale face, thin limbs and a long tail. A skin only names the meshes.</summary>
    public sealed class MonkeySculpt : Sculpt
    {
        private readonly string _id;

        public MonkeySculpt(SkinDef? skin)
        {
            // A null skin gets the classic id, so Key returns the same text for both. Further
            // down, body.head must be set before eyeAt, which adds an offset to it: the eye lands
            // at (0.12, 1.14, 0.33).
            _id = skin?.id ?? MonkeyRules.ClassicId;
            body.gear = GearStyle.Mittens;
            (body.head, body.headRadii) = (V(0, 1.1f, 0.04f), V(0.34f, 0.32f, 0.34f));
            (body.neckY, body.scarfRadius) = (0.8f, 0.18f);
            (body.hipY, body.hipX) = (0.5f, 0.17f);
            (body.shoulderY, body.shoulderX, body.armLength) = (0.76f, 0.28f, 0.45f);
            (body.eyeAt, body.eyeRadii) = (body.head + V(0.12f, 0.04f, 0.29f), V(0.065f, 0.07f, 0.035f));
            (body.iris, body.lid, body.lidCover) = (new(0.1f, 0.06f, 0.04f), MonkeyRules.Fur, 0.3f);
            (body.browLift, body.browColor) = (0.12f, new(0.22f, 0.13f, 0.07f));
            (body.fur, body.paw) = (MonkeyRules.Fur, MonkeyRules.Face);
            (body.capeAnchor, body.capeLift, body.capeAngle) = (V(0, 0.8f, -0.25f), 20, 20);
            (body.capeLength, body.capeTop, body.capeBottom) = (0.5f, 0.3f, 0.4f);
            tailAnchor = V(0, 0.5f, -0.25f);
        }

        public override float TailCell => 0.03f;

        public override string Key(HeroDef hero) => $"{hero.id}.{_id}";

        public override Clay Head() => new Clay()
            // Skull
            .Ball(body.head, body.headRadii, body.fur, 0)
            // Face
            .PaintBall(body.head + V(0, -0.06f, 0.16f), V(0.26f, 0.22f, 0.2f), MonkeyRules.Face, 0.05f)
            // Ears
            .Ball(body.head + V(0.34f, 0.04f, -0.02f), V(0.1f, 0.1f, 0.04f), MonkeyRules.Face, 0.03f)
            .Ball(body.head + V(-0.34f, 0.04f, -0.02f), V(0.1f, 0.1f, 0.04f), MonkeyRules.Face, 0.03f);

        public override IEnumerable<(string Name, Clay Clay, float Cell)> HeadDetails() =>
            [("Nose", new Clay().Ball(body.head + V(0, -0.04f, 0.33f), V(0.04f, 0.03f, 0.03f), new(0.3f, 0.18f, 0.12f), 0), 0.012f)];

        public override Clay Body() => new Clay()
            // Trunk
            .Ball(V(0, 0.55f, 0), V(0.32f, 0.36f, 0.26f), body.fur, 0)
            // Belly
            .PaintBall(V(0, 0.52f, 0.2f), V(0.22f, 0.28f, 0.1f), MonkeyRules.Face, 0.05f);

        /// <summary>
        /// The length is written out here and does not follow body.armLength.
        /// </summary>
        public override Clay Arm() => new Clay().Limb(Vector3.Zero, V(0, -0.4f, 0), 0.075f, 0.065f, body.fur, 0);

        public override Clay Hand() => new Clay().Ball(V(0, -0.04f, 0.02f), V(0.07f, 0.065f, 0.08f), body.paw, 0);

        /// <summary>
        /// The foot's centre at -0.45 less its half height of 0.05 ends 0.5 below the origin, which
        /// equals body.hipY, so change them together.
        /// </summary>
        public override Clay Leg() => new Clay()
            .Limb(Vector3.Zero, V(0, -0.4f, 0.01f), 0.095f, 0.075f, body.fur, 0)
            // Foot
            .Ball(V(0, -0.45f, 0.06f), V(0.085f, 0.05f, 0.12f), body.paw, 0.02f);

        /// <summary>
        /// The second limb starts where the first ends, at (0, 0.48, -0.7), with the same 0.04
        /// radius, so the bend shows no step.
        /// </summary>
        public override Clay Tail() => new Clay()
            .Limb(tailAnchor, tailAnchor + V(0, -0.02f, -0.45f), 0.045f, 0.04f, body.fur, 0.02f)
            .Limb(tailAnchor + V(0, -0.02f, -0.45f), tailAnchor + V(0, 0.3f, -0.65f), 0.04f, 0.03f, body.fur, 0.02f);
    }
}
