namespace Quorvane.Engine.Platform;

/// <summary>What the picture is drawn with, for diagnostics. What the device does not tell stays empty.</summary>
public sealed record GraphicsFacts
{
    public string Api { get; init; } = "";

    public string Version { get; init; } = "";

    public string Device { get; init; } = "";

    public string ShaderLevel { get; init; } = "";

    public int? MemoryMegabytes { get; init; }

    public string? Pipeline { get; init; }

    public int Quality { get; init; }

    public string? QualityName { get; init; }

    /// <summary>The screen refreshes that each frame waits for; 0 when it does not wait.</summary>
    public int SwapInterval { get; init; }

    /// <summary>Whether the driver accepts a shader. Without a device none is accepted.</summary>
    public Func<Shader, bool> Accepts { get; init; } = static _ => false;
}
