/*
 * Models the squirrel hero as clay in fixed colours. The constructor takes no skin, so the
 * inherited key, the hero's id alone, is enough. It fills the body plan, from which the head,
 * teeth, foot and tail root are placed; trunk and the rest of the tail have coordinates of their
 * own. Arms come from the base class's plain arm, and hands are left to the gear.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>An orange squirrel with tufted cheeks and ears, and a bushy tail that curls up behind it.</summary>
    public sealed class SquirrelSculpt : Sculpt
    {
        private static readonly Color Fur = new(0.95f, 0.55f, 0.22f);
        private static readonly Color FurDeep = new(0.86f, 0.42f, 0.14f);
        private static readonly Color Cream = new(1, 0.9f, 0.72f);
        private static readonly Color Dark = new(0.6f, 0.28f, 0.11f);
        private static readonly Color Nose = new(0.85f, 0.38f, 0.42f);

        public SquirrelSculpt()
        {
            // Eyes and mouth are offsets from body.head, so the head must be assigned in an
            // earlier statement than theirs.
            body.gear = GearStyle.Slingshot;
            (body.head, body.headRadii) = (V(0, 1.18f, 0), V(0.47f, 0.43f, 0.44f));
            (body.neckY, body.scarfRadius) = (0.78f, 0.18f);
            (body.shoulderY, body.shoulderX, body.armLength) = (0.7f, 0.22f, 0.33f);
            (body.eyeAt, body.eyeRadii) = (body.head + V(0.15f, 0.03f, 0.42f), V(0.085f, 0.1f, 0.04f));
            (body.iris, body.lid, body.lidCover) = (new(0.45f, 0.26f, 0.1f), Fur, 0.22f);
            (body.browLift, body.browColor) = (0.15f, Dark);
            (body.mouth, body.mouthAt, body.mouthWidth) = (MouthStyle.Grin, body.head + V(0, -0.2f, 0.45f), 0.11f);
            (body.fur, body.paw) = (Fur, new(0.86f, 0.46f, 0.18f));
            (body.capeAnchor, body.capeLift) = (V(0, 0.78f, -0.21f), 40);
            (body.capeLength, body.capeTop, body.capeBottom) = (0.36f, 0.34f, 0.5f);
            tailAnchor = V(0, 0.3f, -0.2f);
        }

        public override Clay Head()
        {
            var head = body.head;
            var clay = new Clay()
                // Skull and jaw
                .Ball(head, body.headRadii, Fur, 0)
                .Ball(head + V(0, -0.12f, 0.1f), V(0.42f, 0.3f, 0.38f), Fur, 0.1f)
                // Cheeks
                .Ball(head + V(-0.25f, -0.15f, 0.25f), V(0.15f, 0.12f, 0.13f), Fur, 0.06f)
                .Ball(head + V(0.25f, -0.15f, 0.25f), V(0.15f, 0.12f, 0.13f), Fur, 0.06f);
            // The calls change the clay in place, so their results can be dropped here. Only x is
            // multiplied by side, which keeps both cheeks at the same height and depth.
            foreach (var side in Sides)
            {
                // Cheek tufts
                clay.Limb(head + V(0.36f * side, -0.14f, 0.18f), head + V(0.49f * side, -0.19f, 0.17f), 0.075f, 0.03f, Fur, 0.045f);
                clay.Limb(head + V(0.33f * side, -0.22f, 0.2f), head + V(0.43f * side, -0.3f, 0.2f), 0.065f, 0.026f, Fur, 0.045f);
            }

            // Crown
            clay.PaintBall(head + V(0, 0.36f, -0.05f), V(0.3f, 0.16f, 0.32f), FurDeep, 0.08f);

            // Muzzle and the tufts' ends
            clay.PaintBall(head + V(0, -0.17f, 0.3f), V(0.38f, 0.17f, 0.24f), Cream, 0.009f);
            // Must reach the ends of both tufts but not their roots: the ends lie at x = 0.49 and
            // 0.43, inside the ball, while the roots at 0.36 and 0.33 are outside its reach of
            // 0.47 − 0.09 = 0.38.
            foreach (var side in Sides) clay.PaintBall(head + V(0.47f * side, -0.24f, 0.18f), V(0.09f, 0.1f, 0.1f), Cream, 0.009f);

            // Nose
            clay.Ball(head + V(0, -0.08f, 0.46f), V(0.062f, 0.046f, 0.042f), ClayLook.Gloss(Nose, 0.4f), 0.02f);
            foreach (var side in Sides)
            {
                // Ear
                clay.Limb(head + V(0.24f * side, 0.3f, -0.02f), head + V(0.3f * side, 0.55f, -0.02f), 0.1f, 0.045f, Fur, 0.05f);
                // Spans z from 0 to 0.1 around an ear whose middle line is at −0.02, so only the
                // front turns cream and the back stays orange.
                clay.PaintBall(head + V(0.27f * side, 0.42f, 0.05f), V(0.05f, 0.09f, 0.05f), Cream, 0.009f);

                // Ear tufts
                clay.Limb(head + V(0.3f * side, 0.52f, -0.02f), head + V(0.36f * side, 0.72f, -0.05f), 0.05f, 0.02f, Dark, 0.03f);
                // Both tufts start at 0.52, below the ear's end at 0.55, so they are rooted in the
                // ear rather than floating above it.
                clay.Limb(head + V(0.29f * side, 0.52f, -0.03f), head + V(0.27f * side, 0.68f, -0.09f), 0.035f, 0.014f, Dark, 0.02f);
            }

            return clay;
        }

        /// <summary>
        /// Placed from the head and not from mouthAt, 0.05 below it: whoever moves the mouth must
        /// move this offset as well.
        /// </summary>
        public override Clay Teeth() => TeethPlate(body.head + V(0, -0.25f, 0.452f), V(0.038f, 0.042f, 0.017f));

        public override Clay Body() => new Clay()
            // Trunk
            .Ball(V(0, 0.5f, 0), V(0.25f, 0.27f, 0.23f), Fur, 0)
            .Ball(V(0, 0.41f, 0.02f), V(0.27f, 0.15f, 0.24f), Fur, 0.1f)
            // Belly
            .PaintBall(V(0, 0.48f, 0.18f), V(0.18f, 0.24f, 0.15f), Cream, 0.009f);

        /// <summary>
        /// The sole reaches y = −0.25 − 0.048 ≈ −0.3 below the hip. The constructor leaves hipY at
        /// the plan's default, so the leg has to fit that height.
        /// </summary>
        public override Clay Leg() => Foot(PlainLeg(hip: 0.07f, ankle: 0.064f), V(0, -0.25f, 0.045f), V(0.09f, 0.048f, 0.115f), body.paw);

        /// <summary>
        /// Only the root uses tailAnchor; moving the anchor stretches the first limb and leaves the
        /// rest in place. Neighbouring limbs share a joint and its radius (0.15, 0.21, 0.22), so a
        /// change to one end belongs in both. The pale tip spans y from 1.14 to 1.48 and so covers
        /// the whole curl, which spans 1.2 to 1.46.
        /// </summary>
        public override Clay Tail() => new Clay()
            // Spine
            .Limb(tailAnchor, V(0, 0.4f, -0.46f), 0.07f, 0.15f, Fur, 0)
            .Limb(V(0, 0.4f, -0.46f), V(0, 0.8f, -0.72f), 0.15f, 0.21f, Fur, 0.08f)
            .Limb(V(0, 0.8f, -0.72f), V(0, 1.05f, -0.76f), 0.21f, 0.22f, Fur, 0.08f)
            .Limb(V(0, 1.05f, -0.76f), V(0, 1.26f, -0.64f), 0.22f, 0.17f, Fur, 0.08f)
            // Curl
            .Ball(V(0, 1.33f, -0.53f), V(0.15f, 0.13f, 0.15f), Fur, 0.08f)
            // Fluff
            .Ball(V(0, 0.55f, -0.78f), V(0.16f, 0.12f, 0.12f), Fur, 0.07f)
            .Ball(V(0, 0.75f, -0.9f), V(0.16f, 0.12f, 0.12f), Fur, 0.07f)
            .Ball(V(0, 0.95f, -0.95f), V(0.16f, 0.12f, 0.12f), Fur, 0.07f)
            .Ball(V(0, 1.15f, -0.9f), V(0.16f, 0.12f, 0.12f), Fur, 0.07f)
            // Pale tip
            .PaintBall(V(0, 1.31f, -0.52f), V(0.2f, 0.17f, 0.2f), Cream, 0.05f);
    }
}
