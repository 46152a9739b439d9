namespace Quorvane.Engine.Particles;

/// <summary>A smooth curve through keys in rising order of time. It is level before the first key and after the last.</summary>
public sealed class Curve(params Curve.Key[] keys)
{
    /// <summary>A straight line over the times 0..1.</summary>
    public static Curve Line(float from, float to) => new(new Key(0, from, to - from), new Key(1, to, to - from));

    public float At(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
            if (time < keys[i].Time) return Hermite(keys[i - 1], keys[i], time);
        return keys[^1].Value;
    }

    private static float Hermite(Key from, Key to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var bend = t * (1 - t) * ((1 - t) * from.Slope - t * to.Slope) * span;
        return Scalar.SmoothLerp(from.Value, to.Value, t) + bend;
    }

    public readonly record struct Key(float Time, float Value, float Slope = 0);
}
