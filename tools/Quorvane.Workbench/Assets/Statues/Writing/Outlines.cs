namespace Quorvane.Workbench;

/// <summary>Flat shapes for decals, as points going once round the origin.</summary>
internal static class Outlines
{
    private const int RoundPoints = 24;

    public static Vector2[] Oval(float width, float height) => Around(RoundPoints, _ => new Vector2(width, height));

    public static Vector2[] Star(float radius, int rays = 5, float waist = 0.48f) =>
        Around(2 * rays, i => new Vector2(i % 2 == 0 ? radius : radius * waist));

    /// <summary>An open smile: round below, and above a lip line that rises to the corners.</summary>
    public static Vector2[] Grin(float width, float depth) => Array.ConvertAll(
        Oval(1, 1),
        p => new Vector2(p.X * width, depth * (p.Y > 0 ? 0.45f - 0.2f * p.Y : 0.45f + 1.1f * p.Y)));

    private static Vector2[] Around(int count, Func<int, Vector2> radii) => [.. Enumerable.Range(0, count).Select(i =>
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * i / count);
        return new Vector2(sin, cos) * radii(i);
    })];
}
