/*
 * Builds a plain mosquito from one or two simple shapes per part, placed by the body settings that
 * its constructor fills in. Parts and settings it leaves alone, such as the arms and the mouth,
 * keep what Sculpt gives them.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>The mosquito's long-legged body plan, and a bare figure for when no statue of it is packaged.</summary>
    public sealed class MosquitoSculpt : Sculpt
    {
        public MosquitoSculpt()
        {
            body.gear = GearStyle.Mittens;
            (body.head, body.headRadii) = (V(0, 1.15f, 0.08f), V(0.3f, 0.3f, 0.32f));
            (body.neckY, body.scarfRadius) = (0.98f, 0.15f);
            (body.hipY, body.hipX) = (0.7f, 0.15f);
            (body.shoulderY, body.shoulderX, body.armLength) = (0.95f, 0.28f, 0.6f);
            (body.eyeAt, body.eyeRadii) = (body.head + V(0.14f, 0.04f, 0.28f), V(0.08f, 0.1f, 0.04f));
            (body.iris, body.lid, body.lidCover) = (new(0.1f, 0.05f, 0.05f), MosquitoRules.Body, 0.2f);
            (body.browLift, body.browColor) = (0.1f, MosquitoRules.Body);
            (body.fur, body.paw) = (MosquitoRules.Body, MosquitoRules.Stripe);
            (body.capeAnchor, body.capeLift, body.capeAngle) = (V(0, 0.95f, -0.2f), 40, 50);
            (body.capeLength, body.capeTop, body.capeBottom) = (0.58f, 0.27f, 0.6f);
            tailAnchor = V(0, 0.7f, -0.2f);
        }

        /// <summary>
        /// The head spans heights 0.85 to 1.45 and the trunk 0.55 to 1.15, so they overlap around
        /// neckY; moving one alone can open a gap.
        /// </summary>
        public override Clay Head() => new Clay().Ball(body.head, body.headRadii, body.fur, 0);

        public override Clay Body() => new Clay().Ball(V(0, 0.85f, 0), V(0.22f, 0.3f, 0.2f), body.fur, 0);

        /// <summary>
        /// The end at -0.65 plus its 0.04 radius reaches 0.69 down, just short of the 0.7 in
        /// body.hipY.
        /// </summary>
        public override Clay Leg() => new Clay().Limb(Vector3.Zero, V(0, -0.65f, 0), 0.05f, 0.04f, body.fur, 0);

        /// <summary>The abdomen.</summary>
        public override Clay Tail() =>
            new Clay().Ball(tailAnchor + V(0, -0.1f, -0.15f), V(0.14f, 0.2f, 0.14f), MosquitoRules.Stripe, 0.02f);
    }
}
