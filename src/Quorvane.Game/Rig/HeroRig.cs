using static System.MathF;

namespace Quorvane;

/// <summary>
/// Poses a hero's model every frame, after the fighters have moved. There are no clips: a pose follows from the clock, the model's
/// speed and its fighter's state. The common pose is laid down afresh each frame, and the hero's module adds its own motion on top.
/// </summary>
public sealed partial class HeroRig : Component
{
    /// <summary>Where a timer that counts seconds since an event starts, so that a fresh rig shows none of them.</summary>
    private const float LongAgo = 99;

    /// <summary>Metres a second above which a move is a teleport and not a sprint.</summary>
    private const float TeleportSpeed = 20;

    private const float FullRunSpeed = 4;
    private const float SpeedEasePerSecond = 12;
    private const float StrideMetres = 1.3f;
    private const float AimRisePerSecond = 5;
    private const float AimFallPerSecond = 4;
    private const float DemoAimSeconds = 3.3f;
    private const float DemoThrowSeconds = 4;
    private const float ShowcaseBreeze = 0.45f;

    /// <summary>No fighter carries the model: it throws by itself now and then, and moves on while the game is paused.</summary>
    public bool showcase;

    private Fighter? _fighter;
    private BombThrower? _thrower;
    private bool _ready;
    private float _time;
    private Vector3 _lastPosition;
    private bool _hasLast;
    private float _speed;

    /// <summary>The stride, in radians.</summary>
    private float _phase;

    private float _aim;
    private float _demoT;

    /// <summary>How far the windup has got, 0..1.</summary>
    public float Aim => _aim;

    /// <summary>Metres a second along the ground, smoothed.</summary>
    public float Speed => _speed;

    public bool StatueFighter => statueArms is not null;

    /// <summary>Where the hero stands in the world, also while its model hops or spins.</summary>
    private Vector3 Feet => _fighter.Exists() ? _fighter.Node.Position : Node.Position;

    /// <summary>The weapon about to be used. A showcase shows off its second.</summary>
    private BombSpec AimedSpec => ThrowerSpec ?? SecondWeapon;

    private BombSpec? ThrowerSpec => _thrower.Exists() ? _thrower.Spec(_fighter is { AimSuper: true }) : null;

    private BombSpec FirstWeapon => field ??= hero.first();

    private BombSpec SecondWeapon => field ??= hero.second();

    /// <summary>Called by the assembly once the model is complete.</summary>
    public void Ready()
    {
        RememberFace();
        _ready = true;
        Pose(0);
    }

    /// <summary>Advances the rig by that many seconds and poses the model.</summary>
    public void Pose(float dt)
    {
        _time += dt;
        if (statue)
        {
            BreatheAsStatue();
            return;
        }

        var alive = _fighter is not { IsAlive: false };
        if (!alive) LieOnGround();
        var run = TrackStride(dt, alive);
        TrackAim(dt, alive);
        var (wAim, wRelease) = ThrowWeights();

        if (style == GearStyle.Fangs && !StatueFighter)
        {
            SnakePose(run, wAim, wRelease);
            Face(dt, wAim, alive);
            return;
        }

        var pose = BlendHands(dt, run, wAim, wRelease, alive);
        PoseTrunk(pose, run);
        PoseLegs(run);
        PlaceArms(pose);
        PoseTail(run, lift: Spin(dt, alive));
        PoseTongue(dt);
        Face(dt, wAim, alive);
        Gear(wAim, wRelease);
        PoseByStyle(dt, run, wAim, wRelease, alive);
        PoseByLook(dt, run, wAim, wRelease, alive);
    }

    protected override void OnStart()
    {
        _fighter = Node.GetInParents<Fighter>();
        _thrower = Node.GetInParents<BombThrower>();
        _thrower?.Threw += OnThrew;
        if (_fighter.Exists()) return;

        showcase = true;
        cape?.breeze = ShowcaseBreeze;
    }

    protected override void LateUpdate(float dt)
    {
        if (showcase) dt = Clocks.UnscaledDelta;
        if (_ready && dt > 0) Pose(dt);
    }

    protected override void OnDestroy()
    {
        _thrower?.Threw -= OnThrew;
        DropNeckMesh();
        DropChargeGlow();
    }

    /// <summary>Returns how much of the running pose shows, 0..1.</summary>
    private float TrackStride(float dt, bool alive)
    {
        var position = Feet;
        var measured = dt > 0 && _hasLast ? (position - _lastPosition).Flat.Length() / dt : 0;
        (_lastPosition, _hasLast) = (position, true);

        var target = alive && measured <= TeleportSpeed ? measured : 0;
        _speed = dt > 0 ? Scalar.Lerp(_speed, target, 1 - Exp(-SpeedEasePerSecond * dt)) : 0;
        _phase += _speed * dt * Tau / StrideMetres;
        return Scalar.Clamp01(_speed / FullRunSpeed);
    }

    private void TrackAim(float dt, bool alive)
    {
        var aiming = showcase ? RunDemo(dt) : alive && _fighter is { Aiming: true } && _holdOff <= 0;
        _holdOff -= dt;
        _aim = Scalar.MoveTowards(_aim, aiming ? 1 : 0, (aiming ? AimRisePerSecond : AimFallPerSecond) * dt);
        _releaseT += dt;
    }

    /// <summary>Returns whether the showcase is winding up for its next throw.</summary>
    private bool RunDemo(float dt)
    {
        _demoT += dt;
        if (_demoT <= DemoThrowSeconds) return _demoT > DemoAimSeconds;

        _demoT = 0;
        OnThrew(null);
        return false;
    }

    private HandPose BlendHands(float dt, float run, float wAim, float wRelease, bool alive)
    {
        if (StatueFighter) _statueGuard = alive ? 1 - Max(wAim, wRelease) : 0;
        var pose = HandPose.Lerp(HandPose.Lerp(RestPose(run, alive), WindupPose(), wAim), ReleasePose(), wRelease);
        return style == GearStyle.Fists ? GorillaArms(pose, dt, alive) : pose;
    }

    private void PoseByStyle(float dt, float run, float wAim, float wRelease, bool alive)
    {
        switch (style)
        {
            case GearStyle.Rapier: BeePose(dt, run, wAim, wRelease, alive); break;
            case GearStyle.Goggles: GiraffePose(dt, run, wAim, alive); break;
            case GearStyle.Staff: PandaPose(dt, run, wAim, alive); break;
            case GearStyle.Quills: HedgehogPose(dt, wAim); break;
            case GearStyle.Plumage:
                EaglePose(dt, run, wAim, alive);
                if (IsOwl) OwlPose(dt, alive);
                break;
            case GearStyle.Fists: GorillaPose(dt, alive); break;
            case GearStyle.Bone: BulldogPose(dt, wAim, alive); break;
            case GearStyle.Pincers: ScorpionPose(dt, wAim, wRelease, alive); break;
            case GearStyle.Fangs: SnakeStatuePose(run, wAim, wRelease); break;
            case GearStyle.Pounce: LeopardPose(dt, run, alive); break;
        }
    }

    private void PoseByLook(float dt, float run, float wAim, float wRelease, bool alive)
    {
        var mittens = style == GearStyle.Mittens;
        if (IsSkunk) SkunkSpinUpdate(dt, alive);
        else if (IsHamster && mittens) HamsterPose(dt, wAim, alive);
        else if (IsMonkey) MonkeyPose(run, air: MonkeyInAir ? 1 : 0);
        else if (IsBull && mittens) BullPose(dt, wAim, wRelease, alive);
        else if (IsMosquito && mittens) MosquitoPose(dt, run, alive);
    }
}
