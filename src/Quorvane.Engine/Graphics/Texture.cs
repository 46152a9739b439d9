namespace Quorvane.Engine.Graphics;

/// <summary>An sRGB picture with alpha. Row 0, like v = 0, is at the bottom.</summary>
public class Texture(string name, int width, int height) : Asset(name)
{
    private static readonly Dictionary<string, Texture> Packaged = [];

    private readonly Color32[] _pixels = new Color32[width * height];

    /// <summary>What <see cref="Load"/> reads files with; a window brings a real one.</summary>
    public static IImageDecoder Decoder { get; set; } = new BlankImageDecoder();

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

    /// <summary>
    /// The packaged PNG at a path such as "Models/raccoon_tex", or null when there is none or it is damaged.
    /// Everyone gets the same texture until it is destroyed, which is how it is released.
    /// </summary>
    public static Texture? Load(string path)
    {
        if (Packaged.TryGetValue(path, out var known) && known.Exists()) return known;
        if (PackagedFiles.Read(path, ".png") is not { } file) return null;
        if (Decoder.Decode(file) is not { } picture)
        {
            Log.Warning($"The picture '{path}' is damaged.");
            return null;
        }

        var texture = new Texture(Path.GetFileName(path), picture.Width, picture.Height) { HasMipmaps = true };
        picture.BleedIntoClearPixels();
        picture.Pixels.CopyTo(texture.Pixels);
        return Packaged[path] = texture;
    }

    public void Apply() => Version++;
}
