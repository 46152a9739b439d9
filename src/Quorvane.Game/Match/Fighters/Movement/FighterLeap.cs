/*
 * Drives a leap from a single clock, _elapsed, which Begin sets to zero and Update advances until
 * it reaches _seconds. Each frame may shift Landing after the prey, then places the body between
 * _from and Landing and lifts the model. Finish closes the leap: it puts the body down and, if it
 * landed, strikes, raises dust and invokes Landed. A strike can stay pending after that, so Update
 * checks for it even when no leap is active.
 */
using Quorvane.Engine.Physics;

namespace Quorvane;

/// <summary>One timed jump. The body runs along the ground, through everything, while the model arcs above it.</summary>
public sealed partial class FighterLeap : Component
{
    /// <summary>
    /// Must exceed the length of any leap, because Active is just _elapsed &lt; _seconds.
    /// </summary>
    private const float Idle = 99;

    /// <summary>A hunt's landing follows its prey for this share of the leap.</summary>
    private const float HomingShare = 0.9f;

    private CharacterBody? _capsule;
    private Vector3 _from;
    private float _elapsed = Idle;
    private float _seconds = SnakeRules.LeapSeconds;
    private float _hop = SnakeRules.LeapHop;
    private bool _moves;
    private bool _strikes;
    private bool _visual;
    private SceneObject? _prey;

    public event Action<FighterLeap>? Landed;

    public BombSpec? Spec { get; private set; }
    public Vector3 Landing { get; private set; }
    public bool IsRebound { get; private set; }
    public bool Active => _elapsed < _seconds;
    public float Progress => Scalar.Clamp01(_elapsed / _seconds);
    public float Left => Active ? _seconds - _elapsed : 0;

    private Fighter Fighter => field ??= Node.Require<Fighter>();

    /// <summary>
    /// Offline a leap both moves and strikes. Online the client that drives the fighter moves it, and the server strikes.
    /// </summary>
    public void Begin(Vector3 landing, BombSpec? spec, bool moves, bool strikes, SceneObject? prey = null, bool rebound = false)
    {
        // A leap still running is completed first, with its strike and event, before its fields
        // are overwritten.
        if (Active) Finish(landed: true);

        _from = Node.Position.Flat;
        Landing = landing.Flat;
        Spec = spec;
        _prey = prey;
        _moves = moves;
        _strikes = strikes;
        _visual = false;
        IsRebound = rebound;
        // A rebound's time wins over the spec's own; without a spec the snake's leap time is used.
        _seconds = rebound ? MosquitoRules.ReboundSeconds : spec?.LeapDuration ?? SnakeRules.LeapSeconds;
        _hop = HopHeight(spec, rebound);
        _elapsed = 0;
        // With the capsule off the motor's steps don't collide; PutDown turns it on again.
        if (moves) _capsule?.Enabled = false;
    }

    /// <summary>Somebody else's leap: only the model hops, since received poses move the body.</summary>
    public void BeginVisual(BombSpec? spec)
    {
        Begin(Node.Position, spec, moves: false, strikes: false);
        // Set after Begin, which clears it.
        _visual = true;
    }

    /// <summary>Ends the leap where it is, without a strike.</summary>
    public void Abandon()
    {
        // Dropped even when no leap is active, since a pending strike outlives its leap.
        _pendingSpec = null;
        if (Active) Finish(landed: false);
    }

    protected override void OnCreate() => _capsule = Node.Get<CharacterBody>();

    protected override void Update(float dt)
    {
        CheckPendingStrike();
        if (!Active) return;
        if (!Fighter.IsAlive)
        {
            Finish(landed: false);
            return;
        }

        _elapsed += dt;
        var progress = Progress;
        FollowPrey(progress, dt);
        // Computed afresh from the start point, so a shifted Landing bends the path, and the
        // clamped progress ends exactly on it.
        if (_moves) Node.Position = Vector3.LerpClamped(_from, Landing, Scalar.Smooth(progress));
        // The shared curve is scaled by height: a _hop twice LeapHop doubles the lift.
        Fighter.LiftModel(_hop / SnakeRules.LeapHop * SnakeRules.Hop(progress));
        if (!Active) Finish(landed: true);
    }

    /// <summary>
    /// The first three kinds keep their own height even on a rebound, and a null spec takes the
    /// default.
    /// </summary>
    private static float HopHeight(BombSpec? spec, bool rebound) => spec?.kind switch
    {
        ShotKind.GroundSlam => GorillaRules.SlamHop,
        ShotKind.Hunt => LeopardRules.HuntHop,
        ShotKind.MonkeyJump => MonkeyRules.JumpHop,
        not null when rebound => MosquitoRules.ReboundHop,
        _ => SnakeRules.LeapHop,
    };

    private void FollowPrey(float progress, float dt)
    {
        // A lost prey is forgotten for the rest of the leap, which goes on to the last Landing.
        if (!_prey.Exists() || !Leopard.PreyAlive(_prey)) _prey = null;
        if (_prey is null || progress >= HomingShare) return;

        var wanted = Leopard.HuntLanding(Vector3.LerpClamped(_from, Landing, progress), _prey.Position);
        var candidate = Vector3.MoveTowards(Landing, wanted, LeopardRules.HuntHoming * dt);
        // A refused spot leaves Landing as it was, and the next frame tries again.
        if (SnakeRules.FreeSpot(candidate, Fighter, out var spot) && ChasmRules.CanLand(Landing, spot)) Landing = spot;
    }

    private void Finish(bool landed)
    {
        // Cleared first, so a Landed handler that calls Begin doesn't finish this leap a second
        // time.
        _elapsed = Idle;
        if (Fighter.IsAlive) Fighter.LiftModel(0);
        if (_moves) PutDown(landed ? Landing : Node.Position);
        if (!landed) return;

        if (_strikes && Spec is not null) Strike(Spec);
        if (!NetServer.Headless) RaiseDust();
        Landed?.Invoke(this);
    }

    private void PutDown(Vector3 at)
    {
        if (Fighter.Motor is { } motor) motor.Teleport(at, Node.Rotation);
        else _capsule?.Enabled = true;
    }

    private void RaiseDust()
    {
        if (_visual && Spec?.kind is null or ShotKind.Leap) SnakeFx.Dust(Node.Position);
        if (Spec?.kind == ShotKind.MosquitoJump) MosquitoFx.Land(Node.Position, IsRebound);
    }
}
