using static Quorvane.ArenaLayout;

namespace Quorvane;

/// <summary>
/// One whole arena, centred on the origin. Plans are never sent: every peer makes the same one from the location and the mode.
/// Its maker fills the lists; everyone else only reads them.
/// </summary>
public sealed class MapPlan
{
    public required LevelDef level { get; init; }
    public ModeDef? mode { get; init; }

    // Extent along x and z, in metres.
    public float width { get; init; }
    public float length { get; init; }

    /// <summary>The seed of a generated plan; 0 in the others.</summary>
    public int seed { get; init; }

    public List<Piece> stones { get; init; } = [];
    public List<Piece> crates { get; init; } = [];
    public List<Piece> bushes { get; init; } = [];
    public List<Piece> ice { get; init; } = [];
    public List<Piece> barrels { get; init; } = [];
    public List<Piece> grass { get; init; } = [];
    public List<Piece> water { get; init; } = [];
    public List<Piece> chasms { get; init; } = [];
    public List<Piece> bridges { get; init; } = [];
    public List<Piece> fords { get; init; } = [];

    // A point's index is its name: the fighter's slot for spawns, the network's index for lairs and chests.
    public List<Vector3> spawns { get; init; } = [];
    public List<Vector3> shops { get; init; } = [];
    public List<Vector3> lairs { get; init; } = [];
    public List<Vector3> chests { get; init; } = [];

    public IEnumerable<Piece> Solids => stones.Concat(crates).Concat(barrels);

    /// <summary>The ground a piece really covers: a crate row's size counts crates, not metres.</summary>
    public static Rect Footprint(Piece piece, bool crate) => ArenaLayout.Footprint(piece, crate ? ArenaBuilder.CrateSize : 0);

    public bool InBounds(Vector3 p, float margin) => ArenaLayout.InBounds(p, width, length, margin);

    /// <summary>Metres by which a point (x, z) lies beyond the border; negative inside.</summary>
    public float DistanceOutside(Vector2 p) => MathF.Max(MathF.Abs(p.X) - width / 2, MathF.Abs(p.Y) - length / 2);

    /// <summary>The point so many metres past the border on a heading from the centre, in radians. For scenery only.</summary>
    public Vector3 BeyondBorder(float heading, float metres)
    {
        const float MinComponent = 0.001f;
        var (sin, cos) = MathF.SinCos(heading);
        var toSide = width / 2 / MathF.Max(MathF.Abs(sin), MinComponent);
        var toEnd = length / 2 / MathF.Max(MathF.Abs(cos), MinComponent);
        return new Vector3(sin, 0, cos) * (MathF.Min(toSide, toEnd) + metres);
    }

    /// <summary>Survivors start facing the centre, teams facing the far end.</summary>
    public float SpawnYaw(int index)
    {
        var spawn = spawns[index];
        if (mode is { Survival: true }) return Mirror(spawn).Heading;
        return spawn.Z < 0 ? 0 : 180;
    }
}
