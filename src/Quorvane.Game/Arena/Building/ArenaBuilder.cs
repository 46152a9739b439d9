namespace Quorvane;

/// <summary>Turns the current plan into scene objects, afresh for every round, and tells the rest of the match about the arena.</summary>
public sealed partial class ArenaBuilder : Component
{
    /// <summary>The edge of one crate, in metres.</summary>
    public const float CrateSize = 0.9f;

    private SceneObject? _root;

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

    /// <summary>The parent of the whole arena.</summary>
    public SceneObject? Root => _root;

    public static bool InBounds(Vector3 p, float margin) => Plan.InBounds(p, margin);

    [Unbuilt]
    public void Build() => DynamicRoot = new SceneObject("Dynamic", _root = new SceneObject("Arena"));

    /// <summary>Destroys the arena with everything that the round has spawned.</summary>
    public void Clear()
    {
        _root?.Destroy();
        _root = null;
    }

    [Unbuilt]
    public static SceneObject SpawnBlock(Vector3 position, Quaternion rotation, Vector3 size, Color color, float health) => new("Block");
}
