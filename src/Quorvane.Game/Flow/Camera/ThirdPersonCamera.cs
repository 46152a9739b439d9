namespace Quorvane;

/// <summary>Follows a fighter from behind and above. Its yaw is the frame of reference for the player's sticks.</summary>
public sealed partial class ThirdPersonCamera : Component
{
    /// <summary>Seconds for which one call of <see cref="SteerTo"/> keeps steering.</summary>
    private const float SteerSeconds = 0.1f;

    private const float TurnDoneDegrees = 0.1f;
    private const float MinTurnDistance = 0.1f;
    private const float LookHeight = 0.5f;
    private const float ZoomPerSecond = 1.2f;

    /// <summary>The share of the view by which a point may lie outside it and still count as on screen.</summary>
    private const float ScreenMargin = 0.05f;

    public SceneObject? target;

    /// <summary>From the target to the camera, before turning by the yaw.</summary>
    public Vector3 offset = new(0, 7.2f, -8);

    public float lookAhead = 5;
    public float smoothTime = 0.12f;

    /// <summary>Degrees; 0 looks along +z.</summary>
    public float yaw;

    /// <summary>Degrees a second of <see cref="TurnTowards"/>.</summary>
    public float autoTurnSpeed = 540;

    public float steerSmoothTime = 0.18f;

    private Vector3 _base;
    private Vector3 _velocity;
    private float? _turnTo;
    private float _steerTarget;
    private float _steerUntil = -1;
    private float _steerVelocity;
    private Camera? _camera;
    private float _zoom = 1;
    private Fighter? _zoomFighter;
    private SceneObject? _zoomTarget;

    public static ThirdPersonCamera? Instance { get => field.Exists() ? field : null; private set; }

    public Vector3 PlanarForward => Vector3.FromHeading(yaw);
    public Vector3 PlanarRight => Vector3.FromHeading(yaw + 90);

    /// <summary>Before whatever faces the camera or projects through it.</summary>
    protected override int LateOrder => -100;

    public void AddYaw(float degrees)
    {
        _turnTo = null;
        yaw = Wrap(yaw + degrees);
    }

    public void SetYaw(float degrees)
    {
        StopTurning();
        yaw = Wrap(degrees);
    }

    /// <summary>Eases toward a yaw for as long as it is called every frame.</summary>
    public void SteerTo(float targetYaw)
    {
        _turnTo = null;
        (_steerTarget, _steerUntil) = (targetYaw, Clocks.Game + SteerSeconds);
    }

    /// <summary>Turns by itself, the short way round, until the point lies ahead of the target.</summary>
    public void TurnTowards(Vector3 point)
    {
        if (!target.Exists()) return;
        var direction = (point - target.Position).Flat;
        if (direction.Length() >= MinTurnDistance) _turnTo = direction.Heading;
    }

    public bool OnScreen(Vector3 point) => !_camera.Exists() || _camera.WorldToViewport(point) is
    {
        Z: > 0, X: > -ScreenMargin and < 1 + ScreenMargin, Y: > -ScreenMargin and < 1 + ScreenMargin,
    };

    /// <summary>Jumps into place and ends any turn or shake, after the target or the yaw changed abruptly.</summary>
    public void Snap()
    {
        if (!target.Exists()) return;
        StopTurning();
        _shakeTime = float.MaxValue;
        (_base, _velocity) = (WantedPosition(target), Vector3.Zero);
        LookAheadOf(target);
    }

    protected override void OnCreate() => (Instance, _camera, _base) = (this, Node.Get<Camera>(), Node.Position);

    protected override void LateUpdate(float dt)
    {
        if (!target.Exists()) return;
        Steer(dt);
        Turn(dt);
        _zoom = Scalar.MoveTowards(_zoom, WantedZoom(target), ZoomPerSecond * dt);
        _base = Vector3.SmoothDamp(_base, WantedPosition(target), ref _velocity, smoothTime, dt);
        LookAheadOf(target);
        if (_shakeTime < _shake.duration) Jitter(dt);
    }

    private static float Wrap(float degrees) => Scalar.Repeat(degrees, 360);

    private void StopTurning() => (_turnTo, _steerUntil) = (null, -1);

    private void Steer(float dt)
    {
        if (Clocks.Game < _steerUntil) yaw = Wrap(Scalar.SmoothDampAngle(yaw, _steerTarget, ref _steerVelocity, steerSmoothTime, dt));
        else _steerVelocity = 0;
    }

    private void Turn(float dt)
    {
        if (_turnTo is not { } goal) return;
        yaw = Scalar.MoveTowardsAngle(yaw, goal, autoTurnSpeed * dt);
        if (MathF.Abs(Scalar.DeltaAngle(yaw, goal)) < TurnDoneDegrees) _turnTo = null;
    }

    private float WantedZoom(SceneObject followed)
    {
        if (followed != _zoomTarget) (_zoomTarget, _zoomFighter) = (followed, followed.GetInParents<Fighter>());
        return _zoomFighter is { PeriscopeActive: true } ? GiraffeRules.PeriscopeZoom : 1;
    }

    private Vector3 WantedPosition(SceneObject followed) => followed.Position + Quaternion.Euler(0, yaw, 0) * offset * _zoom;

    private void LookAheadOf(SceneObject followed) =>
        Node.SetPose(_base, Quaternion.Look(followed.Position + PlanarForward * lookAhead + Vector3.Up * LookHeight - _base));
}
