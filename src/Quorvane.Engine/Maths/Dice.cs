namespace Quorvane.Engine.Maths;

/// <summary>The game's everyday randomness. Main thread only; the hand-stepped host seeds it so that a run can be replayed.</summary>
public static class Dice
{
    /// <summary>The generator itself, for code that takes one. Seeding replaces it, so ask again rather than keep it.</summary>
    public static Random Source { get; private set; } = new();

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value() => Source.NextSingle();

    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>A whole number from min up to, but not including, max; min when there is none.</summary>
    public static int Index(int min, int max) => max > min ? Source.Next(min, max) : min;

    /// <summary>A whole number from 0 up to, but not including, count.</summary>
    public static int Index(int count) => Index(0, count);

    public static bool Chance(float probability) => Value() < probability;

    public static Vector2 InsideCircle() => Vector3.FromHeading(Range(0, 360)).XZ * MathF.Sqrt(Value());

    public static Vector3 OnSphere()
    {
        var height = Range(-1, 1);
        return (Vector3.FromHeading(Range(0, 360)) * MathF.Sqrt(1 - height * height)).WithY(height);
    }

    public static Vector3 InsideSphere() => OnSphere() * MathF.Cbrt(Value());

    public static Quaternion Rotation() => Quaternion.Look(OnSphere()) * Quaternion.Euler(0, 0, Range(0, 360));

    /// <summary>A generator of the caller's own, seeded from this one.</summary>
    public static Random Fork() => new(Source.Next());

    public static void Seed(int seed) => Source = new Random(seed);
}
