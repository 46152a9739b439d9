namespace Quorvane;

/// <summary>The looks of the snake's leaps and bites, and the colours of venom.</summary>
public static class SnakeFx
{
    private static readonly Color Venom = new(0.55f, 0.95f, 0.25f, 0.75f);
    private static readonly Color VenomDark = new(0.3f, 0.7f, 0.15f, 0.8f);
    private static readonly Color DustColor = new(0.85f, 0.8f, 0.65f, 0.5f);
    private static readonly Color SpringColor = new(0.75f, 0.95f, 0.5f, 0.6f);

    public static Color PoisonColor => Venom;

    public static Color PoisonDark => VenomDark;

    /// <summary>The puff of a landing.</summary>
    public static void Dust(Vector3 at) => RingFx.Spawn("DustFx", at, radius: 0.9f, DustColor);

    public static void Bite(Vector3 center, float radius)
    {
        if (NetServer.Headless) return;
        FxShapes.Place("BiteFx", center.WithY(1.25f)).Add<BiteFx>().Init(1.4f * radius);
        RingFx.Spawn("BiteSplash", center, 0.9f * radius, Venom);
    }

    public static void Spring(Vector3 center, float radius)
    {
        RingFx.Spawn("SpringFx", center, radius, SpringColor);
        ExplosionFx.Spawn(center.WithY(0.1f), 0.6f * radius, ExplosionFx.Style.Small);
    }
}
