namespace Quorvane.Engine.Maths;

/// <summary>An sRGB colour with alpha. Channels may exceed 1; they are clamped only when cut to 8 bits.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>The perceived brightness.</summary>
    public float Luma => 0.299f * R + 0.587f * G + 0.114f * B;

    /// <summary>The same colour as linear light; alpha is unchanged.</summary>
    public Color Linear => new(ToLinear(R), ToLinear(G), ToLinear(B), A);

    /// <summary>Red, green and blue as linear light.</summary>
    public Vector3 LinearRgb => Linear.ToVector4().AsVector3();

    /// <summary>Back from <see cref="Linear"/> light.</summary>
    public Color Srgb => new(ToSrgb(R), ToSrgb(G), ToSrgb(B), A);

    /// <summary>"RRGGBB" in upper case.</summary>
    public string HexRgb => HexRgba[..6];

    /// <summary>"RRGGBBAA" in upper case.</summary>
    public string HexRgba
    {
        get
        {
            Color32 bytes = this;
            return $"{bytes.R:X2}{bytes.G:X2}{bytes.B:X2}{bytes.A:X2}";
        }
    }

    public static Color Grey(float level, float alpha = 1) => new(level, level, level, alpha);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color FromHex(int rgb) => new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Hue, saturation and value, each 0..1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new Color(Channel(5), Channel(3), Channel(1));

        float Channel(float offset)
        {
            var sector = Scalar.Repeat(offset + hue * 6, 6);
            return value - value * saturation * Scalar.Clamp01(MathF.Min(sector, 4 - sector));
        }
    }

    /// <summary>Blends all four channels; t is clamped.</summary>
    public static Color Lerp(Color a, Color b, float t) => a + (b - a) * Scalar.Clamp01(t);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Red, green and blue times the factor; alpha is kept.</summary>
    public Color Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    /// <summary>The inverse of <see cref="FromHsv"/>. A grey has hue 0.</summary>
    public (float Hue, float Saturation, float Value) ToHsv()
    {
        var value = MathF.Max(R, MathF.Max(G, B));
        var spread = value - MathF.Min(R, MathF.Min(G, B));
        if (spread <= 0) return (0, 0, value);
        var sector = value == R ? (G - B) / spread : value == G ? 2 + (B - R) / spread : 4 + (R - G) / spread;
        return (Scalar.Fract(sector / 6), spread / value, value);
    }

    public Vector4 ToVector4() => new(R, G, B, A);

    public override string ToString() => Invariant.Text($"({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})");

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Scales alpha too; <see cref="Shaded"/> does not.</summary>
    public static Color operator *(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A * factor);

    private static float ToLinear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    private static float ToSrgb(float light) => light <= 0.0031308f ? light * 12.92f : 1.055f * MathF.Pow(light, 1 / 2.4f) - 0.055f;
}
