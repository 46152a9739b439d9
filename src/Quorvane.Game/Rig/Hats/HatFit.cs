namespace Quorvane;

/// <summary>How a hat sits on a head that is not the plain ellipsoid of its body plan.</summary>
public readonly struct HatFit(float up, float size, float tall, float tilt, float forward)
{
    public static readonly HatFit Plain = new(0, 1, 1, 0, 0);

    /// <summary>For brows that stand so far off the head that their tips would pierce a plain hat.</summary>
    private static readonly HatFit OverBrows = new(up: 0, size: 1.06f, tall: 1, tilt: 0, forward: 0.06f);

    private static readonly HashSet<string?> OwnHeadgearSkins = [SkunkRules.ChemistId, SkunkRules.PlagueId, SkunkRules.FlowerId];

    private static readonly Dictionary<string, HatFit> Table = new()
    {
        ["snake"] = OverBrows,
        ["panda"] = OverBrows,
        ["owl"] = OverBrows,
        ["leopard"] = OverBrows,
        ["hamster"] = OverBrows,
        ["monkey"] = OverBrows,
        ["bull"] = OverBrows,
        ["skunk"] = OverBrows,
        ["statue.raccoon"] = new(up: 0.1f, size: 1.06f, tall: 1.3f, tilt: 0, forward: 0),
        ["statue.scorpion"] = new(0.08f, 1, 1, 0, 0),
        ["statue.bee"] = new(0.45f, 1.2f, 1, 0, 0),
        ["statue.snake"] = new(0.42f, 0.9f, 1, 0, -0.15f),
        ["statue.giraffe"] = new(1.1f, 1, 1, 12, -0.9f),
        ["statue.squirrel"] = new(0.25f, 1, 1, 0, 0),
        ["statue.eagle"] = new(0.2f, 1, 1, 0, 0),
        ["statue.mosquito"] = new(0.5f, 0.75f, 1, 0, -0.3f),
        ["statue.mosquito/mosquito.swamp"] = new(0.35f, 0.85f, 1, 0, -0.15f),
        ["statue.mosquito/mosquito.pilot"] = new(0.55f, 0.95f, 1, 0, -0.1f),
        ["statue.mosquito/mosquito.count"] = new(0.35f, 0.85f, 1, 0, -0.15f),
    };

    /// <summary>From the head's centre to the hat's, in head radii.</summary>
    public readonly Vector3 shift = new(0, up, forward);

    public readonly float size = size;

    /// <summary>A further stretch upwards.</summary>
    public readonly float tall = tall;

    /// <summary>Degrees by which the hat's front is raised.</summary>
    public readonly float tilt = tilt;

    public static string KeyOf(HeroRig? rig)
    {
        if (!rig.Exists()) return "";
        return rig.statue || rig.statueNodes is not null ? "statue." + rig.hero.id : rig.hero.id;
    }

    public static HatFit For(HeroRig? rig)
    {
        var key = KeyOf(rig);
        return rig?.outfit.weapon is { } skin && Table.TryGetValue($"{key}/{skin.id}", out var own)
            ? own
            : Table.GetValueOrDefault(key, Plain);
    }

    /// <summary>Whether the outfit covers the head by itself, so that no hat is put on.</summary>
    public static bool OwnHeadgear(HeroDef? hero, Outfit outfit) =>
        hero is not null && (OwnHeadgearSkins.Contains(outfit.weapon?.id) || OwnHeadgearSkins.Contains(outfit.look?.id));
}
