namespace Quorvane.Engine.Particles;

/// <summary>Colour and opacity over the times 0..1, each from its own keys in rising order of time.</summary>
public sealed class ColorRamp((float Time, Color Color)[] colors, (float Time, float Alpha)[] alphas)
{
    public Color At(float time) => Sample(colors, time, Color.Lerp).WithAlpha(Sample(alphas, time, Scalar.Lerp));

    private static T Sample<T>((float Time, T Value)[] keys, float time, Func<T, T, float, T> lerp)
    {
        for (var i = 1; i < keys.Length; i++)
            if (time < keys[i].Time) return lerp(keys[i - 1].Value, keys[i].Value, Scalar.InverseLerp(keys[i - 1].Time, keys[i].Time, time));
        return keys[^1].Value;
    }
}
