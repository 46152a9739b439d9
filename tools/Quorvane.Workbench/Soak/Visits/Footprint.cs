namespace Quorvane.Workbench;

/// <summary>What the game holds on to while it shows the menu.</summary>
internal sealed class Footprint(Studio studio)
{
    private const int BytesPerKilobyte = 1024;

    // The slack is for what is cached on first use and happened not to be needed in the first lap, such as a rolled-up hedgehog.
    private readonly (string Name, long Value, int Slack)[] _figures =
    [
        ("objects", World.Objects.Count(), 0),
        ("meshes", Asset.LiveCount<Mesh>(), 16),
        ("materials", Asset.LiveCount<Material>(), 16),
        ("textures", Asset.LiveCount<Texture>() + Asset.LiveCount<RenderTexture>(), 2),
        ("sprites", Asset.LiveCount<Sprite>(), 2),
        ("GPU objects", studio.Window.Renderer.CountDeviceObjects(), 80),
        ("managed KB", GC.GetTotalMemory(forceFullCollection: true) / BytesPerKilobyte, 5000),
    ];

    /// <summary>The figures that have grown by more than their slack.</summary>
    public IEnumerable<string> GrowthSince(Footprint earlier) =>
        from pair in earlier._figures.Zip(_figures)
        where pair.Second.Value > pair.First.Value + pair.First.Slack
        select $"{pair.First.Name} {pair.First.Value} → {pair.Second.Value}";

    public override string ToString() => string.Join(", ", _figures.Select(figure => $"{figure.Name} {figure.Value}"));
}
