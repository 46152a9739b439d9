namespace Quorvane;

// How far pieces keep from the edges, from the special points and from each other. Rectangles have z as their y.
public static partial class MapGen
{
    /// <summary>Metres between two solid pieces: room for a fighter to pass.</summary>
    public const float Gap = 1.3f;

    /// <summary>Metres between a solid piece and the arena's edge.</summary>
    public const float EdgeMargin = 1.2f;

    public static bool IsSolid(Kind kind) => kind < Kind.Bush;

    /// <summary>Whether a group may be placed with all its images. Pieces of one image may touch: a wall and its stub do.</summary>
    public static bool Fits(MapPlan plan, List<Placed> placed, List<Zone> zones, IEnumerable<Item[]> copies)
    {
        List<Placed> earlierImages = [];
        foreach (var image in copies)
        {
            var covered = Array.ConvertAll(image, item => item.Covered);
            foreach (var piece in covered)
            {
                if (NearEdge(plan, piece) || InZone(zones, piece) || Crowds(placed, piece) || Crowds(earlierImages, piece)) return false;
            }
            earlierImages.AddRange(covered);
        }
        return true;
    }

    /// <summary>Whether two pieces are closer than their kinds allow, both along x and along z.</summary>
    public static bool Conflict(Kind a, Rect ra, Kind b, Rect rb) =>
        GapBetween(a, b) is { } gap && Overlaps(Inflate(ra, gap / 2), Inflate(rb, gap / 2));

    public static Rect Inflate(Rect r, float d) => r.Grown(d);

    /// <summary>Rectangles that only touch do not overlap.</summary>
    public static bool Overlaps(Rect a, Rect b) => a.Overlaps(b);

    /// <summary>From a point to a rectangle on the ground; 0 inside it.</summary>
    public static float Distance(Rect r, Vector3 p)
    {
        var dx = MathF.Max(MathF.Max(r.X - p.X, 0), p.X - r.XMax);
        var dz = MathF.Max(MathF.Max(r.Y - p.Z, 0), p.Z - r.YMax);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>Metres that two kinds keep between them, or null where they may overlap. The first matching row decides.</summary>
    private static float? GapBetween(Kind a, Kind b) => (a < b ? (a, b) : (b, a)) switch
    {
        (Kind.Chasm, Kind.Chasm) => ChasmGap,
        (var other, Kind.Chasm) => IsSolid(other) ? Gap : 0.6f,
        (Kind.Chasm, Kind.Ford) => 0.6f,
        (Kind.Water or Kind.Ford, _) => null,
        (var other, Kind.Water or Kind.Ford) => IsSolid(other) ? 0.6f : 0.3f,
        (Kind.Ice, _) or (_, Kind.Ice) => 0.3f,
        (var other, Kind.Bush or Kind.Grass) => IsSolid(other) ? 0.2f : 1,
        (Kind.Barrel, Kind.Barrel) => 0.6f,
        _ => Gap,
    };

    private static bool NearEdge(MapPlan plan, Placed piece)
    {
        var margin = piece.kind switch
        {
            Kind.Chasm => RiftBorder,
            // Just under the river's own inset, so that rounding cannot cost it its first cell.
            Kind.Water => 0.29f,
            _ => IsSolid(piece.kind) ? EdgeMargin : 0.3f,
        };
        float hw = plan.width / 2, hl = plan.length / 2;
        var rect = piece.rect;
        return rect.X < margin - hw || rect.XMax > hw - margin || rect.Y < margin - hl || rect.YMax > hl - margin;
    }

    private static bool InZone(List<Zone> zones, Placed piece)
    {
        var extra = piece.kind == Kind.Chasm ? ChasmClear : 0;
        return zones.Exists(zone => Distance(piece.rect, zone.center) < zone.radius + extra);
    }

    private static bool Crowds(List<Placed> others, Placed piece) =>
        others.Exists(other => Conflict(piece.kind, piece.rect, other.kind, other.rect));
}
