using Quorvane.Engine.Physics;

namespace Quorvane;

// Up and down: gravity, the curve of a flight, and finding ground to come down on.
public sealed partial class FighterMotor
{
    /// <summary>Downward speed that keeps a walker pressed to the ground.</summary>
    private const float GroundStickSpeed = 2;

    private const float MaxClimbSpeed = 8;

    /// <summary>With fewer seconds of flight left, a flyer looks at the ground below.</summary>
    private const float LookDownTime = 0.5f;

    /// <summary>Seconds for which bad ground holds the flight up, each time that it is seen.</summary>
    private const float HoverExtension = 0.55f;

    private const float SlideArrival = 0.01f;
    private const float ShortestFlightStep = 0.001f;

    private float _verticalSpeed;
    private Vector3 _slideTarget;

    /// <summary>The flight is running out over an obstacle, and the fighter is being carried off it.</summary>
    public bool Sliding { get; private set; }

    private void UpdateHeight(float dt)
    {
        if (Fighter.Flying) FollowFlight(MathF.Max(dt, ShortestFlightStep));
        else FollowGravity(dt);
    }

    private void FollowFlight(float dt)
    {
        if (Fighter.FlyLeft < LookDownTime && BeeRules.BlockedBelow(Node.Position, Fighter)) Hover();
        if (Sliding) SlideOff(dt);

        var climb = BeeRules.Altitude(Fighter.FlySince, Fighter.FlyLeft) - Node.Position.Y;
        _verticalSpeed = Math.Clamp(climb / dt, -MaxClimbSpeed, MaxClimbSpeed);
    }

    private void Hover()
    {
        Fighter.HoldFlight(HoverExtension);
        if (!Sliding && Fighter.HoverLeft < BeeRules.LandSeconds + BeeRules.SlideSeconds)
            Sliding = BeeRules.FreeGround(Node.Position, Fighter, BodyRadius, out _slideTarget);
    }

    // Arrives before the descent begins, however far the spot is.
    private void SlideOff(float dt)
    {
        var position = Node.Position;
        var target = _slideTarget.WithY(position.Y);
        var timeLeft = Fighter.HoverLeft - BeeRules.LandSeconds;
        var next = timeLeft <= dt
            ? target
            : Vector3.MoveTowards(position, target, MathF.Max(BeeRules.SlideSpeed, Vector3.Distance(position, target) / timeLeft) * dt);
        Place(next);
        if (Vector3.Distance(next, target) <= SlideArrival) Sliding = false;
    }

    private void FollowGravity(float dt)
    {
        Sliding = false;
        var grounded = _capsule is { IsGrounded: true };
        _verticalSpeed = grounded && _verticalSpeed < 0 ? -GroundStickSpeed : _verticalSpeed + PhysicsWorld.Gravity.Y * dt;
        if (_capsule is { Enabled: true, IsGrounded: true }) LeavePerch();
    }

    /// <summary>Moves a flyer that came down on top of an obstacle off it.</summary>
    private void LeavePerch()
    {
        var position = Node.Position;
        if (position.Y <= BeeRules.PerchHeight || !Fighter.AirborneAllowed) return;
        if (BeeRules.FreeGround(position, Fighter, BodyRadius, out var spot)) Place(spot.WithY(position.Y));
    }
}
