namespace Quorvane;

/// <summary>The looks of the skunk's stink: a bomb's puff, the jet and the whirl.</summary>
public static class SkunkFx
{
    private const float JetLength = 1.85f;
    private const float JetFanDegrees = 22;

    public static void Puff(Vector3 center, float radius)
    {
        RingFx.Spawn("StinkPuff", center, 1.4f * radius, SkunkRules.Gas.WithAlpha(0.55f));
        MeleeFx.Ring(center.WithY(RingFx.Height), 0.4f * radius, 1.1f * radius, SkunkRules.Smoke.WithAlpha(0.35f), life: 0.45f);
    }

    /// <summary>A fan of three puffs, from the muzzle when the model has one.</summary>
    public static void Jet(Vector3 from, Vector3 forward, Vector3? muzzle = null)
    {
        if (NetServer.Headless) return;
        for (var side = -1; side <= 1; side++)
        {
            var direction = Aims.Turned(forward, JetFanDegrees * side);
            var start = muzzle + direction * 0.25f ?? (from + direction * 0.5f).WithY(1);
            FxShapes.Place("StinkJet", start).Add<JetPuffFx>().Init(direction * (JetLength / JetPuffFx.Life));
        }
        MeleeFx.Ring(from, 0.4f, JetLength, SkunkRules.Gas.WithAlpha(0.3f), JetPuffFx.Life);
    }

    public static void Whirl(Vector3 feet, float radius)
    {
        if (NetServer.Headless) return;
        MeleeFx.Ring(feet, 0.5f, radius, SkunkRules.Gas.WithAlpha(0.5f), life: 0.5f);
        MeleeFx.Ring(feet, 0.3f, 0.75f * radius, SkunkRules.Smoke.WithAlpha(0.4f), life: 0.4f);
        ThirdPersonCamera.Shake(feet, CameraShake.Small);
    }
}
