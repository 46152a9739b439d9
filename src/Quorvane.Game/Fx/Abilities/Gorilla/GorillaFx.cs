/*
 * Spawns the effects of a punch and of a slam, and returns at once on a headless server. A heavy
 * punch is larger, tinted differently and adds a small explosion.
 */
namespace Quorvane;

/// <summary>The looks of the gorilla's fists.</summary>
public static class GorillaFx
{
    private static readonly Color Dust = new(0.86f, 0.78f, 0.62f, 0.6f);
    private static readonly Color InnerDust = new(1, 0.95f, 0.8f, 0.7f);
    private static readonly Color LightFlash = new(1, 1, 0.9f, 0.85f);
    private static readonly Color HeavyFlash = new(1, 0.75f, 0.3f, 0.9f);

    public static void Punch(Vector3 at, bool heavy)
    {
        if (NetServer.Headless) return;
        FxShapes.Place("PunchFx", at).Add<PunchFx>().Init(size: heavy ? 0.75f : 0.42f, heavy ? HeavyFlash : LightFlash);
        if (heavy) ExplosionFx.Spawn(at, radius: 0.5f, ExplosionFx.Style.Small);
    }

    /// <summary>
    /// The parts scale with the radius: for 2 metres the inner ring gets 1.2 and the explosion 1.1.
    /// </summary>
    public static void Slam(Vector3 center, float radius)
    {
        if (NetServer.Headless) return;
        RingFx.Spawn("SlamFx", center, radius, Dust);
        RingFx.Spawn("SlamFxInner", center, 0.6f * radius, InnerDust, height: 0.04f);
        // Placed before Init, because CracksFx seeds its pattern from the node's position.
        FxShapes.Place("SlamCracks", center.WithY(RingFx.Height)).Add<CracksFx>().Init(radius);
        ExplosionFx.Spawn(center.WithY(0.15f), 0.55f * radius, ExplosionFx.Style.Small);
    }
}
