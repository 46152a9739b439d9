namespace Quorvane.Engine.Maths;

/// <summary>An sRGB colour cut to 8 bits a channel, as vertices and textures store it.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 White => new(255, 255, 255);

    public static implicit operator Color32(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static implicit operator Color(Color32 color) => new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    /// <summary>Cuts each channel down to its step, where the conversion rounds to the nearest.</summary>
    public static Color32 Truncated(Color color) => new(StepBelow(color.R), StepBelow(color.G), StepBelow(color.B), StepBelow(color.A));

    private static byte ToByte(float channel) => (byte)MathF.Round(Scalar.Clamp01(channel) * 255);

    private static byte StepBelow(float channel) => (byte)(Scalar.Clamp01(channel) * 255);
}
