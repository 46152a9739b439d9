namespace Quorvane.Engine.Graphics;

/// <summary>A way of drawing that the device knows by name, with the blending that its materials start from.</summary>
public sealed class Shader
{
    /// <summary>Soft wrapped light with a rim; vertex alpha is 1 − gloss, never opacity.</summary>
    public static readonly Shader Clay = new("Quorvane/Clay", "Shaders/Clay");

    /// <summary>Two-sided and lit; vertex alpha is opacity.</summary>
    public static readonly Shader Glass = new("Quorvane/ClayGlass", "Shaders/ClayGlass", BlendFactor.OneMinusSourceAlpha, CullMode.None);

    /// <summary>Rippling; vertex alpha is foam. "_Flow" is a colour whose red and green are the direction along x and z.</summary>
    public static readonly Shader Water = new("Quorvane/ClayWater", "Shaders/ClayWater", BlendFactor.OneMinusSourceAlpha);

    /// <summary>Plain lit and opaque.</summary>
    public static readonly Shader Lit = new("Quorvane/Lit", "Shaders/Lit");

    /// <summary>Unlit and transparent, times the vertex colour.</summary>
    public static readonly Shader Unlit = new("Quorvane/Unlit", "Shaders/Unlit", BlendFactor.OneMinusSourceAlpha);

    public static readonly Shader AlphaParticle =
        new("Quorvane/AlphaParticle", "Shaders/AlphaParticle", BlendFactor.OneMinusSourceAlpha, CullMode.None);

    public static readonly Shader AdditiveParticle =
        new("Quorvane/AdditiveParticle", "Shaders/AdditiveParticle", BlendFactor.One, CullMode.None);

    private Shader(string name, string path, BlendFactor destinationBlend = BlendFactor.Zero, CullMode cull = CullMode.Back) =>
        (Name, Path, DestinationBlend, Cull) = (name, path, destinationBlend, cull);

    public static IReadOnlyList<Shader> All { get; } = [Clay, Glass, Water, Lit, Unlit, AlphaParticle, AdditiveParticle];

    public string Name { get; }

    /// <summary>The path by which it is loaded like a packaged resource.</summary>
    public string Path { get; }

    public BlendFactor DestinationBlend { get; }

    public CullMode Cull { get; }

    public bool IsTransparent => DestinationBlend != BlendFactor.Zero;

    /// <summary>Water lies under everything else that is see-through, wherever the middle of its long mesh happens to be.</summary>
    public int Queue => this == Water ? Material.TransparentQueue - 1 : IsTransparent ? Material.TransparentQueue : Material.OpaqueQueue;

    public static Shader? Find(string name) => All.FirstOrDefault(shader => shader.Name == name);

    public static Shader? Load(string path) => All.FirstOrDefault(shader => shader.Path == path);
}
