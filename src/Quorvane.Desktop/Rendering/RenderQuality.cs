namespace Quorvane.Desktop;

/// <summary>How much the picture may cost. Without samples, edges are smoothed by a pass over the finished picture.</summary>
public sealed record RenderQuality(int Samples, int ShadowMapSize, float ShadowDistance, bool HasWideShadows)
{
    public static readonly RenderQuality Full = new(Samples: 4, ShadowMapSize: 3072, ShadowDistance: 55, HasWideShadows: true);

    /// <summary>For a machine that draws on its processor.</summary>
    public static readonly RenderQuality Light = new(Samples: 0, ShadowMapSize: 1536, ShadowDistance: 40, HasWideShadows: false);

    private static readonly string[] SoftwareDevices = ["llvmpipe", "softpipe", "swrast", "Software", "Basic Render"];

    internal static RenderQuality For(string deviceName) => IsSoftware(deviceName) ? Light : Full;

    internal static bool IsSoftware(string deviceName) =>
        SoftwareDevices.Any(name => deviceName.Contains(name, StringComparison.OrdinalIgnoreCase));
}
