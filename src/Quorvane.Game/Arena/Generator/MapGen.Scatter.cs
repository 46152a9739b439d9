using static Quorvane.ArenaLayout;

namespace Quorvane;

// Groups of obstacles: made round the origin, then dropped at random until they fit.
public static partial class MapGen
{
    private const int AttemptsPerGroup = 60;
    private const int NonSelfPicks = 20;
    private const float SnapStepsPerMetre = 10;

    // A thin wall sometimes gets a stub at one end, which makes it an L.
    private const float MaxStubbedThickness = 1.2f;
    private const double StubChance = 0.3;
    private const float StubShare = 0.6f;
    private const float MinStubLength = 2;
    private const float MaxStubLength = 3.2f;

    /// <summary>Close enough together for one barrel to set off the rest.</summary>
    private static readonly Piece[] BarrelCluster = [BarrelAt(0, 0), BarrelAt(1.1f, -0.5f), BarrelAt(0.5f, 1)];

    /// <summary>Places up to <paramref name="count"/> groups with their images. A group that finds no room is skipped.</summary>
    public static void Scatter(MapPlan plan, List<Placed> placed, List<Zone> zones, Random rng, int turns, int count, Func<Item[]> make)
    {
        for (var made = 0; made < count; made++)
        {
            for (var attempt = 0; attempt < AttemptsPerGroup; attempt++)
            {
                var group = make();
                if (group.Length == 0) return;

                var images = ImagesOf(Moved(group, RandomSpot(plan, rng)), turns);
                if (!Fits(plan, placed, zones, images)) continue;
                foreach (var image in images) Accept(plan, placed, image);
                break;
            }
        }
    }

    public static Vector3 Snap(Vector3 point) => new(
        MathF.Round(point.X * SnapStepsPerMetre) / SnapStepsPerMetre, 0, MathF.Round(point.Z * SnapStepsPerMetre) / SnapStepsPerMetre);

    /// <summary>A group of this piece alone, moved to the origin.</summary>
    public static Item[] One(Kind kind, Piece piece) => [new(kind, new Piece(Vector3.Zero, piece.size))];

    public static Item[] WallGroup(IReadOnlyList<Piece> walls, Random rng)
    {
        if (walls.Count == 0) return [];
        var wall = One(Kind.Wall, Turned(Pick(walls, rng), rng))[0];
        var size = wall.piece.size;
        var hasStub = MathF.Min(size.X, size.Z) <= MaxStubbedThickness && rng.NextDouble() < StubChance;
        return hasStub ? [wall, new(Kind.Wall, StubOf(size, rng))] : [wall];
    }

    public static Item[] BarrelGroup(Random rng) => [.. BarrelCluster.Take(rng.Next(2, 4)).Select(barrel => new Item(Kind.Barrel, barrel))];

    /// <summary>Hand-made barrels stand mostly in pairs.</summary>
    public static int CountBarrelGroups(LevelDef level) => (level.barrels.Length + 1) / 2;

    public static T Pick<T>(IReadOnlyList<T> list, Random rng) => list[rng.Next(list.Count)];

    /// <summary>Picks anything but the location's centrepiece, if it can.</summary>
    public static Piece PickNonSelf(IReadOnlyList<Piece> list, Random rng)
    {
        for (var i = 0; i < NonSelfPicks; i++)
        {
            var piece = Pick(list, rng);
            if (!piece.selfSymmetric) return piece;
        }
        return list[0];
    }

    /// <summary>The piece as it is or turned a quarter, at even odds.</summary>
    public static Piece Turned(Piece piece, Random rng) => Turn(piece with { selfSymmetric = false }, rng.NextDouble() < 0.5 ? 0 : 1);

    private static Piece StubOf(Vector3 wall, Random rng)
    {
        var thickness = MathF.Min(wall.X, wall.Z);
        var wallLength = MathF.Max(wall.X, wall.Z);
        var length = Math.Clamp(wallLength * StubShare, MinStubLength, MaxStubLength);
        var along = rng.EitherSign() * (wallLength * 0.5f - thickness * 0.5f);
        var across = rng.EitherSign() * (thickness * 0.5f + length * 0.5f);
        return wall.X >= wall.Z ? new(along, across, thickness, wall.Y, length) : new(across, along, length, wall.Y, thickness);
    }

    private static Vector3 RandomSpot(MapPlan plan, Random rng)
    {
        var x = plan.width * (float)rng.NextDouble() - plan.width / 2;
        var z = plan.length * (float)rng.NextDouble() - plan.length / 2;
        return Snap(new Vector3(x, 0, z));
    }

    private static Item[] Moved(Item[] group, Vector3 offset) =>
        Array.ConvertAll(group, item => item with { piece = item.piece with { center = item.piece.center + offset } });
}
