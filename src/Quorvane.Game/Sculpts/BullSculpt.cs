/*
 * Shapes a horned bull hero out of clay primitives. The constructor settles an id and three
 * colours, from the given skin or else from BullRules, and writes the proportions into body; the
 * overrides then build clay from those values. Head parts hang off body.head and the tail off
 * tailAnchor, so moving either anchor carries its parts along.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>A humped bull with curved horns and a ring in its nose, all in its weapon skin's colours.</summary>
    public sealed class BullSculpt : Sculpt
    {
        private readonly string _id;
        private readonly Color _fur, _horn, _iron;

        /// <summary>
        /// A null skin is allowed: id and colours then come from BullRules. Order matters, since
        /// _fur feeds the lid, brow and paw colours, and body.head must be set before the eye is
        /// placed from it: (0, 1.05, 0.08) plus (0.2, 0.06, 0.34) puts the eye at (0.2, 1.11,
        /// 0.42).
        /// </summary>
        public BullSculpt(SkinDef? skin)
        {
            _id = skin?.id ?? BullRules.ClassicId;
            (_fur, _horn, _iron) = (skin?.main ?? BullRules.Fur, skin?.accent ?? BullRules.Horn, skin?.trim ?? BullRules.Iron);
            body.gear = GearStyle.Mittens;
            (body.head, body.headRadii) = (V(0, 1.05f, 0.08f), V(0.44f, 0.38f, 0.42f));
            (body.neckY, body.scarfRadius) = (0.76f, 0.25f);
            (body.hipY, body.hipX) = (0.32f, 0.2f);
            (body.shoulderY, body.shoulderX, body.armLength) = (0.74f, 0.34f, 0.34f);
            (body.eyeAt, body.eyeRadii) = (body.head + V(0.2f, 0.06f, 0.34f), V(0.07f, 0.075f, 0.035f));
            (body.iris, body.lid, body.lidCover) = (new(0.1f, 0.06f, 0.05f), _fur, 0.4f);
            (body.browLift, body.browColor) = (0.12f, _fur.Shaded(0.55f));
            (body.fur, body.paw) = (_fur, _fur.Shaded(0.8f));
            (body.capeAnchor, body.capeLift, body.capeAngle) = (V(0, 0.78f, -0.32f), 25, 18);
            (body.capeLength, body.capeTop, body.capeBottom) = (0.55f, 0.36f, 0.5f);
            tailAnchor = V(0, 0.36f, -0.34f);
        }

        public override float TailCell => 0.03f;

        public override string Key(HeroDef hero) => $"{hero.id}.{_id}";

        /// <summary>
        /// A horn is two limbs that meet at one point with the same radius, 0.055, so the bend
        /// shows no step. The two sides are written out by hand: a change on one needs its twin
        /// with x negated.
        /// </summary>
        public override Clay Head()
        {
            var head = body.head;
            return new Clay()
                // Skull
                .Ball(head, body.headRadii, _fur, 0)
                // Muzzle
                .Ball(head + V(0, -0.1f, 0.3f), V(0.26f, 0.19f, 0.2f), _fur.Shaded(1.25f), 0.06f)
                // Ears
                .Ball(head + V(0.4f, 0.12f, -0.02f), V(0.16f, 0.07f, 0.09f), _fur, 0.03f)
                .Ball(head + V(-0.4f, 0.12f, -0.02f), V(0.16f, 0.07f, 0.09f), _fur, 0.03f)
                // Horns
                .Limb(head + V(0.3f, 0.2f, 0), head + V(0.52f, 0.34f, 0.04f), 0.07f, 0.055f, _horn, 0.03f)
                .Limb(head + V(0.52f, 0.34f, 0.04f), head + V(0.5f, 0.62f, 0.14f), 0.055f, 0.016f, _horn, 0.02f)
                .Limb(head + V(-0.3f, 0.2f, 0), head + V(-0.52f, 0.34f, 0.04f), 0.07f, 0.055f, _horn, 0.03f)
                .Limb(head + V(-0.52f, 0.34f, 0.04f), head + V(-0.5f, 0.62f, 0.14f), 0.055f, 0.016f, _horn, 0.02f);
        }

        /// <summary>
        /// The quarter turn stands the ring upright. Its centre is 0.2 below the head's and its
        /// radius 0.06, so its top, at -0.14, runs inside the nose, which reaches down to -0.17.
        /// </summary>
        public override IEnumerable<(string Name, Clay Clay, float Cell)> HeadDetails() =>
        [
            ("Nose", new Clay().Ball(body.head + V(0, -0.1f, 0.47f), V(0.12f, 0.07f, 0.05f), new(0.9f, 0.6f, 0.62f), 0), 0.014f),
            ("NoseRing", new Clay().Ring(body.head + V(0, -0.2f, 0.47f), 0.06f, 0.012f, _iron, 0, Quaternion.Euler(90, 0, 0)), 0.01f),
        ];

        public override Clay Body() => new Clay()
            // Trunk
            .Ball(V(0, 0.5f, 0), V(0.5f, 0.46f, 0.38f), _fur, 0)
            // Hump
            .Ball(V(0, 0.68f, -0.04f), V(0.52f, 0.28f, 0.36f), _fur, 0.08f)
            // Chest
            .PaintBall(V(0, 0.44f, 0.3f), V(0.34f, 0.34f, 0.14f), _fur.Shaded(1.3f), 0.05f);

        /// <summary>
        /// Arm, hand and leg are modelled round their own origin, unlike head, trunk and tail,
        /// which use the whole figure's coordinates.
        /// </summary>
        public override Clay Arm() => new Clay().Limb(Vector3.Zero, V(0, -0.32f, 0), 0.1f, 0.09f, _fur, 0);

        public override Clay Hand() => new Clay().Ball(V(0, -0.04f, 0.02f), V(0.1f, 0.09f, 0.1f), _horn, 0);

        public override Clay Leg() => new Clay()
            .Limb(Vector3.Zero, V(0, -0.24f, 0.01f), 0.12f, 0.1f, _fur, 0)
            // Hoof
            .Ball(V(0, -0.28f, 0.05f), V(0.1f, 0.06f, 0.12f), _horn.Shaded(0.6f), 0.02f);

        /// <summary>
        /// The tuft's ball encloses the limb's end, so the two offsets must move together.
        /// </summary>
        public override Clay Tail() => new Clay()
            .Limb(tailAnchor, tailAnchor + V(0, -0.12f, -0.24f), 0.03f, 0.022f, _fur, 0.02f)
            // Tuft
            .Ball(tailAnchor + V(0, -0.17f, -0.28f), V(0.06f, 0.09f, 0.06f), _fur.Shaded(0.6f), 0.03f);
    }
}
