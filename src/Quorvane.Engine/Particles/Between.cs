namespace Quorvane.Engine.Particles;

/// <summary>A setting that each particle draws for itself from between two values. One value alone means exactly that.</summary>
public readonly record struct Between<T>(T Min, T Max)
{
    public static implicit operator Between<T>(T value) => new(value, value);
}
