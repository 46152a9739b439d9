/*
 * Shows an apple bursting: a ring as wide as the given radius, and chunks of peel and flesh.
 */
namespace Quorvane;

/// <summary>The look of the hedgehog's apples.</summary>
public static class HedgehogFx
{
    private static readonly Color Peel = new(0.86f, 0.15f, 0.13f);
    private static readonly Color Flesh = new(1, 0.93f, 0.72f);

    public static void AppleSplash(Vector3 center, float radius)
    {
        RingFx.Spawn("AppleSplash", center, radius, Peel.WithAlpha(0.55f));

        // A centre at height 0 is raised to 0.2, while one at 0.5 stays.
        var apple = center.AtLeastAsHighAs(0.2f);
        DebrisFx.Spawn(apple, new Vector3(0.22f), Peel);
        DebrisFx.Spawn(apple, new Vector3(0.18f), Flesh);
    }
}
