namespace Quorvane.Engine.Graphics;

/// <summary>An sRGB picture with alpha. Row 0, like v = 0, is at the bottom.</summary>
public class Texture(string name, int width, int height) : Asset(name)
{
    private readonly Color32[] _pixels = new Color32[width * height];

    public int Width => width;

    public int Height => height;

    public bool HasMipmaps { get; init; }

    /// <summary>Whether the picture tiles; otherwise its edges are clamped.</summary>
    public bool Repeats { get; init; }

    /// <summary>Bilinear filtering; otherwise the nearest pixel.</summary>
    public bool IsSmooth { get; init; } = true;

    /// <summary>Row after row from the bottom. Call <see cref="Apply"/> after writing.</summary>
    public Span<Color32> Pixels => _pixels;

    /// <summary>Grows with every <see cref="Apply"/>, so that a device knows when to upload again.</summary>
    public int Version { get; private set; }

    public ref Color32 this[int x, int y] => ref _pixels[y * width + x];

    /// <summary>A texture whose pixel (x, y) is what the painter answers.</summary>
    public static Texture Paint(string name, int width, int height, Func<int, int, Color32> painter, bool mipmaps = false, bool repeats = false)
    {
        var texture = new Texture(name, width, height) { HasMipmaps = mipmaps, Repeats = repeats };
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                texture[x, y] = painter(x, y);
        return texture;
    }

    public void Apply() => Version++;
}
