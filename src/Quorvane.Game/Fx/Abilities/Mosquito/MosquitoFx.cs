namespace Quorvane;

/// <summary>The looks of the mosquito's stabs, landings and hunt.</summary>
public static class MosquitoFx
{
    public static readonly Color Drop = new(0.78f, 0.1f, 0.14f, 0.95f);

    private static readonly Color BloodRing = new(0.85f, 0.12f, 0.16f, 0.5f);
    private static readonly Color Dust = new(0.85f, 0.8f, 0.68f, 0.5f);

    public static void Bite(Vector3 center, float radius)
    {
        if (NetServer.Headless) return;
        FxShapes.Place("MosquitoBiteFx", center.AtLeastAsHighAs(0.6f)).Add<DropsFx>().Init();
        RingFx.Spawn("MosquitoBiteRing", center, MathF.Max(0.8f * radius, 0.6f), BloodRing);
    }

    public static void Land(Vector3 at, bool rebound) => RingFx.Spawn("MosquitoLandFx", at, radius: rebound ? 0.7f : 1.1f, Dust);

    public static void Proboscis(Vector3 from, Vector3 forward)
    {
        if (NetServer.Headless) return;
        var direction = Aims.OrForward(forward);
        var stab = FxShapes.Place("MosquitoStabFx", from + direction * 0.9f + Vector3.Up * 1.15f);
        stab.Rotation = Quaternion.Look(direction);
        stab.Add<StabFx>().Init();
    }

    /// <summary>May be called in every frame of a hunt: there is only ever one ring.</summary>
    public static void ShowHuntRing(Fighter? owner)
    {
        if (NetServer.Headless || !owner.Exists() || owner.Node.GetInChildren<HuntRingFx>(includeInactive: true).Exists()) return;
        new SceneObject("HuntRing", owner.Node).Add<HuntRingFx>().Init(owner);
    }
}
