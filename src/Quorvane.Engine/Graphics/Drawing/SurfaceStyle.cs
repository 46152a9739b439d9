namespace Quorvane.Engine.Graphics;

/// <summary>All of a material but its base colour. Materials of one style share a draw call, each instance in its own colour.</summary>
public readonly record struct SurfaceStyle
{
    private const float DefaultRim = 0.35f;
    private const float DefaultWrap = 0.5f;
    private static readonly Color DefaultShade = new(0.92f, 0.9f, 1);

    public SurfaceStyle(Material material)
    {
        Shader = material.Shader;
        BaseMap = material.BaseMap;
        Cull = material.Cull;
        SourceBlend = material.SourceBlend;
        DestinationBlend = material.DestinationBlend;
        WritesDepth = material.WritesDepth;
        Rim = material.GetFloat("_Rim", DefaultRim);
        Wrap = material.GetFloat("_Wrap", DefaultWrap);
        LinearShade = material.GetColor("_ShadeColor", DefaultShade).LinearRgb;
        RecolorTable = material.GetTexture("_RecolorLut");
        Recolor = material.GetFloat("_Recolor");
        RecolorKeep = material.GetFloat("_RecolorKeep");
        Ripple = material.GetFloat("_Ripple", 0.5f);
        Flow = material.GetColor("_Flow", new Color(1, 0, 0, 0)).ToVector4().AsVector2();
        Speed = material.GetFloat("_Speed", 1);
    }

    public Shader Shader { get; }

    public Texture? BaseMap { get; }

    public CullMode Cull { get; }

    public BlendFactor SourceBlend { get; }

    public BlendFactor DestinationBlend { get; }

    public bool WritesDepth { get; }

    public float Rim { get; }

    public float Wrap { get; }

    /// <summary>Tints the ambient light on the side away from the sun.</summary>
    public Vector3 LinearShade { get; }

    /// <summary>
    /// Maps the base map's colours to others: N squares of N × N pixels side by side, with red running along a square,
    /// green up it and blue from square to square.
    /// </summary>
    public Texture? RecolorTable { get; }

    /// <summary>How much of the table's colour is used, 0..1.</summary>
    public float Recolor { get; }

    /// <summary>1 leaves clearly blue pixels as they are.</summary>
    public float RecolorKeep { get; }

    public float Ripple { get; }

    public Vector2 Flow { get; }

    public float Speed { get; }

    public bool Blends => SourceBlend != BlendFactor.One || DestinationBlend != BlendFactor.Zero;
}
