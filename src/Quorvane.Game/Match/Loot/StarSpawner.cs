/*
 * Finds a place by trial: TryPick draws random points in a rectangle centred on the origin until
 * one passes the gap tests and the caller's own test, or the attempts run out.
 */
namespace Quorvane;

/// <summary>Chooses where a star may stand: away from the border, from other stars and from fighters.</summary>
public static class StarSpawner
{
    public const int MinOnField = 3;
    public const int MaxOnField = 5;
    public const float MinGapBetweenStars = 4;
    public const float MinGapFromFighters = 3;
    public const float EdgeMargin = 1.5f;

    public static bool TryPick(
        Random rng, float width, float length, IReadOnlyList<Vector3>? stars, IReadOnlyList<Vector3>? fighters,
        Func<Vector3, bool> isFree, out Vector3 point, int attempts)
    {
        // Half the arena less the margin: a width of 20 lets x run from -8.5 to 8.5.
        var reach = new Vector3(width / 2 - EdgeMargin, 0, length / 2 - EdgeMargin);
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            point = reach * new Vector3(2 * rng.NextSingle() - 1, 0, 2 * rng.NextSingle() - 1);
            // The caller's test comes last, so it runs only for points that already keep both
            // gaps.
            if (!TooClose(point, stars, MinGapBetweenStars) && !TooClose(point, fighters, MinGapFromFighters) && isFree(point)) return true;
        }

        point = Vector3.Zero;
        return false;
    }

    /// <summary>
    /// A missing list counts as empty, and a point exactly at the gap is far enough.
    /// </summary>
    public static bool TooClose(Vector3 point, IReadOnlyList<Vector3>? points, float gap) =>
        points?.Any(other => Ballistics.FlatDistance(point, other) < gap) ?? false;
}
