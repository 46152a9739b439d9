namespace Quorvane;

/// <summary>
/// The brain of a computer-controlled fighter, which acts through the same motor, thrower and builder as a player.
/// It decides where to go a few times a second, and what to throw whenever its throw timer allows.
/// </summary>
public sealed partial class BotController : Component
{
    private const float LongAgo = -100;
    private const float ShopIntervalSeconds = 0.5f;

    // A wall goes up soon after a hit, and now and then for no reason.
    private const float FirstWallSeconds = 3;
    private const float WallAfterHitSeconds = 1.5f;
    private const float WallChancePerFrame = 0.004f;
    private const float WallRetrySeconds = 1;
    private static readonly Vector2 WallPause = new(4, 7);

    /// <summary>Radius in metres of the random error added to aimed points.</summary>
    public float aimError = BotSkill.Normal.aimError;

    /// <summary>The share of the target's movement during a flight that is led.</summary>
    public float leadFactor = BotSkill.Normal.leadFactor;

    /// <summary>The least and most seconds of rest after a throw.</summary>
    public Vector2 throwPause = BotSkill.Normal.throwPause;

    public float firstThrowDelay = BotSkill.Normal.firstThrowDelay;

    /// <summary>The chance of taking the second weapon when both would hit.</summary>
    public float clusterChance = 0.3f;

    /// <summary>Metres that a plain thrower keeps from its target.</summary>
    public float preferredDistance = 9;

    /// <summary>The share of its hero's speed at which the bot runs.</summary>
    public float moveScale = BotSkill.Normal.moveScale;

    public float thinkInterval = BotSkill.Normal.thinkInterval;

    private FighterMotor _motor = null!;
    private BombThrower _thrower = null!;
    private WallBuilder _builder = null!;

    private Vector3 _lastKnown;
    private bool _hasLastKnown;
    private float _lastSeen = LongAgo;

    private float _nextThink;
    private float _nextThrow;
    private float _nextBuild;
    private float _nextShop;

    /// <summary>What a bot is up to, for inspection only.</summary>
    public enum Mode
    {
        Idle,
        Chase,
        Retreat,
        Strafe,
        Fog,
        Shop,
        Coins,
        Farm,
        Monster,
        Follow,
    }

    public Mode CurrentMode { get; private set; }

    public Fighter Fighter { get; private set; } = null!;

    private static float Now => Clocks.Game;

    private Vector3 Position => Node.Position;

    public void Apply(BotSkill skill) => (aimError, leadFactor, throwPause, firstThrowDelay, moveScale, thinkInterval) = skill;

    /// <summary>Forgets everything, for a new round.</summary>
    public void ResetBrain()
    {
        _hasLastKnown = _farming = _following = false;
        _lastSeen = LongAgo;
        _nextThink = _nextGuess = 0;
        _nextThrow = Now + firstThrowDelay;
        _nextBuild = Now + FirstWallSeconds;
        _strafeSign = Dice.Chance(0.5f) ? -1 : 1;
        _nextStrafeFlip = Now + Roll(StrafeSeconds);
        RestartStuckCheck();
        Halt(Mode.Idle);
    }

    protected override void OnCreate()
    {
        Fighter = Node.Require<Fighter>();
        _motor = Node.Require<FighterMotor>();
        _thrower = Node.Require<BombThrower>();
        _builder = Node.Require<WallBuilder>();
    }

    protected override void Update(float dt)
    {
        if (!Fighter.IsAlive || Fighter.Stunned || MatchManager.Instance is not { AcceptsActions: true })
        {
            _motor.SetMove(Vector3.Zero);
            if (Fighter.Stunned) Fighter.CancelBurst();
            return;
        }

        var target = Targeting.NearestEnemy(Fighter, visibleOnly: false);
        var visible = Watch(target);
        if (Now >= _nextThink)
        {
            _nextThink = Now + thinkInterval;
            Think(target, visible);
        }

        FollowPath(dt);
        ShopWhenNear();
        if (Fighter.BurstDue) BurstFollow(target, visible);

        if (_farming) Farm();
        else if (!SkunkHeal() && target is not null) Fight(target, visible);
    }

    private static float Roll(Vector2 range) => Dice.Range(range.X, range.Y);

    /// <summary>Whether the target is in sight; if so, notes where and when.</summary>
    private bool Watch(Fighter? target)
    {
        if (target is null || !Targeting.CanSee(Fighter, target)) return false;
        (_lastKnown, _hasLastKnown, _lastSeen) = (target.Node.Position, true, Now);
        return true;
    }

    private void ShopWhenNear()
    {
        if (Now < _nextShop || ShopStall.Near(Position) is null) return;
        _nextShop = Now + ShopIntervalSeconds;
        if (ShopCatalog.BotChoice(Fighter) is { } item) ShopCatalog.TryBuy(Fighter, item);
    }

    private void Fight(Fighter target, bool visible)
    {
        if (_hasLastKnown) _motor.FaceTowards(_lastKnown - Position);
        if (!visible)
        {
            GiraffeScout(target);
            if (Fighter.ChargeHolding) Fighter.CancelCharge();
            return;
        }

        if (Now >= _nextThrow) TryThrow(target, DistanceTo(target));
        BuildWhenDue();
    }

    private void BuildWhenDue()
    {
        if (Now < _nextBuild || !_builder.CanBuild) return;
        if (Now - Fighter.LastDamagedTime < WallAfterHitSeconds || Dice.Chance(WallChancePerFrame))
            _nextBuild = Now + (_builder.TryBuild() ? Roll(WallPause) : WallRetrySeconds);
    }
}
