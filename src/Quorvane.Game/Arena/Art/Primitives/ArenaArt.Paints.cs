namespace Quorvane;

// The noise and the small colour rules that every shape is roughened and painted with.
public static partial class ArenaArt
{
    private static Color Snow => new(0.97f, 0.98f, 1);

    /// <summary>Red, green and blue times k; alpha is kept.</summary>
    public static Color Mul(Color c, float k) => c.Shaded(k);

    /// <summary>Eases from 0 to 1 as x goes from a to b.</summary>
    public static float Step01(float a, float b, float x) => Scalar.Smooth(Scalar.InverseLerp(a, b, x));

    /// <summary>A fixed value in 0..1 for each point of the integer lattice.</summary>
    public static float Hash(int x, int y, int z)
    {
        const int Low24Bits = 0xFFFFFF;
        var h = unchecked(x * 374761393 + y * 668265263 + z * 1274126177);
        h = unchecked((h ^ h >> 13) * 1274126177);
        return ((h ^ h >> 16) & Low24Bits) / (float)Low24Bits;
    }

    /// <summary>Smooth value noise in 0..1, with features one unit apart.</summary>
    public static float Noise3(Vector3 p)
    {
        int x = Scalar.FloorToInt(p.X), y = Scalar.FloorToInt(p.Y), z = Scalar.FloorToInt(p.Z);
        float wx = Scalar.Smooth(p.X - x), wy = Scalar.Smooth(p.Y - y), wz = Scalar.Smooth(p.Z - z);
        return Scalar.LerpUnclamped(Layer(z), Layer(z + 1), wz);

        float Layer(int layer) => Scalar.LerpUnclamped(Row(y, layer), Row(y + 1, layer), wy);
        float Row(int row, int layer) => Scalar.LerpUnclamped(Hash(x, row, layer), Hash(x + 1, row, layer), wx);
    }

    /// <summary>The noise with so many features to the metre; the seed shifts it along every axis.</summary>
    private static float Noise3(Vector3 p, float frequency, float seed) => Noise3(p * frequency + new Vector3(seed));

    /// <summary>The colour brightened or darkened by a noise value, over a span centred on the colour itself.</summary>
    private static Color Mottled(Color color, float span, float noise) => Mul(color, 1 + (noise - 0.5f) * span);

    /// <summary>Upward faces get the high colour; upright ones lie the given share of the way down to the low one.</summary>
    private static VertexPaint LitFromAbove(Color low, Color high, float sideShade) =>
        (_, n) => Color.Lerp(low, high, 1 - sideShade * (1 - n.Y));

    /// <summary>The timber of fences and bridges. The tone tells one piece from the next.</summary>
    private static VertexPaint Wood(LevelArt art, float underside, float tone) =>
        LitFromAbove(Mul(art.wood, underside * tone), Mul(art.woodTop, tone), sideShade: 0.55f);
}
