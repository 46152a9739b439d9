namespace Quorvane;

/// <summary>Obstacle pieces, and the half turn about the centre that gives both teams the same arena.</summary>
public static class ArenaLayout
{
    /// <summary>Metres between an end wall and its team's spawn line.</summary>
    public const float SpawnInset = 3;

    /// <summary>Side of the standard pillar's footprint, in metres.</summary>
    public const float PillarSide = 1.3f;

    private const float MaxPillarSide = 2.1f;
    private const float SquareTolerance = 0.01f;

    /// <summary>One obstacle. A crate row's size counts crates; every other size is in metres.</summary>
    /// <param name="center">The middle of the footprint, on the ground.</param>
    /// <param name="size">Extent along x, height, extent along z.</param>
    /// <param name="selfSymmetric">The piece stands on the centre and is its own mirror.</param>
    public readonly record struct Piece(Vector3 center, Vector3 size, bool selfSymmetric = false)
    {
        public Piece(float x, float z, float sx, float sy, float sz, bool selfSymmetric = false)
            : this(new Vector3(x, 0, z), new Vector3(sx, sy, sz), selfSymmetric)
        {
        }
    }

    public static Piece PillarAt(float x, float z) => new(x, z, PillarSide, Levels.PillarHeight, PillarSide);

    public static Piece BarrelAt(float x, float z) => new(x, z, 0.9f, 1.1f, 0.9f);

    public static Vector3 Mirror(Vector3 p) => new(-p.X, p.Y, -p.Z);

    public static Piece Mirror(Piece piece) => piece with { center = Mirror(piece.center) };

    /// <summary>Completes a half layout: each piece, then its mirror unless it is its own.</summary>
    public static List<Piece> Full(IReadOnlyCollection<Piece> half)
    {
        var full = new List<Piece>(half.Count * 2);
        foreach (var piece in half)
        {
            full.Add(piece);
            if (!piece.selfSymmetric) full.Add(Mirror(piece));
        }
        return full;
    }

    /// <summary>The ground a piece covers, with z as the rectangle's y. A crate size above 0 scales it.</summary>
    public static Rect Footprint(Piece piece, float crateSize = 0)
    {
        var size = piece.size * (crateSize > 0 ? crateSize : 1);
        return new Rect(piece.center.X - size.X / 2, piece.center.Z - size.Z / 2, size.X, size.Z);
    }

    /// <summary>Small square stones are built in the location's pillar style.</summary>
    public static bool IsPillar(Piece piece) =>
        piece.size.X <= MaxPillarSide && piece.size.Z <= MaxPillarSide && MathF.Abs(piece.size.X - piece.size.Z) < SquareTolerance;

    /// <summary>Whether a point lies more than the margin inside an arena of this size.</summary>
    public static bool InBounds(Vector3 p, float width, float length, float margin) =>
        MathF.Abs(p.X) < width / 2 - margin && MathF.Abs(p.Z) < length / 2 - margin;
}
