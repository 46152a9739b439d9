namespace Quorvane;

/// <summary>How much of a point a skin's pattern covers, 0..1: the same shapes on clay gear and on statues' gloves.</summary>
internal static class PatternCover
{
    /// <summary>The width of a dot's soft edge, as a share of the spacing.</summary>
    private const float DotEdge = 0.1f;

    /// <summary>Slanted bands, a little wider than the gaps between them.</summary>
    public static float Stripes(Vector3 p, float period) =>
        Scalar.Smooth(2 * (MathF.Sin(MathF.Tau * (p.Y + 0.35f * p.X) / period) + 0.25f));

    /// <summary>A lattice of dots, whose radius is a share of the spacing.</summary>
    public static float Dots(Vector3 p, float spacing, float radius)
    {
        var inCells = p / spacing;
        return Scalar.Smooth((radius - Vector3.Distance(inCells, Vector3.Round(inCells))) / DotEdge);
    }
}
