namespace Quorvane.Engine.Graphics;

/// <summary>A shader with values for its named properties. Shared between renderers: to tint one object, give it a copy.</summary>
public sealed class Material : Asset
{
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    private readonly Dictionary<string, float> _floats;
    private readonly Dictionary<string, Color> _colors;
    private readonly Dictionary<string, Texture?> _textures;
    private Surface _surface;
    private int _surfaceVersion = -1;

    public Material(Shader shader, string name = "Material") : base(name)
    {
        (Shader, _floats, _colors, _textures) = (shader, [], [], []);
        Queue = shader.Queue;
        Cull = shader.Cull;
        SourceBlend = shader.IsTransparent ? BlendFactor.SourceAlpha : BlendFactor.One;
        DestinationBlend = shader.DestinationBlend;
        WritesDepth = !shader.IsTransparent;
    }

    /// <summary>A copy with all the original's properties.</summary>
    public Material(Material original) : base(original.Name)
    {
        (Shader, Queue) = (original.Shader, original.Queue);
        (_floats, _colors, _textures) = (new(original._floats), new(original._colors), new(original._textures));
    }

    public Shader Shader { get; }

    /// <summary>Lower queues are drawn first; what blends is drawn far to near within its queue.</summary>
    public int Queue { get; set; }

    /// <summary>Grows whenever a property is set, so that a device can keep what it derived from them.</summary>
    public int Version { get; private set; }

    public Color BaseColor { get => GetColor("_BaseColor", Color.White); set => SetColor("_BaseColor", value); }

    /// <summary>None is white.</summary>
    public Texture? BaseMap { get => GetTexture("_BaseMap"); set => SetTexture("_BaseMap", value); }

    public CullMode Cull { get => (CullMode)GetFloat("_Cull"); set => SetFloat("_Cull", (int)value); }

    public BlendFactor SourceBlend { get => (BlendFactor)GetFloat("_SrcBlend"); set => SetFloat("_SrcBlend", (int)value); }

    public BlendFactor DestinationBlend { get => (BlendFactor)GetFloat("_DstBlend"); set => SetFloat("_DstBlend", (int)value); }

    public bool WritesDepth { get => GetFloat("_ZWrite") != 0; set => SetFloat("_ZWrite", value ? 1 : 0); }

    /// <summary>The properties as drawing needs them, worked out again only after a change.</summary>
    public ref readonly Surface Surface
    {
        get
        {
            if (_surfaceVersion != Version) (_surface, _surfaceVersion) = (new Surface(this), Version);
            return ref _surface;
        }
    }

    public float GetFloat(string property, float fallback = 0) => _floats.GetValueOrDefault(property, fallback);

    public Color GetColor(string property, Color fallback = default) => _colors.GetValueOrDefault(property, fallback);

    public Texture? GetTexture(string property) => _textures.GetValueOrDefault(property) is var texture && texture.Exists() ? texture : null;

    public void SetFloat(string property, float value) => Set(_floats, property, value);

    public void SetColor(string property, Color value) => Set(_colors, property, value);

    public void SetTexture(string property, Texture? value) => Set(_textures, property, value);

    /// <summary>Makes the base colour's alpha act as opacity, whatever the shader's own blending.</summary>
    public void UseAlphaBlending(bool writesDepth)
    {
        SourceBlend = BlendFactor.SourceAlpha;
        DestinationBlend = BlendFactor.OneMinusSourceAlpha;
        WritesDepth = writesDepth;
        Queue = TransparentQueue;
    }

    private void Set<T>(Dictionary<string, T> values, string property, T value)
    {
        values[property] = value;
        Version++;
    }
}
