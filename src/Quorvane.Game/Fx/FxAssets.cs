namespace Quorvane;

/// <summary>The materials, textures and mesh that all particles share. Each is made on first use and then kept.</summary>
public static partial class FxAssets
{
    private static Material? _additiveTemplate;
    private static Material? _alphaTemplate;
    private static Material? _additive;
    private static Material? _smoke;
    private static Material? _ring;
    private static Material? _solid;
    private static Material? _puff;
    private static Mesh? _cube;

    /// <summary>A soft dot of light.</summary>
    public static Material Additive => _additive.Exists() ? _additive : _additive = MakeAdditive(Dot);

    /// <summary>A soft dot that covers what is behind it.</summary>
    public static Material Smoke => _smoke.Exists() ? _smoke : _smoke = MakeAlpha(Dot);

    /// <summary>A ring of light.</summary>
    public static Material Ring => _ring.Exists() ? _ring : _ring = MakeAdditive(RingTexture);

    /// <summary>Plain colour.</summary>
    public static Material Solid => _solid.Exists() ? _solid : _solid = MakeAlpha(texture: null);

    /// <summary>Clouds, on a sheet of <see cref="PuffsPerSide"/> tiles each way.</summary>
    public static Material Puff => _puff.Exists() ? _puff : _puff = MakeAlpha(PuffTexture);

    public static Mesh Cube => _cube.Exists() ? _cube : _cube = Primitives.MeshOf(PrimitiveKind.Cube);

    /// <summary>Takes the scene's templates. Without them the plain particle shaders serve.</summary>
    public static void Init(Material? additiveTemplate, Material? alphaTemplate)
    {
        _additiveTemplate = additiveTemplate;
        _alphaTemplate = alphaTemplate;
        _puff = _solid = _ring = _smoke = _additive = null;
    }

    private static Material MakeAdditive(Texture texture) => Make(_additiveTemplate, Shader.AdditiveParticle, texture);

    private static Material MakeAlpha(Texture? texture) => Make(_alphaTemplate, Shader.AlphaParticle, texture);

    private static Material Make(Material? template, Shader fallback, Texture? texture)
    {
        var material = template.Exists() ? new Material(template) : new Material(fallback);
        material.BaseMap = texture;
        material.BaseColor = Color.White;
        return material;
    }
}
