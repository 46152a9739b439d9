/*
 * Holds the colours that the game's objects are painted with and builds materials for them. Get
 * hands out one cached material for each pair of colour and transparency, and Unique builds a
 * fresh one from the scene's template or, without one, from a plain shader. Init swaps the
 * templates and empties the cache, so materials fetched before it keep the old look and are no
 * longer handed out.
 */
namespace Quorvane;

/// <summary>The game's named colours, and one shared material for each colour in use.</summary>
public static class Palette
{
    public static readonly Color Ground = new(0.56f, 0.64f, 0.46f);
    public static readonly Color Stone = new(0.56f, 0.56f, 0.6f);
    public static readonly Color Wood = new(0.78f, 0.56f, 0.33f);
    public static readonly Color Crate = new(0.62f, 0.43f, 0.25f);
    public static readonly Color Bush = new(0.22f, 0.62f, 0.3f, 0.55f);
    public static readonly Color Blue = new(0.27f, 0.56f, 1);
    public static readonly Color Red = new(1, 0.36f, 0.3f);
    public static readonly Color Dark = new(0.12f, 0.12f, 0.14f);
    public static readonly Color White = new(0.95f, 0.95f, 0.95f);
    public static readonly Color Ammo = new(1, 0.78f, 0.2f);
    public static readonly Color Super = new(1, 0.55f, 0.1f);
    public static readonly Color Star = new(1, 0.8f, 0.15f);
    public static readonly Color Cup = new(1, 0.6f, 0.16f);
    public static readonly Color Cluster = new(0.72f, 0.45f, 1);

    /// <summary>
    /// Transparency is part of the key because the same colour needs a different template or shader
    /// when see-through.
    /// </summary>
    private static readonly Dictionary<(Color Color, bool Transparent), Material> Cache = [];
    private static Material? _opaque;
    private static Material? _transparent;

    /// <summary>Takes the scene's templates. Without them the plain shaders serve.</summary>
    public static void Init(Material? opaque, Material? transparent)
    {
        _opaque = opaque;
        _transparent = transparent;
        Cache.Clear();
    }

    /// <summary>Shared by everyone who asks for this colour: never change it.</summary>
    public static Material Get(Color color, bool transparent = false)
    {
        // A cached material may have been destroyed meanwhile; the existence check then lets a new
        // one take its place under the same key.
        if (Cache.TryGetValue((color, transparent), out var cached) && cached.Exists()) return cached;
        return Cache[(color, transparent)] = Unique(color, transparent);
    }

    /// <summary>A material that the caller may change, and must destroy.</summary>
    public static Material Unique(Color color, bool transparent = false)
    {
        var template = transparent ? _transparent : _opaque;
        var material = template.Exists() ? new Material(template) : new Material(transparent ? Shader.Unlit : Shader.Lit);
        SetColor(material, color);
        return material;
    }

    public static void SetColor(Material material, Color color) => material.BaseColor = color;

    public static Color Shade(Color c, float k) => c.Shaded(k);

    /// <summary>
    /// Tests for Blue alone, so whatever other value comes in is painted red.
    /// </summary>
    public static Color Of(Team team) => team == Team.Blue ? Blue : Red;
}
