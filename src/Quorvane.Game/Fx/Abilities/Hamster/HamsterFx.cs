/*
 * Spawns the snapping teeth, a ground ring and two sizes of crumbs for a bite, and nothing on a
 * headless server.
 */
namespace Quorvane;

/// <summary>The look of the hamster's bite.</summary>
public static class HamsterFx
{
    public static readonly Color Flash = new(1, 1, 0.97f);

    private static readonly Color Crumb = new(0.98f, 0.8f, 0.38f);
    private static readonly Color RingColor = new(1, 0.93f, 0.7f, 0.45f);

    public static void Bite(Vector3 center, float radius)
    {
        if (NetServer.Headless) return;
        // Teeth and crumbs get fixed heights in place of the centre's own; only the ring keeps it.
        FxShapes.Place("HamsterBiteFx", center.WithY(1.1f)).Add<ChompFx>().Init(radius);
        RingFx.Spawn("HamsterBiteRing", center, 0.8f * radius, RingColor);

        var mouth = center.WithY(0.9f);
        DebrisFx.Spawn(mouth, new Vector3(0.14f), Crumb);
        DebrisFx.Spawn(mouth, new Vector3(0.1f), Palette.Shade(Crumb, 0.8f));
    }
}
