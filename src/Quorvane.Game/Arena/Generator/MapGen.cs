using static Quorvane.ArenaLayout;

namespace Quorvane;

/// <summary>
/// Generates the arenas that are larger than a location's hand-made one, using that layout as a palette of shapes.
/// Every peer runs this for itself, so the order of the draws and of the single-precision arithmetic is part of the protocol.
/// </summary>
public static partial class MapGen
{
    // Radii kept free of obstacles round the special points, in metres.
    public const float SpawnClear = 3;
    public const float ShopClear = 3.2f;
    public const float LairClear = 4.5f;
    public const float ChestClear = 1.6f;

    /// <summary>The share of the location's pillars that a generated arena keeps.</summary>
    public const float PillarShare = 0.65f;

    private const int MaxTries = 40;
    private const int SeedStep = 7919;

    /// <summary>Chasms farther than this from the centre line are loose cracks rather than parts of the rift, in metres.</summary>
    private const float CrackDistance = 4;

    /// <summary>What a piece is to the clearance rules. The kinds before <see cref="Bush"/> are solid.</summary>
    public enum Kind
    {
        Wall,
        Pillar,
        Crate,
        Barrel,
        Bush,
        Ice,
        Grass,
        Water,
        Chasm,
        Ford,
    }

    /// <summary>One piece of a group that is placed as a unit.</summary>
    public readonly record struct Item(Kind kind, Piece piece)
    {
        public Placed Covered => new(kind, MapPlan.Footprint(piece, crate: kind == Kind.Crate));
    }

    /// <summary>Ground that later pieces must keep clear of.</summary>
    public readonly record struct Placed(Kind kind, Rect rect);

    /// <summary>A disc kept free round a spawn, stall, lair or chest.</summary>
    public readonly record struct Zone(Vector3 center, float radius);

    /// <summary>The first try whose special points can all be walked to; failing that, an open field.</summary>
    public static MapPlan Generate(LevelDef level, ModeDef mode)
    {
        var plan = TryGenerate(level, mode, Seed(level, mode));
        for (var tries = 1; !Connected(plan); tries++)
        {
            if (tries == MaxTries) return Emptied(plan);
            plan = TryGenerate(level, mode, unchecked(plan.seed + SeedStep));
        }
        return plan;
    }

    public static int Seed(LevelDef level, ModeDef mode) => ArenaArt.KeyHash($"{level.id}|{mode.map}");

    /// <summary>One try, which may come out impassable. Earlier passes win contested ground.</summary>
    public static MapPlan TryGenerate(LevelDef level, ModeDef mode, int seed)
    {
        var (width, length) = Modes.SizeOf(mode.map, level);
        var plan = new MapPlan { level = level, mode = mode, width = width, length = length, seed = seed };
        Points(plan, mode);
        var zones = ZonesOf(plan);
        List<Placed> placed = [];

        if (!mode.Survival) KeepCentrepieces(plan, placed);
        if (level.water.Length > 0) River(plan, placed, zones, RiverWidth);
        if (level.chasms.Length > 0) Band(plan, placed, zones, mode, Kind.Chasm, RiftWidth);
        ScatterObstacles(plan, placed, zones, new Random(seed), TurnsOf(mode));
        return plan;
    }

    /// <summary>Places pieces without testing them.</summary>
    public static void Accept(MapPlan plan, List<Placed> placed, IEnumerable<Item> images)
    {
        foreach (var item in images)
        {
            placed.Add(item.Covered);
            ListOf(plan, item.kind).Add(item.piece);
        }
    }

    private static List<Piece> ListOf(MapPlan plan, Kind kind) => kind switch
    {
        Kind.Wall or Kind.Pillar => plan.stones,
        Kind.Crate => plan.crates,
        Kind.Barrel => plan.barrels,
        Kind.Bush => plan.bushes,
        Kind.Ice => plan.ice,
        Kind.Grass => plan.grass,
        Kind.Water => plan.water,
        Kind.Chasm => plan.chasms,
        Kind.Ford => plan.fords,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    private static MapPlan Emptied(MapPlan plan)
    {
        foreach (var kind in Enum.GetValues<Kind>()) ListOf(plan, kind).Clear();
        plan.bridges.Clear();
        return plan;
    }

    private static List<Zone> ZonesOf(MapPlan plan) =>
    [
        .. plan.spawns.Select(point => new Zone(point, SpawnClear)),
        .. plan.shops.Select(point => new Zone(point, ShopClear)),
        .. plan.lairs.Select(point => new Zone(point, LairClear)),
        .. plan.chests.Select(point => new Zone(point, ChestClear)),
    ];

    private static void KeepCentrepieces(MapPlan plan, List<Placed> placed)
    {
        Accept(plan, placed, plan.level.stones.Where(piece => piece.selfSymmetric).Select(piece => new Item(Kind.Wall, piece)));
        Accept(plan, placed, plan.level.ice.Where(piece => piece.selfSymmetric).Select(piece => new Item(Kind.Ice, piece)));
    }

    private static void ScatterObstacles(MapPlan plan, List<Placed> placed, List<Zone> zones, Random rng, int turns)
    {
        var level = plan.level;
        var area = plan.width * plan.length;
        var baseArea = level.width * level.length;
        var walls = level.stones.Where(piece => !piece.selfSymmetric && !IsPillar(piece)).ToList();
        var pillars = level.stones.Count(piece => !piece.selfSymmetric && IsPillar(piece));
        var cracks = level.chasms.Where(piece => MathF.Abs(piece.center.Z) > CrackDistance).ToList();

        Place(Want(walls.Count), () => WallGroup(walls, rng));
        Place(Scalar.RoundToInt(Want(pillars) * PillarShare), () => One(Kind.Pillar, PillarAt(0, 0)));
        Place(Want(level.crates.Length), () => One(Kind.Crate, Pick(level.crates, rng)));
        Place(Want(CountBarrelGroups(level)), () => BarrelGroup(rng));
        Place(Want(level.bushes.Length), () => One(Kind.Bush, Turned(Pick(level.bushes, rng), rng)));
        Place(Want(level.ice.Count(piece => !piece.selfSymmetric)), () => One(Kind.Ice, Turned(PickNonSelf(level.ice, rng), rng)));
        Place(Want(cracks.Count), () => One(Kind.Chasm, Turned(Pick(cracks, rng), rng)));
        Place(Want(level.grass.Length), () => One(Kind.Grass, Turned(Pick(level.grass, rng), rng)));

        void Place(int count, Func<Item[]> make) => Scatter(plan, placed, zones, rng, turns, count, make);

        // As many groups as make the arena about as crowded as the hand-made one.
        int Want(int countInHalf) => Scalar.RoundToInt(2 * countInHalf * area / baseArea / turns);
    }
}
