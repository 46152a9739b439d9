namespace Quorvane;

/// <summary>
/// The evening stadium behind the menu: five meshes that never move. Positions are in the showcase's own space; the camera looks
/// along +z, so only the far half is built. Lights are glowing quads, not light sources.
/// </summary>
public static partial class MenuStadium
{
    public const string PedestalName = "Pedestal";
    public const string PedestalGlowName = "PedestalTop";

    public const float WallRadius = 12;

    /// <summary>The ends of the wall, in degrees from +x towards +z.</summary>
    public const float ArcFrom = 8, ArcTo = 168;

    /// <summary>The wanted metres between pillars, along the wall.</summary>
    public const float PillarStep = 2.7f;

    private const int Seed = 18;

    public static readonly Vector3 WallCenter = new(2, 0, 3);

    public static readonly Color SkyTop = new(0.16f, 0.12f, 0.36f);
    public static readonly Color Wood = new(0.56f, 0.35f, 0.23f);
    public static readonly Color WoodDark = new(0.4f, 0.24f, 0.17f);
    public static readonly Color Stone = new(0.52f, 0.5f, 0.62f);
    public static readonly Color StoneTop = new(0.66f, 0.64f, 0.76f);
    public static readonly Color Rim = new(0.35f, 0.85f, 1);
    public static readonly Color Bulb = new(1, 0.82f, 0.48f);
    public static readonly Color Lantern = new(1, 0.6f, 0.25f);

    private static Material? _glow;
    private static Material? _sky;

    // Brighter than white, so that the bloom picks it up; culled, or what has two faces would add its light twice.
    private static Material GlowMaterial => _glow.Exists()
        ? _glow
        : _glow = new Material(FxAssets.Additive) { Name = "MenuGlow", BaseColor = Color.Grey(1.3f), Cull = CullMode.Back };

    private static Material SkyMaterial => _sky.Exists() ? _sky : _sky = new Material(FxAssets.Solid) { Name = "MenuSky" };

    /// <summary>All parts draw from one generator, in this order, so the stadium is the same every time.</summary>
    public static void Build(SceneObject root)
    {
        var random = new Random(Seed);

        var solid = new MeshBuilder();
        Ground(solid);
        var pillarTops = Wall(solid, random);
        Stands(solid, random);
        Pennants(solid, pillarTops);
        var towerLights = Towers(solid);
        ArenaArt.Visual("StadiumSolid", root, solid.ToMesh("MenuStadium"), ArenaArt.Solid, shadows: true);

        var lights = new UnlitBuilder();
        StringLights(lights, pillarTops);
        Lanterns(lights, pillarTops);
        Stars(lights, random);
        Floodlights(lights, towerLights);
        Sunset(lights);
        AddUnlit("StadiumLights", root, lights.ToMesh("MenuLights"), GlowMaterial);

        var sky = new UnlitBuilder();
        Sky(sky);
        Hills(sky, random);
        AddUnlit("StadiumSky", root, sky.ToMesh("MenuSky"), SkyMaterial);

        Pedestal(root);
    }

    /// <summary>Like <see cref="Palette.Shade"/>, but never brighter than white.</summary>
    public static Color Shade(Color color, float k) =>
        new(Scalar.Clamp01(color.R * k), Scalar.Clamp01(color.G * k), Scalar.Clamp01(color.B * k), color.A);

    private static void AddUnlit(string name, SceneObject root, Mesh mesh, Material material) =>
        ArenaArt.Visual(name, root, mesh, material, shadows: false).ReceivesShadows = false;

    /// <summary>The level direction that many degrees from +x towards +z.</summary>
    private static Vector3 Spoke(float degrees) => Vector3.FromHeading(90 - degrees);

    /// <summary>A place on a circle round <see cref="WallCenter"/>, and the turn that faces the centre from there.</summary>
    private static (Vector3 At, Quaternion Facing) OnCircle(float radius, float degrees) =>
        (WallCenter + Spoke(degrees) * radius, Quaternion.Look(-Spoke(degrees)));

    /// <summary>A point of the rope that sags between two pillars.</summary>
    private static Vector3 Catenary(Vector3 a, Vector3 b, float t)
    {
        const float Sag = 0.7f;
        return Vector3.LerpClamped(a, b, t) + Vector3.Down * (Sag * 4 * t * (1 - t));
    }
}
