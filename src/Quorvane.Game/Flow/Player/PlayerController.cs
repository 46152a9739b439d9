/*
 * Polls the keys and sticks in every frame and hands the result to the motor, the thrower, the
 * builder and the bombs. Update reads the keys first, then moves, aims, charges the hook and fires
 * a burst shot that is due. Stick releases arrive separately, through the events that Bind
 * subscribes to. Active and the throws rely on the components that OnCreate looks up, and until
 * Bind supplies a hud Update only stands the fighter still.
 */
using Quorvane.Engine.Input;

namespace Quorvane;

/// <summary>Turns the local player's sticks and keys into what the fighter does. The settings are read live.</summary>
public sealed partial class PlayerController : Component
{
    /// <summary>
    /// Has to stay negative, because the aim and throw code takes a time below zero to mean that
    /// the key is up.
    /// </summary>
    private const float NotHeld = -1;

    private Fighter _fighter = null!;
    private FighterMotor _motor = null!;
    private BombThrower _thrower = null!;
    private WallBuilder _builder = null!;
    private TrajectoryPreview _preview = null!;
    private Hud? _hud;

    // The real times at which Space and E went down in hold aiming.
    private float _keyDown = NotHeld;
    private float _superKeyDown = NotHeld;

    public static bool HoldMode => GameSettings.AimMode == AimMode.Hold;

    public bool Active => _fighter.IsAlive && MatchManager.Instance is { AcceptsActions: true };

    private Vector3 Position => Node.Position;

    /// <summary>
    /// Call it once per hud, since a second call adds the handlers again and one release would then
    /// try to throw twice.
    /// </summary>
    public void Bind(Hud hud)
    {
        _hud = hud;
        hud.Aim.Released += (value, held, side) => OnAimReleased(value, held, side, super: false);
        hud.SuperStick.Released += (value, held, side) => OnAimReleased(value, held, side, super: true);
    }

    public bool BuildWall() => Active && _builder.TryBuild();

    public void ToggleBomb() => _fighter.bombs.Toggle();

    public void SelectBomb(int index) => _fighter.bombs.Select(index);

    protected override void OnCreate()
    {
        _fighter = Node.Require<Fighter>();
        _motor = Node.Require<FighterMotor>();
        _thrower = Node.Require<BombThrower>();
        _builder = Node.Require<WallBuilder>();
        _preview = TrajectoryPreview.Create();
    }

    protected override void Update(float dt)
    {
        Charging = false;
        if (!Active || !_hud.Exists())
        {
            StandStill();
            return;
        }

        var hold = HoldMode;
        _hud.Aim.sideways = _hud.SuperStick.sideways = hold;
        // Keys come before aiming: a release throws and resets its time, so the aim below already
        // sees the key as up and the preview goes in the same frame.
        ReadThrowKey(Key.Space, super: false, hold, ref _keyDown);
        ReadThrowKey(Key.E, super: true, hold, ref _superKeyDown);
        ReadToolKeys();
        // Stick and keys add up, so W with D gives a length of about 1.41, which the clamp cuts to
        // 1.
        _motor.SetMove(ToWorld((_hud.Move.Value + MoveKeys()).ClampLength(1)));

        // The super goes first, and while it aims the weapon's stick is not even looked at.
        var aims = hold
            ? UpdateHoldAim(_hud.SuperStick, super: true, _superKeyDown) || UpdateHoldAim(_hud.Aim, super: false, _keyDown)
            : UpdateAim(_hud.SuperStick, super: true) || UpdateAim(_hud.Aim, super: false);
        if (!aims) _preview.Hide();
        UpdateHookCharge(_hud, hold);
        if (_fighter.BurstDue) _thrower.BurstShot(BurstAim(_hud.Aim));
    }

    protected override void OnDestroy()
    {
        // The preview sits on a scene object of its own rather than under this node, so it has to
        // be destroyed here.
        if (_preview.Exists()) _preview.Node.Destroy();
    }

    private static Vector2 MoveKeys() => new(
        Held(Key.D, Key.Right) - Held(Key.A, Key.Left),
        Held(Key.W, Key.Up) - Held(Key.S, Key.Down));

    private static float Held(Key letter, Key arrow) => Keyboard.IsHeld(letter) || Keyboard.IsHeld(arrow) ? 1 : 0;

    private static Vector3 ToWorld(Vector2 move) =>
        ThirdPersonCamera.Instance is { } camera ? camera.PlanarForward * move.Y + camera.PlanarRight * move.X : move.OnGround();

    private void StandStill()
    {
        _motor.SetMove(Vector3.Zero);
        _preview.Hide();
        // Forgetting the press times keeps a key held through this pause from throwing when it is
        // let go later.
        _keyDown = _superKeyDown = NotHeld;
        if (_fighter.ChargeHolding) _fighter.CancelCharge();
    }

    private void ReadThrowKey(Key key, bool super, bool hold, ref float downSince)
    {
        if (!hold)
        {
            if (Keyboard.WasPressed(key)) QuickThrow(super);
            return;
        }

        if (Keyboard.WasPressed(key)) downSince = Clocks.Real;
        if (!Keyboard.WasReleased(key) || downSince < 0) return;
        HoldThrow(super, Clocks.Real - downSince, side: 0);
        downSince = NotHeld;
    }

    private void ReadToolKeys()
    {
        if (Keyboard.WasPressed(Key.Q)) BuildWall();
        if (Keyboard.WasPressed(Key.Tab)) ToggleBomb();
        if (Keyboard.WasPressed(Key.Digit1)) SelectBomb(0);
        if (Keyboard.WasPressed(Key.Digit2)) SelectBomb(1);
    }
}
