using Quorvane.Engine.Navigation;

namespace Quorvane;

/// <summary>Turns the current plan into scene objects, afresh for every round, and tells the rest of the match about the arena.</summary>
public sealed partial class ArenaBuilder : Component
{
    /// <summary>The edge of one crate, in metres.</summary>
    public const float CrateSize = 0.9f;

    // In the order of the plan's points, which is how the network names them. Emptied by the next build, not by Clear.
    public static readonly List<LairSpot> LairSpots = [];
    public static readonly List<ChestSpot> ChestSpots = [];

    private SceneObject? _root;
    private NavSurface? _surface;

    /// <summary>What <see cref="Build"/> builds. The match manager sets it when a match starts.</summary>
    public static MapPlan Plan { get; set; } = MapPlans.Standard(Levels.Meadow, Modes.Duel);

    /// <summary>Whether the arena gets its shop stalls, chest spots and lairs.</summary>
    public static bool PointsOfInterest { get; set; } = true;

    /// <summary>True on an online client, whose chests, lairs and monsters only show what the server tells them.</summary>
    public static bool Puppets { get; set; }

    /// <summary>The parent of everything that moves, breaks or is spawned during a round. Null while there is no arena.</summary>
    public static SceneObject? DynamicRoot { get => field.Exists() ? field : null; set; }

    public static LevelDef Level => Plan.level;
    public static float Width => Plan.width;
    public static float Length => Plan.length;
    public static Vector3 PlayerSpawn => Plan.spawns[0];
    public static Vector3 BotSpawn => Plan.spawns[^1];
    public static IReadOnlyList<LairSpot> Lairs => LairSpots;
    public static IReadOnlyList<ChestSpot> Chests => ChestSpots;

    /// <summary>The parent of the whole arena.</summary>
    public SceneObject? Root => _root;

    public static bool InBounds(Vector3 p, float margin) => Plan.InBounds(p, margin);

    /// <summary>The lair at this index of the plan; null for an index that this arena does not have, or once the arena is gone.</summary>
    public static LairSpot? LairAt(int index) => LiveOrNull(LairSpots.ElementAtOrDefault(index));

    /// <summary>The chest spot at this index of the plan; null for an index that this arena does not have, or once the arena is gone.</summary>
    public static ChestSpot? ChestAt(int index) => LiveOrNull(ChestSpots.ElementAtOrDefault(index));

    /// <summary>Replaces the arena. Blocks get their network ids as they are made, so the order here is protocol.</summary>
    public void Build()
    {
        Clear();
        LairSpots.Clear();
        ChestSpots.Clear();
        var root = _root = new SceneObject("Arena");
        ApplyTheme(Level);
        var art = ArenaArt.Active;

        BuildGroundAndWalls(art);
        BuildStones(art);
        foreach (var chasm in Plan.chasms) ChasmNav(chasm);
        if (PointsOfInterest) BuildShops(root);

        // Only what stands by now shapes the walkable ground; crates and barrels carve it for as long as they last.
        BakeNavMesh();

        var dynamicRoot = DynamicRoot = new SceneObject("Dynamic", root);
        BuildBreakables(art);
        BuildPatches(art);
        if (PointsOfInterest) BuildChestsAndLairs(root, dynamicRoot);
        if (!NetServer.Headless) BuildScenery(root, art);
    }

    /// <summary>Destroys the arena with everything that the round has spawned.</summary>
    public void Clear()
    {
        _root?.Destroy();
        _root = null;
    }

    private static T? LiveOrNull<T>(T? spot) where T : Component => spot.Exists() ? spot : null;

    public void BakeNavMesh()
    {
        _surface = _root?.Add<NavSurface>();
        _surface?.Bake();
    }
}
