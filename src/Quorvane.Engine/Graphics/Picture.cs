namespace Quorvane.Engine.Graphics;

/// <summary>Plain sRGB pixels with straight alpha, on their way from or to a file. Row 0 is at the bottom, as in a texture.</summary>
public sealed class Picture(int width, int height)
{
    private readonly Color32[] _pixels = new Color32[width * height];

    public int Width => width;

    public int Height => height;

    public Span<Color32> Pixels => _pixels;

    public ref Color32 this[int x, int y] => ref _pixels[y * width + x];

    public static Picture Of(Texture texture)
    {
        var picture = new Picture(texture.Width, texture.Height);
        texture.Pixels.CopyTo(picture.Pixels);
        return picture;
    }

    public Span<Color32> Row(int y) => _pixels.AsSpan(y * width, width);

    /// <summary>The pixel at a viewport position: 0..1 from the bottom left.</summary>
    public Color32 At(float u, float v) =>
        this[Scalar.Clamp((int)(u * width), 0, width - 1), Scalar.Clamp((int)(v * height), 0, height - 1)];

    /// <summary>Gives every clear pixel the colour of the nearest visible one, so that filtering draws no dark fringe.</summary>
    public void BleedIntoClearPixels()
    {
        if (!Array.Exists(_pixels, static pixel => pixel.A == 0)) return;
        var hasColor = Array.ConvertAll(_pixels, static pixel => pixel.A > 0);
        var frontier = new Queue<int>(Enumerable.Range(0, _pixels.Length).Where(index => hasColor[index]));
        while (frontier.TryDequeue(out var from))
        {
            if (from % width > 0) Spread(from, from - 1);
            if (from % width < width - 1) Spread(from, from + 1);
            if (from >= width) Spread(from, from - width);
            if (from + width < _pixels.Length) Spread(from, from + width);
        }

        void Spread(int from, int to)
        {
            if (hasColor[to]) return;
            hasColor[to] = true;
            _pixels[to] = _pixels[from] with { A = 0 };
            frontier.Enqueue(to);
        }
    }
}
