/*
 * Models a leopard with one shape and one set of colours for every skin; only the id in Key
 * varies. The constructor fills the measurements in body and the tail's anchor, and each part
 * method builds a new clay from them. Head and Body shape the animal, paint its pale areas and
 * finish with Spots, which scatters marks in listed directions from a centre. Arm and Leg carry a
 * few hand-placed spots instead, and claws are added to Hand and Leg in the same pattern.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>A lean, belted leopard with claws and a ringed tail. A skin only names the meshes.</summary>
    public sealed class LeopardSculpt : Sculpt
    {
        private static readonly Color Claw = ClayLook.Gloss(new(0.12f, 0.1f, 0.1f), 0.35f);

        /// <summary>
        /// Directions from the head's centre, not positions. Each has y of 0.3 or more, which keeps
        /// the spots off the muzzle and the lower face.
        /// </summary>
        private static readonly Vector3[] HeadSpots =
        [
            V(0.1f, 0.9f, 0.4f), V(-0.12f, 0.85f, 0.45f), V(0.25f, 0.6f, 0.6f), V(-0.27f, 0.62f, 0.55f),
            V(0, 0.8f, -0.5f), V(0.5f, 0.3f, -0.6f), V(-0.5f, 0.3f, -0.6f),
        ];

        /// <summary>
        /// Directions from the trunk's centre. None points further forward than z = 0.1, so the
        /// cream chest stays free of spots.
        /// </summary>
        private static readonly Vector3[] BodySpots =
        [
            V(0.9f, 0.3f, 0.1f), V(-0.9f, 0.3f, 0.1f), V(0.8f, -0.2f, -0.3f), V(-0.8f, -0.2f, -0.3f),
            V(0.4f, 0.4f, -0.9f), V(-0.4f, 0.4f, -0.9f), V(0, 0, -1), V(0.5f, -0.5f, -0.7f), V(-0.5f, -0.5f, -0.7f),
        ];

        private readonly string _id;

        /// <summary>
        /// A missing skin takes the hunter's id, so both share one key. The head has to be placed
        /// before the eyes and mouth, which are offsets from it.
        /// </summary>
        public LeopardSculpt(SkinDef? skin)
        {
            _id = skin?.id ?? LeopardRules.HunterId;
            body.gear = GearStyle.Pounce;
            (body.head, body.headRadii) = (V(0, 1.42f, 0.05f), V(0.34f, 0.3f, 0.3f));
            (body.neckY, body.scarfRadius) = (1.05f, 0.24f);
            (body.hipY, body.hipX) = (0.5f, 0.16f);
            (body.shoulderY, body.shoulderX, body.armLength) = (0.98f, 0.3f, 0.42f);
            (body.eyeAt, body.eyeRadii) = (body.head + V(0.13f, 0.04f, 0.27f), V(0.07f, 0.062f, 0.035f));
            (body.iris, body.lid, body.lidCover) = (LeoEye, LeopardRules.Gold, 0.32f);
            (body.browLift, body.browColor) = (0.09f, LeopardRules.Spot);
            (body.mouth, body.mouthAt) = (MouthStyle.Frown, body.head + V(0, -0.14f, 0.27f));
            (body.fur, body.paw) = (LeopardRules.Gold, LeoCream);
            (body.capeAnchor, body.capeLift, body.capeAngle) = (V(0, 1.05f, -0.22f), 12, 74);
            (body.capeLength, body.capeTop, body.capeBottom) = (0.5f, 0.36f, 0.46f);
            tailAnchor = V(0, 0.5f, -0.22f);
        }

        public override float TailCell => 0.03f;

        public override string Key(HeroDef hero) => $"{hero.id}.{_id}";

        public override Clay Head()
        {
            var head = body.head;
            var clay = new Clay()
                // Skull
                .Ball(head, body.headRadii, body.fur, 0)
                // Muzzle
                .PaintBall(head + V(0, -0.13f, 0.2f), V(0.2f, 0.13f, 0.14f), LeoCream, 0.04f);
            foreach (var side in Sides)
            {
                // Ear
                clay.Ball(head + V(0.22f * side, 0.24f, -0.02f), V(0.1f, 0.1f, 0.05f), body.fur, 0.04f);
                // The dark inner patch is set 0.05 further forward than the ear, so it colours the
                // front and not the back.
                clay.PaintBall(head + V(0.22f * side, 0.24f, 0.03f), V(0.05f, 0.055f, 0.03f), LeopardRules.Spot, 0.015f);
            }

            return Spots(clay, head, HeadSpots, 0.028f);
        }

        /// <summary>
        /// The nose is only 0.035 in radius, less than one HeadCell, so it is a clay of its own
        /// with cells of 0.012.
        /// </summary>
        public override IEnumerable<(string Name, Clay Clay, float Cell)> HeadDetails() =>
            [("Nose", new Clay().Ball(body.head + V(0, -0.06f, 0.31f), V(0.05f, 0.035f, 0.035f), new(0.55f, 0.32f, 0.33f), 0), 0.012f)];

        public override Clay Body()
        {
            // The belt follows the chest patch because that patch spans heights from 0.48 to 1.08
            // and crosses the belt at 0.62. The belt's radii of 0.28 and 0.26 exceed the trunk's
            // 0.27 and 0.24, so the band closes all the way round.
            var clay = new Clay()
                // Trunk and hips
                .Ball(V(0, 0.78f, 0), V(0.27f, 0.36f, 0.24f), body.fur, 0)
                .Ball(V(0, 0.55f, 0), V(0.25f, 0.18f, 0.23f), body.fur, 0.1f)
                // Chest
                .PaintBall(V(0, 0.78f, 0.2f), V(0.17f, 0.3f, 0.1f), LeoCream, 0.04f)
                // Belt
                .PaintBall(V(0, 0.62f, 0), V(0.28f, 0.035f, 0.26f), LeopardRules.Leather, 0.01f);
            return Spots(clay, V(0, 0.78f, 0), BodySpots, 0.04f);
        }

        /// <summary>
        /// The wristband is centred on the end of the limb, and its radius of 0.1 takes in the
        /// limb's 0.085 on all sides.
        /// </summary>
        public override Clay Arm() => new Clay()
            .Limb(Vector3.Zero, V(0, -0.3f, 0), 0.1f, 0.085f, body.fur, 0)
            // Spots
            .PaintBall(V(0.06f, -0.1f, 0.05f), new(0.03f), LeopardRules.Spot, 0.01f)
            .PaintBall(V(-0.05f, -0.18f, -0.05f), new(0.03f), LeopardRules.Spot, 0.01f)
            // Wristband
            .PaintBall(V(0, -0.3f, 0), V(0.1f, 0.06f, 0.1f), LeopardRules.Leather, 0.01f);

        public override Clay Hand()
        {
            var clay = new Clay().Ball(V(0, -0.05f, 0.02f), V(0.1f, 0.08f, 0.11f), LeoCream, 0);
            // The values -1, 0 and 1 place three claws side by side, spreading from 0.05 to 0.055
            // apart. They start at z = 0.11, inside a paw that ends at 0.13, so no gap shows at
            // the root.
            for (var claw = -1; claw <= 1; claw++)
                clay.Limb(V(0.05f * claw, -0.08f, 0.11f), V(0.055f * claw, -0.12f, 0.16f), 0.018f, 0.005f, Claw, 0.005f);
            return clay;
        }

        /// <summary>
        /// The sole lies at -0.44 - 0.06 = -0.5, which matches the hip height of 0.5.
        /// </summary>
        public override Clay Leg()
        {
            var clay = new Clay()
                .Limb(Vector3.Zero, V(0, -0.38f, 0.02f), 0.12f, 0.085f, body.fur, 0)
                // Foot
                .Ball(V(0, -0.44f, 0.06f), V(0.1f, 0.06f, 0.14f), LeoCream, 0.03f)
                // Spots
                .PaintBall(V(0.08f, -0.12f, 0.02f), new(0.032f), LeopardRules.Spot, 0.01f)
                .PaintBall(V(-0.08f, -0.2f, -0.03f), new(0.032f), LeopardRules.Spot, 0.01f);
            // The claw tips reach down to -0.49 with a radius of 0.005, which keeps them just
            // above the sole. They stick out to z = 0.22, past the front of the foot at 0.2.
            for (var claw = -1; claw <= 1; claw++)
                clay.Limb(V(0.05f * claw, -0.46f, 0.17f), V(0.055f * claw, -0.49f, 0.22f), 0.018f, 0.005f, Claw, 0.005f);
            return clay;
        }

        /// <summary>
        /// Built in the space of the whole animal: the first limb goes back from the anchor and the
        /// second rises from the same point where the first ends. Keep those two points equal, or
        /// the tail breaks at the bend.
        /// </summary>
        public override Clay Tail() => new Clay()
            .Limb(tailAnchor, tailAnchor + V(0, 0.05f, -0.45f), 0.07f, 0.06f, body.fur, 0)
            .Limb(tailAnchor + V(0, 0.05f, -0.45f), tailAnchor + V(0, 0.55f, -0.6f), 0.06f, 0.055f, body.fur, 0.03f)
            // Tip
            .Ball(tailAnchor + V(0, 0.6f, -0.58f), V(0.065f, 0.08f, 0.065f), LeopardRules.Spot, 0.03f)
            .PaintWith(TailRings(LeopardRules.Spot, from: 0.12f, spacing: 0.16f, width: 0.22f));

        /// <summary>
        /// The last argument grows with the spot, 0.0084 for the head's size of 0.028 and 0.012 for
        /// the body's 0.04, so that large and small spots keep the same proportions.
        /// </summary>
        private static Clay Spots(Clay c, Vector3 center, ReadOnlySpan<Vector3> directions, float size) =>
            Speckle(c, center, directions, new(size), LeopardRules.Spot, 0.3f * size);
    }
}
