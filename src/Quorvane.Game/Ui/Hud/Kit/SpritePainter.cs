namespace Quorvane;

/// <summary>Paints square sprites in code.</summary>
internal static class SpritePainter
{
    private static readonly Vector2[] SampleOffsets = [new(-0.25f, -0.25f), new(0.25f, -0.25f), new(-0.25f, 0.25f), new(0.25f, 0.25f)];

    /// <summary>The painter is asked with each pixel's centre, counted from the bottom left.</summary>
    public static Sprite Paint(string name, int side, Func<Vector2, Color32> painter, float border = 0) =>
        new(Texture.Paint(name, side, side, (x, y) => painter(new Vector2(x + 0.5f, y + 0.5f))), border);

    /// <summary>A white shape with smoothed edges; its points are shares of the side.</summary>
    public static Sprite Polygon(int side, Vector2[] points) => Paint("", side, pixel =>
        White((float)SampleOffsets.Count(offset => Holds(points, (pixel + offset) / side)) / SampleOffsets.Length));

    public static Color32 White(float coverage) => Grey(1, coverage);

    public static Color32 Grey(float level, float coverage) => Color32.Truncated(new Color(level, level, level, coverage));

    private static bool Holds(Vector2[] polygon, Vector2 point)
    {
        var inside = false;
        var from = polygon[^1];
        foreach (var to in polygon)
        {
            var straddles = to.Y > point.Y != from.Y > point.Y;
            if (straddles && point.X < (from.X - to.X) * (point.Y - to.Y) / (from.Y - to.Y) + to.X) inside = !inside;
            from = to;
        }

        return inside;
    }
}
