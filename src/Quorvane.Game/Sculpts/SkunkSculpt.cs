/*
 * Models the skunk hero as clay in its weapon skin's colours. The constructor settles the colours
 * and the body plan first; the part methods then read the plan, the tail anchor and those colours,
 * and build fresh clay at each call. Key carries the skin's id, because the colours are part of
 * the clay.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>A plump skunk with a stripe over its head, back and plume of a tail, in its weapon skin's colours.</summary>
    public sealed class SkunkSculpt : Sculpt
    {
        private readonly string _id;
        private readonly Color _fur, _stripe;

        public SkunkSculpt(SkinDef? skin)
        {
            // Without a skin the id and both colours come from SkunkRules, so the default skunk
            // has a full key too.
            _id = skin?.id ?? SkunkRules.ClassicId;
            (_fur, _stripe) = (skin?.main ?? SkunkRules.Fur, skin?.accent ?? SkunkRules.Stripe);
            // The head goes first, as the eyes are placed from it: (0, 1, 0.06) + (0.15, 0.03,
            // 0.34) puts an eye at (0.15, 1.03, 0.4).
            body.gear = GearStyle.Mittens;
            (body.head, body.headRadii) = (V(0, 1, 0.06f), V(0.4f, 0.36f, 0.4f));
            (body.neckY, body.scarfRadius) = (0.74f, 0.2f);
            (body.hipY, body.hipX) = (0.3f, 0.18f);
            (body.shoulderY, body.shoulderX, body.armLength) = (0.7f, 0.25f, 0.3f);
            (body.eyeAt, body.eyeRadii) = (body.head + V(0.15f, 0.03f, 0.34f), V(0.07f, 0.075f, 0.035f));
            (body.iris, body.lid, body.lidCover) = (new(0.05f, 0.05f, 0.06f), _fur, 0.25f);
            (body.browLift, body.browColor) = (0.12f, _stripe);
            (body.fur, body.paw) = (_fur, _fur.Shaded(0.8f));
            (body.capeAnchor, body.capeLift, body.capeAngle) = (V(0, 0.7f, -0.28f), 6, 0);
            (body.capeLength, body.capeTop, body.capeBottom) = (0.3f, 0.3f, 0.3f);
            tailAnchor = V(0, 0.34f, -0.3f);
        }

        public override float TailCell => 0.03f;

        /// <summary>
        /// HandKey and ForearmKey build on this one; without the skin's id, meshes cached for one
        /// skin would serve another.
        /// </summary>
        public override string Key(HeroDef hero) => $"{hero.id}.{_id}";

        public override Clay Head() => new Clay()
            // Skull and snout
            .Ball(body.head, body.headRadii, _fur, 0)
            .Ball(body.head + V(0, -0.08f, 0.3f), V(0.16f, 0.14f, 0.16f), _fur, 0.05f)
            // Stripe
            .PaintBall(body.head + V(0, 0.2f, 0.12f), V(0.07f, 0.2f, 0.34f), _stripe, 0.04f)
            // Ears
            .Ball(body.head + V(0.26f, 0.32f, -0.04f), V(0.1f, 0.1f, 0.05f), _fur, 0.03f)
            .Ball(body.head + V(-0.26f, 0.32f, -0.04f), V(0.1f, 0.1f, 0.05f), _fur, 0.03f);

        public override IEnumerable<(string Name, Clay Clay, float Cell)> HeadDetails() =>
            [("Nose", new Clay().Ball(body.head + V(0, -0.07f, 0.45f), V(0.045f, 0.035f, 0.035f), new(0.12f, 0.1f, 0.12f), 0), 0.012f)];

        public override Clay Body() => new Clay()
            // Trunk
            .Ball(V(0, 0.46f, 0), V(0.37f, 0.42f, 0.32f), _fur, 0)
            // Stripe
            .PaintBall(V(0, 0.55f, -0.2f), V(0.1f, 0.4f, 0.14f), _stripe, 0.05f);

        public override Clay Arm() => new Clay().Limb(Vector3.Zero, V(0, -0.26f, 0), 0.075f, 0.065f, _fur, 0);

        public override Clay Hand() => new Clay().Ball(V(0, -0.04f, 0.02f), V(0.07f, 0.06f, 0.075f), body.paw, 0);

        /// <summary>
        /// The sole reaches y = −0.25 − 0.05 = −0.3, which a hip at hipY 0.3 puts at y = 0, so the
        /// two must change together.
        /// </summary>
        public override Clay Leg() => new Clay()
            .Limb(Vector3.Zero, V(0, -0.2f, 0.01f), 0.095f, 0.08f, _fur, 0)
            // Foot
            .Ball(V(0, -0.25f, 0.06f), V(0.09f, 0.05f, 0.12f), body.paw, 0.02f);

        /// <summary>
        /// Every piece hangs on tailAnchor, so moving it moves the whole tail. The stripe's half
        /// width of 0.08 against the plume's 0.2 leaves fur on both sides.
        /// </summary>
        public override Clay Tail() => new Clay()
            // Plume
            .Limb(tailAnchor, tailAnchor + V(0, 0.36f, -0.3f), 0.14f, 0.2f, _fur, 0.04f)
            .Ball(tailAnchor + V(0, 0.52f, -0.34f), V(0.2f, 0.24f, 0.2f), _fur, 0.04f)
            // Stripe
            .PaintBall(tailAnchor + V(0, 0.46f, -0.34f), V(0.08f, 0.4f, 0.32f), _stripe, 0.04f);
    }
}
