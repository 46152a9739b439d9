namespace Quorvane;

/// <summary>The six locations, one per file. Peers and stored settings name a location by its id.</summary>
public static partial class Levels
{
    public const float PillarHeight = 2.2f;
    public const float GrassHeight = 1.5f;
    public const float WaterDepth = 0.3f;
    public const float ChasmDepth = 0.1f;

    public static readonly LevelDef[] All;

    // Field initialisers of different files run in no fixed order; a static constructor runs after all of them.
    static Levels() => All = [Meadow, Winter, Forest, Canyon, Jungle, Mountains];

    /// <summary>The location with exactly this id, or null for a foreign one.</summary>
    public static LevelDef? Find(string? id) => All.FirstOrDefault(level => level.id == id);

    /// <summary>Like <see cref="Find"/>, but a bad id still gives a playable location.</summary>
    public static LevelDef ById(string? id) => Find(id) ?? Meadow;
}
