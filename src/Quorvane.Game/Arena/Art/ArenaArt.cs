namespace Quorvane;

/// <summary>The arena's procedural look: painted ground, terrain, dressed obstacles and decor. None of it affects play.</summary>
public static partial class ArenaArt
{
    /// <summary>Metres of ground painted round the playing field.</summary>
    public const float GroundMargin = 26;

    /// <summary>The side of one mesh of ground decor, in metres.</summary>
    public const float ChunkSize = 16;

    /// <summary>Decor within this many metres of the walls is kept low.</summary>
    public const float NearDecor = 6;

    /// <summary>The height of a river's surface, in metres.</summary>
    public const float WaterLevel = 0.16f;

    /// <summary>How far down a chasm's walls go, in metres.</summary>
    public const float PitDepth = 6;

    public static readonly Color Trunk = new(0.5f, 0.33f, 0.2f);
    public static readonly Color TrunkDark = new(0.36f, 0.23f, 0.14f);

    /// <summary>The meshes of dressed obstacles and decor by key, kept for the life of the process.</summary>
    public static readonly Dictionary<string, Mesh> Meshes = [];

    /// <summary>Switched off, arenas are built of plain shapes, as the match server builds them.</summary>
    public static bool Enabled { get; set; } = true;

    public static bool Active => Enabled && !NetServer.Headless;

    public static LevelArt For(LevelDef? level) => level?.id switch
    {
        "winter" => Winter,
        "forest" => Forest,
        "canyon" => Canyon,
        "jungle" => Jungle,
        "mountains" => Mountains,
        _ => Meadow,
    };

    /// <summary>A seed from a text that is the same in every process: FNV-1a without its sign bit.</summary>
    public static int KeyHash(string text)
    {
        var hash = 2166136261;
        foreach (var unit in text) hash = unchecked((hash ^ unit) * 16777619);
        return (int)(hash & int.MaxValue);
    }

    /// <summary>How tall the bush that dresses a hiding volume of this size is.</summary>
    public static float BushHeight(Vector3 size) => MathF.Min(0.78f * size.Y, 1.75f);

    /// <summary>A child object that shows the mesh.</summary>
    public static MeshRenderer Visual(string name, SceneObject? parent, Mesh mesh, Material material, bool shadows)
    {
        var renderer = MeshRenderer.Create(name, parent, mesh, material);
        renderer.CastsShadows = shadows;
        return renderer;
    }

    /// <summary>The mesh of that key, built only when there is none. The key must name all that the mesh depends on.</summary>
    public static Mesh Cached(string key, Func<Mesh> build)
    {
        if (Meshes.TryGetValue(key, out var mesh) && mesh.Exists()) return mesh;
        mesh = build();
        mesh.Name = key;
        return Meshes[key] = mesh;
    }

    /// <summary>A size as it is written in a key.</summary>
    public static string Size(Vector3 s) => Invariant.Text($"{s.X:F2}x{s.Y:F2}x{s.Z:F2}");

    public static void Kill(Destroyable? thing)
    {
        if (thing.Exists()) thing.Destroy();
    }
}
