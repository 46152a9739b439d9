using Quorvane.Engine.Input;

namespace Quorvane;

// While a stick or a key is held: the aimed point, the camera that follows it, the preview, and the hook's charge.
public sealed partial class PlayerController
{
    /// <summary>In pull aiming, a stick pulled less than this neither aims nor throws.</summary>
    public const float AimDeadzone = 0.2f;

    /// <summary>The aiming speed is asked for anew in every frame, and outlasts the last one by this long.</summary>
    private const float AimLingerSeconds = 0.1f;

    private const float LeastBurstAimSquared = 0.0001f;

    private readonly List<Vector3> _targets = new(4);
    private readonly List<Vector3> _velocities = new(4);
    private VirtualJoystick? _aimingStick;

    /// <summary>The yaw that the aim is measured from. It is not the camera's, which leans after the aim.</summary>
    private float _aimYaw;

    /// <summary>Hold aiming is charging a throw's distance.</summary>
    public bool Charging { get; private set; }

    public bool ChargingSuper { get; private set; }

    /// <summary>The charged share of the distance, 0..1.</summary>
    public float Charge { get; private set; }

    public bool ChargingHook => _fighter.ChargeHolding && HookInHand;

    public float CameraYaw => ThirdPersonCamera.Instance?.yaw ?? Node.Rotation.Yaw;

    public float HoldBaseYaw => _aimingStick is not null && FollowsThrow ? _aimYaw : CameraYaw;

    private static bool FollowsThrow => GameSettings.Camera == CameraMode.FollowThrow;

    private static float CameraYawOrZero => ThirdPersonCamera.Instance?.yaw ?? 0;

    private bool HookInHand => _fighter.bombs.Current.kind == ShotKind.HookRight;

    public Vector3 HoldTarget(bool super, float heldSeconds, float side)
    {
        var spec = _thrower.Spec(super);
        return _thrower.ClampTarget(HoldAim.Target(Position, HoldBaseYaw, side, heldSeconds, spec, GameSettings.InvertAimX), spec);
    }

    private bool UpdateAim(VirtualJoystick stick, bool super)
    {
        if (!TrackStick(stick, CameraYawOrZero) || stick.Value.Length() < AimDeadzone) return false;
        if (FollowsThrow)
        {
            _aimYaw += Aiming.SpinDegreesPerSecond(stick.Value, GameSettings.InvertAimX) * Clocks.Delta;
            ThirdPersonCamera.Instance?.SteerTo(_aimYaw + Aiming.CameraYawOffset(stick.Value, GameSettings.InvertAimX));
        }

        var spec = _thrower.Spec(super);
        AimAt(_thrower.ClampTarget(AimPoint(stick.Value, spec), spec), super);
        return true;
    }

    private bool UpdateHoldAim(VirtualJoystick stick, bool super, float keyDown)
    {
        var byStick = TrackStick(stick, CameraYaw);
        if (!byStick && keyDown < 0) return false;

        var (held, side) = byStick ? (stick.HeldSeconds, stick.Side) : (Clocks.Real - keyDown, 0);
        if (byStick && FollowsThrow)
        {
            _aimYaw += HoldAim.SpinDegreesPerSecond(side, GameSettings.InvertAimX) * Clocks.Delta;
            ThirdPersonCamera.Instance?.SteerTo(_aimYaw + HoldAim.SideDegrees(side, GameSettings.InvertAimX));
        }

        (Charging, ChargingSuper, Charge) = (true, super, HoldAim.Charge(held));
        AimAt(HoldTarget(super, held, side), super);
        return true;
    }

    /// <summary>Whether the stick is held. One that has just been taken becomes the aiming stick, starting from that yaw.</summary>
    private bool TrackStick(VirtualJoystick stick, float startYaw)
    {
        if (stick.IsHeld && _aimingStick != stick) (_aimingStick, _aimYaw) = (stick, startYaw);
        if (!stick.IsHeld && _aimingStick == stick) _aimingStick = null;
        return stick.IsHeld;
    }

    private Vector3 AimPoint(Vector2 stick, BombSpec spec)
    {
        var distance = Scalar.Lerp(spec.minRange, spec.maxRange, Scalar.InverseLerp(AimDeadzone, 1, stick.Length()));
        var yaw = _aimingStick is null ? CameraYawOrZero : _aimYaw;
        return Position + Aiming.WorldDirection(stick, yaw, GameSettings.InvertAimX, GameSettings.InvertAimY) * distance;
    }

    private void AimAt(Vector3 target, bool super)
    {
        _fighter.Aim(ShotRules.AimFactor(_fighter.aimMoveFactor, super), AimLingerSeconds, super);
        _motor.FaceTowards(target - Position);
        ShowPreview(target, _thrower.Spec(super), super);
    }

    /// <summary>The hook charges for as long as it is aimed; the throw that ends the aim spends the charge.</summary>
    private void UpdateHookCharge(Hud hud, bool hold)
    {
        var aimsWeapon = hud.Aim.IsHeld || (hold && Keyboard.IsHeld(Key.Space));
        var aimsSuper = hud.SuperStick.IsHeld || Keyboard.IsHeld(Key.E);
        if (aimsWeapon && !aimsSuper && HookInHand && !_fighter.Stunned)
        {
            _fighter.BeginCharge();
            _fighter.Aim(GorillaRules.ChargeMoveFactor, AimLingerSeconds);
        }
        else if (_fighter.ChargeHolding)
        {
            _fighter.CancelCharge();
        }
    }

    /// <summary>The stick turns the rest of a burst, which keeps its range.</summary>
    private Vector3 BurstAim(VirtualJoystick stick)
    {
        var unsteered = _fighter.BurstTarget;
        if (_fighter.BurstSpec is not { } spec || !stick.IsHeld) return unsteered;
        if (!HoldMode && stick.Value.Length() < AimDeadzone) return unsteered;

        var point = HoldMode
            ? HoldAim.Target(Position, HoldBaseYaw, stick.Side, HoldAim.ChargeSeconds, spec, GameSettings.InvertAimX)
            : AimPoint(stick.Value, spec);
        var direction = (point - Position).Flat;
        if (direction.LengthSquared() < LeastBurstAimSquared) return unsteered;
        return Position + direction.Normalized * Ballistics.FlatDistance(Position, unsteered);
    }

    private void ShowPreview(Vector3 target, BombSpec spec, bool super)
    {
        var ready = _thrower.CanThrow(super);
        if (_fighter.Skying) _preview.Hide();
        else if (TrajectoryPreview.IsFan(spec) || spec.IsFlight) _preview.ShowArea(Position, target - Position, spec, ready);
        else if (spec.UsesMelee) _preview.ShowChameleon(_fighter, spec, target, ready);
        else if (spec.Projectile) ShowArcs(target, spec, ready);
        else _preview.ShowMelee(_fighter, spec, target, ready);
    }

    private void ShowArcs(Vector3 target, BombSpec spec, bool ready)
    {
        _thrower.Targets(target, spec, _targets);
        _velocities.Clear();
        foreach (var point in _targets) _velocities.Add(_thrower.VelocityTo(point, spec, out _));
        _preview.Show(_fighter, spec, _thrower.Hand, _velocities, ready);
    }
}
