namespace Quorvane;

/// <summary>
/// A hero in a match: the player, a bot or a remote player. Hero rules keep no state, so everything that is running lives here.
/// Timed states are end times on the game clock, or on the rules clock where they read <see cref="GorillaRules.Now"/>.
/// </summary>
public sealed partial class Fighter : Component
{
    /// <summary>The end time of something that is not running.</summary>
    private const float Inactive = -1;

    /// <summary>The start time of something that has not happened yet.</summary>
    private const float LongAgo = -100;

    /// <summary>The enabled fighters, dead ones included, in order of enabling.</summary>
    public static readonly List<Fighter> All = [];

    /// <summary>Number of the last throw request from the network. A burst remembers it.</summary>
    public int NetThrowGen;

    public float superPerDamageTaken;
    public float superChargeSeconds;

    /// <summary>The colour worn. Who fights whom is told by <see cref="side"/>.</summary>
    public Team team = Team.Blue;

    public int side;
    public string displayName = "Енот";

    /// <summary>Root of the hero's model; none without graphics.</summary>
    public SceneObject? visual;

    public float maxHealth = 100;
    public int maxAmmo = 1;
    public float reloadSeconds = 1.5f;
    public float throwCooldown = 0.7f;
    public float aimMoveFactor = 0.6f;
    public float superPerDamage;
    public float maxMaterial = 6;
    public float materialPerSecond = 0.6f;
    public float startMaterial = 3;
    public BombLoadout bombs = new();
    public HeroDef? hero;
    public bool iceGrip;
    public SkinDef? hat;

    /// <summary>Using the super leaves the meter full, as in training.</summary>
    public bool infiniteSuper;

    /// <summary>The point that is aimed at.</summary>
    public Vector3 Center => Node.Position + Vector3.Up;

    public FighterMotor? Motor => field ??= Node.Get<FighterMotor>();
    public BombThrower? Thrower => field ??= Node.Get<BombThrower>();
    public FighterLeap? Leap => field ??= Node.Get<FighterLeap>();

    /// <summary>Moved by poses from the network instead of by its own motor.</summary>
    public bool NetDriven => Node.Get<RemoteController>() is { Enabled: true };

    private static float Now => Clocks.Game;
    private static float RulesNow => GorillaRules.Now;

    public bool IsEnemy(Fighter? other) => other.Exists() && other != this && other.side != side;

    /// <summary>A later round of the same match keeps the super meter.</summary>
    public void ResetForRound(bool sameMatch)
    {
        var kept = Super;
        ResetState();
        if (sameMatch) Super = Scalar.Clamp01(kept);
    }

    /// <summary>Back to a fresh fighter, apart from what was earned and bought: see <see cref="ResetEconomy"/>.</summary>
    public void ResetState()
    {
        ResetHealth();
        ResetSupplies();
        ResetStatuses();
        ResetAbilities();
        ResetTerrain();
        ResetLook();
    }

    protected override void OnCreate() => ResetState();

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);

    protected override void Update(float dt)
    {
        if (!IsAlive) return;
        TickReload(dt);
        TickStatus(dt);
        TickGorilla();
        TickSky();
        BurstStats.MaybeLog();
        GrowMaterial(dt);
        CheckZonesWhenDue(dt);
        CheckChasmFall();
        UpdateLook(dt);
    }

    private void ResetAbilities()
    {
        ResetFlight();
        ResetPeriscope();
        ResetMill();
        ResetRoll();
        ResetGorilla();
        ResetOwl();
        ResetLeopard();
        ResetSky();
        ResetMosquito();
        ResetBull();
        ResetWhirl();
        ForgetTongue();
        CancelBurst();

        // A match restarted in mid-leap must not carry the fighter off its spawn point.
        Leap?.Abandon();
    }

    private static float SecondsUntil(float time) => MathF.Max(0, time - Now);

    private static float RulesSecondsUntil(float time) => MathF.Max(0, time - RulesNow);
}
