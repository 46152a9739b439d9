using System.Diagnostics.CodeAnalysis;

namespace Quorvane;

/// <summary>
/// One weapon or ability, in metres, seconds and degrees. Factories make a fresh one per call; after that it is only read,
/// and any number of projectiles, leaps and statuses may share it.
/// </summary>
public sealed partial class BombSpec
{
    public string title = "Бомба";
    public string shortTitle = "Бомба";

    /// <summary>Resource path of the HUD icon. When empty, the HUD picks one by kind and shape.</summary>
    public string icon = "";

    /// <summary>A super's hits never charge the meter, and its blast passes through breakable blocks.</summary>
    public bool isSuper;

    // Blast. Damage falls linearly from the centre to the edge.
    public float damage = 34;
    public float edgeDamage = 14;
    public float explosionRadius = 2;
    public float blockDamage = 30;
    public float force = 9;

    /// <summary>Time to refill the ammo that a shot spends. Left at 0, the loadout fills it in.</summary>
    public float reload;

    // Flight of the projectile. The ranges also give the reach of melee strikes.
    public float bombRadius = 0.22f;
    public float minRange = 2;
    public float maxRange = 12;
    public float apexBase = 1;
    public float apexPerMeter = 0.1f;
    public float gravity = 30;

    // A fan leaves all at once, a burst one shot after another.
    public int projectiles = 1;
    public float spreadDegrees;
    public int burst = 1;
    public float burstInterval = BurstRules.Interval;

    // Cluster
    public int clusterCount;
    public float clusterMinDistance = 1.8f;
    public float clusterMaxDistance = 2.8f;
    public bool rainFromSky;

    /// <summary>What a cluster scatters, or what a flight drops.</summary>
    public BombSpec? bomblet;

    public float slowFactor = 1;
    public float slowSeconds;

    /// <summary>The throw also raises a dam towards the aim.</summary>
    public bool buildsWall;

    public ShotKind kind = ShotKind.Bomb;

    /// <summary>Half the opening of a cone strike.</summary>
    public float meleeAngle = 40;

    public float flightSeconds;

    /// <summary>The total over <see cref="poisonSeconds"/>.</summary>
    public float poisonDamage;

    public float poisonSeconds;
    public float hasteFactor = 1;
    public float hasteSeconds;

    /// <summary>Radius of the sphere that melee traces sweep.</summary>
    public float tongueRadius = 0.4f;

    public float cloakSeconds;
    public float buttWidth = 1.2f;
    public float pushDistance;
    public float periscopeSeconds;
    public float millSeconds;
    public float rollSeconds;

    /// <summary>The shot neither needs nor spends ammo.</summary>
    public bool free;

    // A repeated strike: a combo or a tail's spins.
    public int hits = 1;
    public float hitInterval;

    public float leapSeconds;
    public float stunSeconds;
    public float cloudRadius;
    public float cloudSeconds;
    public float allyHeal;
    public float smokeHealPerSecond;
    public float smokeSeconds;
    public float whirlSeconds;
    public float peelSeconds;
    public float skySeconds;
    public SlowKind slowKind = SlowKind.Ice;

    /// <summary>Most projectiles of one fan that count against one target; 0 for no cap.</summary>
    public int maxPerTarget;

    public float healOnHit;

    /// <summary>A cooldown of the weapon's own, which replaces the ammo test.</summary>
    public float ownReload;

    // Look
    public Color color = new(0.15f, 0.15f, 0.18f);
    public BombShape shape = BombShape.Ball;
    public FxKind fx = FxKind.Fire;
    public CameraShake.Profile shake = CameraShake.Normal;

    public bool Projectile => kind is ShotKind.Bomb;
    public bool IsJab => kind is ShotKind.Jab;
    public bool IsFlight => kind is ShotKind.Flight or ShotKind.Raid or ShotKind.MosquitoHunt;
    public bool IsSnake => kind is ShotKind.Bite or ShotKind.Leap or ShotKind.Haste;
    public bool IsLeap => kind is ShotKind.Leap or ShotKind.GroundSlam or ShotKind.Hunt or ShotKind.MonkeyJump or ShotKind.MosquitoJump;
    public bool IsGiraffe => kind is ShotKind.HeadSwing or ShotKind.HeadButt or ShotKind.Periscope;
    public bool IsPandaMelee => kind is ShotKind.Poke or ShotKind.Mill;
    public bool IsHedgehog => kind is ShotKind.QuillStorm or ShotKind.Roll;
    public bool IsFeathers => kind is ShotKind.FeatherStorm;
    public bool IsHook => kind is ShotKind.HookLeft or ShotKind.HookRight;
    public bool IsGorilla => IsHook || kind is ShotKind.GroundSlam;
    public bool IsBulldog => kind is ShotKind.Mine or ShotKind.Bark;
    public bool IsLeopardMelee => kind is ShotKind.Pounce or ShotKind.LeopardTail;
    public bool IsBullMelee => kind is ShotKind.Shards or ShotKind.Ram;
    public bool IsWhirl => kind is ShotKind.Whirl;
    public bool IsSky => kind is ShotKind.Skyfall;

    /// <summary>The kinds that the melee dispatch carries out.</summary>
    public bool UsesMelee =>
        kind is ShotKind.TailSpin or ShotKind.Tongue or ShotKind.Cloak or ShotKind.OwlVolley
        || IsGiraffe || IsPandaMelee || IsHedgehog || IsFeathers || IsHook || IsBulldog
        || IsLeopardMelee || IsSky || IsBullMelee || IsWhirl;

    [MemberNotNullWhen(true, nameof(bomblet))]
    public bool DropsBombs => IsFlight && bomblet is not null;

    [MemberNotNullWhen(true, nameof(bomblet))]
    public bool IsCluster => clusterCount > 0 && bomblet is not null;

    public bool IsBurst => burst > 1;
    public bool Slows => slowSeconds > 0 && slowFactor < 1;
    public bool Poisons => poisonSeconds > 0 && poisonDamage > 0;
    public bool HasCloud => cloudSeconds > 0 && cloudRadius > 0;
    public bool GivesSmoke => smokeSeconds > 0 && smokeHealPerSecond > 0;
    public bool HealsAllies => allyHeal > 0 || GivesSmoke;
    public bool LeavesPeel => peelSeconds > 0;
    public float LeapDuration => leapSeconds > 0 ? leapSeconds : SnakeRules.LeapSeconds;

    /// <summary>How far from its landing point the shot can hurt, bomblets included.</summary>
    public float ClusterReach => IsCluster ? clusterMaxDistance + bomblet.explosionRadius : explosionRadius;

    /// <summary>Height of the arc above the higher end of a throw over that flat distance.</summary>
    public float Apex(float distance) => apexBase + apexPerMeter * distance;
}
