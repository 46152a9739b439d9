namespace Quorvane;

/// <summary>The look of the leopard's strikes.</summary>
public static class LeopardFx
{
    private const float LeastHeight = 0.9f;
    private const float LeastRadius = 0.6f;

    public static void Claws(Vector3 center, float radius)
    {
        if (NetServer.Headless) return;
        FxShapes.Place("ClawsFx", center.AtLeastAsHighAs(LeastHeight)).Add<ClawsFx>().Init(MathF.Max(radius, LeastRadius));
    }
}
