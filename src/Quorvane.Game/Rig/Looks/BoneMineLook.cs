namespace Quorvane;

/// <summary>The bulldog's buried bone, the earth that it throws up, and the wave of its bark.</summary>
public static class BoneMineLook
{
    /// <summary>The mound's brightness against the ground's: an enemy can barely make it out.</summary>
    private const float HiddenShade = 0.95f, ShownShade = 0.72f;

    private const float RingOpacity = 0.35f;
    private const float PuffRadius = 0.35f, PuffHeight = 0.1f;
    private const float DigRadius = 0.3f, DigHeight = 0.08f;

    private static readonly (float FromMetres, float ToShare, Color Color, float Seconds)[] BarkRings =
    [
        (0.6f, 1, new(0.85f, 0.95f, 1, 0.7f), 0.5f),
        (0.4f, 0.8f, new(1, 1, 1, 0.55f), 0.35f),
        (0.3f, 0.55f, new(0.7f, 0.85f, 1, 0.45f), 0.27f),
    ];

    /// <summary>The mine as the local player sees it: an enemy's is only a mound.</summary>
    public static void Build(SceneObject root, Fighter? owner)
    {
        var hidden = MatchManager.Instance?.Player is { } player && player.IsEnemy(owner);
        var earth = Palette.Shade(ArenaBuilder.Level.ground, hidden ? HiddenShade : ShownShade);
        var mound = Shapes.Make(PrimitiveKind.Sphere, "Mound", root, new(0, 0.01f, 0), new(0.62f, 0.09f, 0.62f), earth);
        mound.Require<Renderer>().CastsShadows = false;
        if (hidden) return;

        var bone = ClayLook.Part("BoneTip", root, HeroGear.ThrownBoneMesh(), new(0.05f, 0.05f, 0));
        bone.Node.LocalRotation = Quaternion.Euler(-60, 25, 0);
        bone.Node.LocalScale = new Vector3(0.75f);
        bone.CastsShadows = false;

        var team = Palette.Of(owner.Exists() ? owner.team : Team.Blue).WithAlpha(RingOpacity);
        Shapes.Make(PrimitiveKind.Cylinder, "Ring", root, new(0, 0.015f, 0), new(0.95f, 0.005f, 0.95f), team, transparent: true);
    }

    /// <summary>A mine goes without bursting.</summary>
    public static void Puff(Vector3 at) => Dust(at + Vector3.Up * PuffHeight, PuffRadius);

    public static void Dig(Vector3 at) => Dust(at.WithY(DigHeight), DigRadius);

    public static void Wave(Vector3 feet, float radius)
    {
        if (NetServer.Headless) return;
        foreach (var (from, share, color, seconds) in BarkRings) MeleeFx.Ring(feet, from, share * radius, color, seconds);
        ThirdPersonCamera.Shake(feet, CameraShake.Small);
    }

    private static void Dust(Vector3 at, float radius)
    {
        if (!NetServer.Headless) ExplosionFx.Spawn(at, radius, ExplosionFx.Style.Small);
    }
}
