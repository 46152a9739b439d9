namespace Quorvane.Engine.Maths;

/// <summary>Smooth noise that is the same on every machine.</summary>
public static class Noise
{
    private const float Diagonal = 0.70710678f;

    private static readonly Vector2[] Slopes =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(Diagonal, Diagonal), new(-Diagonal, Diagonal), new(Diagonal, -Diagonal), new(-Diagonal, -Diagonal),
    ];

    /// <summary>Gradient noise, about 0..1, with features one unit apart; 0.5 on whole coordinates.</summary>
    public static float Gradient(float x, float y)
    {
        int column = Scalar.FloorToInt(x), row = Scalar.FloorToInt(y);
        float u = x - column, v = y - row;
        var below = Scalar.LerpUnclamped(Rise(column, row, u, v), Rise(column + 1, row, u - 1, v), Fade(u));
        var above = Scalar.LerpUnclamped(Rise(column, row + 1, u, v - 1), Rise(column + 1, row + 1, u - 1, v - 1), Fade(u));
        return 0.5f + Scalar.LerpUnclamped(below, above, Fade(v)) * Diagonal;
    }

    /// <summary>A number from 0 to 1 that seems unrelated to those of nearby inputs. For looks only: machines may differ in it.</summary>
    public static float SineHash(float x) => Scalar.Fract(MathF.Sin(x) * 43758.547f);

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Rise(int column, int row, float dx, float dy)
    {
        var hash = (uint)column * 0x9E3779B1u ^ (uint)row * 0x85EBCA77u;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6Du;
        hash = (hash ^ hash >> 12) * 0x297A2D39u;
        var slope = Slopes[hash >> 29];
        return slope.X * dx + slope.Y * dy;
    }
}
