/*
 * Models a hamster whose shape and colours are the same for every skin. The constructor keeps only
 * the skin's id and fills the measurements in body and the tail's anchor, which the part methods
 * then read. Head, Body and Tail are placed in the space of the whole animal, while Arm, Hand and
 * Leg start from their own joint.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>A plump hamster with wide cream cheeks. Its paid skins are statues; here a skin only names the meshes.</summary>
    public sealed class HamsterSculpt : Sculpt
    {
        private static readonly Color Nose = new(0.95f, 0.55f, 0.58f);
        private static readonly Color Tooth = new(1, 0.98f, 0.9f);

        private readonly string _id;

        /// <summary>
        /// Without a skin the classic id stands in, so Key gives the same name for null and for the
        /// classic skin. The head is placed first because the eyes are an offset from it.
        /// </summary>
        public HamsterSculpt(SkinDef? skin)
        {
            _id = skin?.id ?? HamsterRules.ClassicId;
            body.gear = GearStyle.Mittens;
            (body.head, body.headRadii) = (V(0, 1, 0.04f), V(0.5f, 0.38f, 0.4f));
            (body.neckY, body.scarfRadius) = (0.72f, 0.2f);
            (body.hipY, body.hipX) = (0.3f, 0.2f);
            (body.shoulderY, body.shoulderX, body.armLength) = (0.68f, 0.27f, 0.3f);
            (body.eyeAt, body.eyeRadii) = (body.head + V(0.16f, 0.04f, 0.35f), V(0.07f, 0.075f, 0.035f));
            (body.iris, body.lid, body.lidCover) = (new(0.08f, 0.06f, 0.06f), HamsterRules.Fur, 0.3f);
            (body.browLift, body.browColor) = (0.15f, new(0.2f, 0.12f, 0.08f));
            (body.fur, body.paw) = (HamsterRules.Fur, new(0.95f, 0.72f, 0.66f));
            (body.capeAnchor, body.capeLift, body.capeAngle) = (V(0, 0.7f, -0.3f), 20, 20);
            (body.capeLength, body.capeTop, body.capeBottom) = (0.5f, 0.3f, 0.4f);
            tailAnchor = V(0, 0.3f, -0.3f);
        }

        public override float TailCell => 0.03f;

        /// <summary>
        /// Skins with different ids get different keys although the clay is equal. A skin that
        /// changed the clay would already be told apart.
        /// </summary>
        public override string Key(HeroDef hero) => $"{hero.id}.{_id}";

        public override Clay Head() => new Clay()
            // Skull
            .Ball(body.head, body.headRadii, body.fur, 0)
            // Cheeks
            .PaintBall(body.head + V(0, -0.1f, 0.2f), V(0.42f, 0.22f, 0.22f), HamsterRules.Cream, 0.05f)
            // Ears
            .Ball(body.head + V(0.3f, 0.34f, -0.04f), V(0.1f, 0.1f, 0.04f), body.fur, 0.03f)
            .Ball(body.head + V(-0.3f, 0.34f, -0.04f), V(0.1f, 0.1f, 0.04f), body.fur, 0.03f);

        /// <summary>
        /// These parts are too small for the head's grid: the nose is 0.035 in radius, less than
        /// one HeadCell of 0.038. They are therefore separate clays with finer cells. The nose
        /// reaches z = 0.415 from the head's centre, just beyond the skull's 0.4.
        /// </summary>
        public override IEnumerable<(string Name, Clay Clay, float Cell)> HeadDetails() =>
        [
            ("Nose", new Clay().Ball(body.head + V(0, -0.04f, 0.38f), V(0.045f, 0.035f, 0.035f), Nose, 0), 0.012f),
            ("Teeth", FrontTeeth(), 0.01f),
        ];

        public override Clay Body() => new Clay()
            // Trunk
            .Ball(V(0, 0.45f, 0), V(0.4f, 0.42f, 0.33f), body.fur, 0)
            // Belly
            .PaintBall(V(0, 0.42f, 0.28f), V(0.3f, 0.34f, 0.12f), HamsterRules.Cream, 0.05f);

        public override Clay Arm() => new Clay().Limb(Vector3.Zero, V(0, -0.26f, 0), 0.08f, 0.07f, body.fur, 0);

        public override Clay Hand() => new Clay().Ball(V(0, -0.04f, 0.02f), V(0.075f, 0.065f, 0.08f), body.paw, 0);

        /// <summary>
        /// The sole lies at -0.25 - 0.05 = -0.3, which matches the hip height of 0.3.
        /// </summary>
        public override Clay Leg() => new Clay()
            .Limb(Vector3.Zero, V(0, -0.2f, 0.01f), 0.1f, 0.08f, body.fur, 0)
            // Foot
            .Ball(V(0, -0.25f, 0.06f), V(0.09f, 0.05f, 0.12f), body.paw, 0.02f);

        public override Clay Tail() => new Clay().Ball(tailAnchor + V(0, 0.02f, -0.05f), V(0.07f, 0.07f, 0.1f), HamsterRules.Cream, 0.02f);

        private Clay FrontTeeth() =>
            new Clay().Block(body.head + V(0, -0.14f, 0.36f), V(0.04f, 0.04f, 0.015f), 0.01f, Tooth, 0, Quaternion.Identity);
    }
}
