/*
 * Builds the skunk's stink bomb, jet and whirl from the tuning numbers. Each call returns a new
 * BombSpec, so a change to one leaves later ones alone. The strike code reads damage and healing
 * from the spec it is handed, and a cloud keeps its spec for life.
 */
namespace Quorvane;

public static partial class SkunkRules
{
    /// <summary>
    /// The blast reaches 1 m but the cloud 2.5 m. The poison and smoke values serve the cloud,
    /// whose pulses give poison to enemies and smoke to allies.
    /// </summary>
    public static BombSpec StinkBombSpec() => new()
    {
        title = "Вонючая бомба",
        shortTitle = "Бомба",
        icon = "HudIcons/skunk_stink",
        damage = BombDamage,
        edgeDamage = BombEdge,
        explosionRadius = BombRadius,
        blockDamage = 12,
        force = 3,
        bombRadius = 0.2f,
        minRange = 2,
        maxRange = BombRange,
        apexBase = 1,
        apexPerMeter = 0.09f,
        reload = BombReload,
        cloudRadius = CloudRadius,
        cloudSeconds = CloudSeconds,
        poisonDamage = PoisonTotal,
        poisonSeconds = PoisonSeconds,
        smokeHealPerSecond = SmokePerSecond,
        smokeSeconds = SmokeSeconds,
        shape = BombShape.Stink,
        fx = FxKind.Stink,
        color = Gas,
        shake = CameraShake.Small,
    };

    /// <summary>
    /// For a friend, Soothe gives allyHeal at once, 12 points, and then applies the healing smoke
    /// from the same spec.
    /// </summary>
    public static BombSpec JetSpec() => new()
    {
        title = "Струя",
        shortTitle = "Струя",
        icon = "HudIcons/skunk_jet",
        kind = ShotKind.Jab,
        damage = JetDamage,
        edgeDamage = JetDamage,
        explosionRadius = 0.5f,
        blockDamage = 6,
        force = 2,
        bombRadius = 0.1f,
        minRange = 0.6f,
        maxRange = JetReach,
        meleeAngle = JetAngle,
        reload = JetReload,
        allyHeal = JetHeal,
        poisonDamage = PoisonTotal,
        poisonSeconds = PoisonSeconds,
        smokeHealPerSecond = SmokePerSecond,
        smokeSeconds = SmokeSeconds,
        shape = BombShape.Stink,
        fx = FxKind.Stink,
        color = Gas,
        shake = CameraShake.Small,
    };

    /// <summary>
    /// Being a super, its blows do not charge the next one. The values apply per pulse: an ally
    /// caught by two gets 17 twice, besides the smoke, and the striker's damage bonus does not
    /// raise that.
    /// </summary>
    public static BombSpec WhirlSpec() => new()
    {
        title = "Вонючий вихрь",
        shortTitle = "Вихрь",
        icon = "HudIcons/skunk_whirl",
        isSuper = true,
        kind = ShotKind.Whirl,
        damage = WhirlDamage,
        edgeDamage = WhirlDamage,
        explosionRadius = WhirlRadius,
        blockDamage = 0,
        force = 0,
        minRange = 0,
        maxRange = 0,
        whirlSeconds = WhirlSeconds,
        poisonDamage = WhirlPoisonTotal,
        poisonSeconds = WhirlPoisonSeconds,
        allyHeal = WhirlHeal,
        smokeHealPerSecond = SmokePerSecond,
        smokeSeconds = WhirlSmokeSeconds,
        fx = FxKind.Stink,
        color = Gas,
        shake = CameraShake.Small,
    };
}
