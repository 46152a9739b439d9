/*
 * Builds the hedgehog's apples and the ball that it rolls up into. BuildBall looks up the skin's
 * style, then hangs a clay core, a coat of quills and, if the style has them, apples on one pivot.
 * The parts are children of that pivot, so a caller shows and moves the whole ball through it.
 */
using static Quorvane.ClayLook;
using static Quorvane.HeroVisuals;

namespace Quorvane;

/// <summary>The hedgehog's quills, apples and rolling ball. Quills are too sharp for clay, so they are built as small cones.</summary>
public static partial class HedgehogLook
{
    private const int ApplesOnBall = 3;

    public static Mesh AppleMesh() => Sculpted("hedgehog.apple", () => AppleClay(1), cell: 0.018f);

    /// <summary>
    /// At size 1 the stalk starts at y = 0.07, just under the bottom of the dent at 0.1 - 0.025 =
    /// 0.075, so it is rooted in the flesh.
    /// </summary>
    public static Clay AppleClay(float size) => new Clay()
        .Ball(Vector3.Zero, V(0.105f, 0.095f, 0.105f) * size, Gloss(new(0.86f, 0.13f, 0.12f), 0.55f), 0)
        .CutBall(V(0, 0.1f, 0) * size, V(0.035f, 0.025f, 0.035f) * size, 0.02f * size, Quaternion.Identity)
        // Stalk, leaf, highlight
        .Limb(V(0, 0.07f, 0) * size, V(0.012f, 0.135f, 0) * size, 0.011f * size, 0.008f * size, new(0.38f, 0.24f, 0.12f), 0.006f * size)
        .Ball(V(0.04f, 0.12f, 0) * size, V(0.04f, 0.012f, 0.022f) * size, new(0.3f, 0.66f, 0.24f), 0.008f * size,
            Quaternion.Euler(0, 0, 25))
        .PaintBall(V(-0.045f, 0.035f, 0.07f) * size, V(0.03f, 0.025f, 0.02f) * size, Gloss(new(1, 0.55f, 0.5f), 0.6f), 0.02f * size);

    /// <summary>The hedgehog curled up, with its nose along +z. The ball starts hidden.</summary>
    public static SceneObject BuildBall(SceneObject parent, SkinDef? skin)
    {
        var style = HedgehogStyle.For(skin);
        // The style's colours are built into the meshes, so each skin needs its own key; without a
        // skin it is "hedgehog.ball.classic".
        var key = "hedgehog.ball." + (skin?.id ?? "classic");
        var ball = Pivot("HedgehogBall", parent, V(0, 0.6f, 0));
        Part("BallCore", ball, Sculpted(key + ".core", () => BallCoreClay(style), cell: 0.05f), Vector3.Zero);
        Part("BallQuills", ball, Coat(key + ".quills", style, BallQuills()), Vector3.Zero);
        if (style.apples) StickApples(ball);
        ball.SetActive(false);
        return ball;
    }

    /// <summary>
    /// The radius has to stay above 0.4, the distance at which BallQuills roots its quills, so that
    /// their open bases are buried.
    /// </summary>
    private static Clay BallCoreClay(HedgehogStyle style) => new Clay()
        .Ball(Vector3.Zero, 0.44f, style.quill, 0)
        // Face and nose
        .PaintBall(V(0, -0.1f, 0.36f), V(0.2f, 0.16f, 0.12f), style.fur, 0.04f)
        .Ball(V(0, -0.08f, 0.43f), 0.05f, Gloss(style.nose, 0.5f), 0.02f);

    private static void StickApples(SceneObject ball)
    {
        for (var i = 0; i < ApplesOnBall; i++)
        {
            // The yaws are 70, 180 and 290 degrees, which keeps the apples off the face at +z.
            var outward = Quaternion.Euler(-20 + 35 * i, 70 + 110 * i, 0) * Vector3.Forward;
            Part("BallApple", ball, AppleMesh(), outward * 0.5f).Node.LocalScale = new Vector3(0.8f);
        }
    }
}
