using Quorvane.Engine.Physics;

namespace Quorvane;

/// <summary>Moves and turns a fighter. Controllers say what they want; strikes add pulls and lunges; statuses have the last word.</summary>
public sealed partial class FighterMotor : Component
{
    /// <summary>A direction with a squared length below this points nowhere.</summary>
    private const float LeastDirectionSquared = 0.0001f;

    /// <summary>A stick with a squared tilt below this does not turn the fighter.</summary>
    private const float LeastTurnSquared = 0.001f;

    private const float ShortestPull = 0.05f;

    /// <summary>Keeps divisions sound in a paused frame.</summary>
    private const float ShortestPullStep = 0.0001f;

    /// <summary>A body met by a move that points further down than this is being stood on, not pushed.</summary>
    private const float SteepestPush = -0.3f;

    public float moveSpeed = 5;

    /// <summary>Degrees per second.</summary>
    public float turnSpeed = 900;

    /// <summary>Velocity given to loose bodies that the fighter walks into.</summary>
    public float pushForce = 1.5f;

    private CharacterBody? _capsule;
    private Vector3 _move;
    private Vector3 _face;
    private Vector3 _pullTarget;
    private float _pullLeft;
    private Vector3 _lunge;
    private float _lungeUntil = -1;

    /// <summary>Raised with the point at which the pull ends.</summary>
    public event Action<Vector3>? PullStarted;

    public float BodyRadius => _capsule?.Radius ?? BeeRules.BodyRadius;
    public Vector3 Velocity => _capsule?.Velocity ?? Vector3.Zero;

    /// <summary>The flat velocity asked for in the last frame, before any collision.</summary>
    public Vector3 PlanarVelocity { get; private set; }

    public bool Pulled => _pullLeft > 0;
    public bool Rolling { get; private set; }
    public Vector3 RollHeading { get; private set; } = Vector3.Forward;

    private Fighter Fighter => field ??= Node.Require<Fighter>();

    /// <summary>A direction shorter than 1 walks slower.</summary>
    public void SetMove(Vector3 direction) => _move = direction.Flat.ClampLength(1);

    /// <summary>Holds for one frame only; without it the fighter faces where it walks.</summary>
    public void FaceTowards(Vector3 direction)
    {
        if (PointsSomewhere(direction)) _face = direction.Flat.Normalized;
    }

    public void SnapFacing(Vector3 direction)
    {
        if (PointsSomewhere(direction)) Node.Rotation = Quaternion.Look(direction.Flat);
    }

    /// <summary>Drags the fighter to a point, stunned or not, and over a chasm's edge if that is where it lies.</summary>
    public void Pull(Vector3 to, float seconds)
    {
        if (!Fighter.IsAlive || Fighter.Untouchable) return;
        _pullTarget = to.WithY(Node.Position.Y);
        _pullLeft = MathF.Max(seconds, ShortestPull);
        PlanarVelocity = Vector3.Zero;
        PullStarted?.Invoke(_pullTarget);
    }

    public void CancelPull() => _pullLeft = 0;

    /// <summary>A short dash on top of whatever else moves the fighter.</summary>
    public void Lunge(Vector3 direction, float distance, float seconds)
    {
        if (seconds <= 0 || !PointsSomewhere(direction)) return;
        _lunge = direction.Flat.Normalized * distance / seconds;
        _lungeUntil = Clocks.Game + seconds;
    }

    /// <summary>Puts the fighter down at rest, with its capsule on.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        CancelPull();
        Place(position);
        Node.Rotation = rotation;
        _capsule?.Enabled = true;
        _verticalSpeed = 0;
        _move = _face = PlanarVelocity = Vector3.Zero;
        _lungeUntil = -1;
        Sliding = false;
    }

    /// <summary>Sets the position past all collisions, and leaves the motion as it is.</summary>
    public void Place(Vector3 position) => Node.Position = position;

    public void KeepInside()
    {
        var position = Node.Position;
        var halfWidth = ArenaBuilder.Width / 2 - BeeRules.FlyMargin;
        var halfLength = ArenaBuilder.Length / 2 - BeeRules.FlyMargin;
        Vector3 inside = new(Math.Clamp(position.X, -halfWidth, halfWidth), position.Y, Math.Clamp(position.Z, -halfLength, halfLength));
        if (inside != position) Place(inside);
    }

    protected override void OnCreate()
    {
        _capsule = Node.Get<CharacterBody>();
        _capsule?.Touched += OnTouched;
    }

    protected override void Update(float dt)
    {
        if (!Fighter.IsAlive || Fighter.Stunned) _move = Vector3.Zero;
        UpdateHeight(dt);
        FollowRoll();
        PlanarVelocity = OwnVelocity(dt);

        var stopsAtChasms = !Pulled && !Fighter.Flying && ChasmRules.Any;
        FollowPull(dt);
        var step = (LungeVelocity() + PlanarVelocity + Vector3.Up * _verticalSpeed) * dt;
        if (stopsAtChasms) MoveAlongChasms(step);
        else Move(step);

        // A flight can end higher than the border walls, on a crate or a fighter's head, and a push would carry it over them.
        if (Fighter.AirborneAllowed || Fighter.Skying) KeepInside();
        Turn(dt);
        _face = Vector3.Zero;
    }

    private static bool PointsSomewhere(Vector3 direction) => direction.Flat.LengthSquared() > LeastDirectionSquared;

    private void FollowRoll()
    {
        if (Fighter.Rolling && !Rolling)
        {
            RollHeading = PointsSomewhere(Node.Forward) ? Node.Forward.Flat.Normalized : Vector3.Forward;
            CancelPull();
        }
        Rolling = Fighter.Rolling;
    }

    private Vector3 OwnVelocity(float dt)
    {
        if (Rolling) RollHeading = HedgehogRules.Steer(RollHeading, _move, dt);
        if (Fighter.Stunned) return Vector3.Zero;
        if (Rolling) return RollHeading * HedgehogRules.RollSpeed;

        var slips = Fighter.OnIce && !Fighter.iceGrip && !Fighter.Skying;
        return slips ? IceMotion.Step(PlanarVelocity, WishedVelocity(), dt) : WishedVelocity();
    }

    private Vector3 WishedVelocity()
    {
        if (Sliding || Fighter.SkyFalling) return Vector3.Zero;
        return _move * (Fighter.Skying ? MonkeyRules.TargetSpeed : moveSpeed * Fighter.SpeedMultiplier);
    }

    private void FollowPull(float dt)
    {
        if (!Pulled) return;
        var velocity = (_pullTarget - Node.Position).Flat / MathF.Max(_pullLeft, MathF.Max(dt, ShortestPullStep));
        _pullLeft = Fighter.IsAlive ? MathF.Max(0, _pullLeft - dt) : 0;
        PlanarVelocity = Pulled ? velocity : Vector3.Zero;
    }

    private Vector3 LungeVelocity()
    {
        if (Fighter.Stunned) _lungeUntil = -1;
        return Clocks.Game < _lungeUntil && Fighter.IsAlive ? _lunge : Vector3.Zero;
    }

    private void MoveAlongChasms(Vector3 step)
    {
        var from = Node.Position;
        var allowed = ChasmRules.Clamp(from, step, out var edgeNormal);
        if (Rolling && edgeNormal != Vector3.Zero) Bounce(edgeNormal);
        Move(allowed);

        // Sliding along a wall can still carry the capsule over the edge.
        if (_capsule is { Enabled: true } && !ChasmRules.Allowed(from, Node.Position)) Place(from.WithY(Node.Position.Y));
    }

    private void Move(Vector3 step)
    {
        if (_capsule is { Enabled: true }) _capsule.Move(step);
        else if (Fighter.Skying) Node.Position += step.Flat;
    }

    private void Turn(float dt)
    {
        var direction = Rolling ? RollHeading : _face != Vector3.Zero ? _face : _move;
        if (!Fighter.IsAlive || Fighter.Stunned || direction.LengthSquared() <= LeastTurnSquared) return;
        var wanted = Quaternion.Look(direction);
        Node.Rotation = Rolling ? wanted : Quaternion.TurnTowards(Node.Rotation, wanted, turnSpeed * dt);
    }

    private void OnTouched(CharacterContact contact)
    {
        if (Rolling && Fighter.Rolling && HedgehogRules.Solid(contact.Collider)) Bounce(contact.Normal);
        if (contact.Collider.Body is { IsKinematic: false } body && contact.MoveDirection.Y >= SteepestPush)
            body.AddVelocity(contact.MoveDirection.Flat * pushForce);
    }

    private void Bounce(Vector3 normal)
    {
        var heading = RollHeading;
        if (!HedgehogRules.Bounce(ref heading, normal)) return;
        RollHeading = heading;
        HedgehogStats.Bounces++;
    }
}
