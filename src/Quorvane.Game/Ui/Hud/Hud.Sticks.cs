/*
 * Creates the move, aim and super sticks and paints the aim stick's knob and charge ring from the
 * state of the player and the controller. BuildSticks has to run before the refresh methods, and
 * before BuildSuper, which decorates SuperStick. RefreshAimKnob shows whether the selected bomb
 * can be used now; RefreshChargeRing shows how far a held shot is charged, with a separate path
 * for the hook.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

// The three sticks, and what the aim stick tells about the next shot.
public sealed partial class Hud
{
    public static readonly Color ChargeLow = new(1, 0.5f, 0.12f, 0.6f);
    public static readonly Color ChargeReadyColor = new(1, 0.92f, 0.3f, 0.85f);
    public static readonly Color HoldRingColor = new(1, 0.82f, 0.25f, 0.6f);

    /// <summary>A charge shows at least this sliver, so that the player sees it has begun.</summary>
    private const float MinChargeFill = 0.02f;

    private const float IdleKnobAlpha = 0.35f;

    private static readonly Color ChargeBlocked = Color.Grey(0.6f, 0.5f);

    private UiImage _aimKnob, _aimCharge;
    private bool _hookWasReady;

    public VirtualJoystick Move { get; private set; }

    public VirtualJoystick Aim { get; private set; }

    public VirtualJoystick SuperStick { get; private set; }

    [MemberNotNull(nameof(Move), nameof(Aim), nameof(SuperStick), nameof(_aimKnob), nameof(_aimCharge))]
    private void BuildSticks()
    {
        Move = MakeStick("MoveStick", _canvasRect, Anchor.BottomLeft, new(300, 280), 130, Color.White, Color.White, grab: 2.6f);
        Aim = MakeStick(
            "AimStick", _canvasRect, Anchor.BottomRight, HudLayout.Aim, HudLayout.AimRadius, new(1, 0.8f, 0.3f), Palette.Ammo, grab: 2.6f);
        SuperStick = MakeStick(
            "SuperStick", _canvasRect, Anchor.BottomRight, HudLayout.Super, HudLayout.SuperRadius, Palette.Super, Palette.Super,
            grab: 2.2f);

        _aimKnob = KnobOf(Aim);
        _aimCharge = MakeDisc("AimCharge", Aim.Node, 2.35f * HudLayout.AimRadius, HoldRingColor);
        _aimCharge.Style = ImageStyle.FillClockwiseFromTop;
        // Sent behind rim, base and knob, so that the wider ring shows around them and does not
        // cover the knob.
        _aimCharge.Node.MoveToFirst();
        _aimCharge.Node.SetActive(false);
    }

    /// <param name="grab">The side of the square that takes the pointer, in radii.</param>
    private static VirtualJoystick MakeStick(
        string name, UiRect parent, Vector2 anchor, Vector2 position, float radius, Color baseColor, Color knobColor, float grab)
    {
        // The clear square takes the pointer and is larger than what is drawn: the move stick has
        // a 338 wide square around a 260 wide base.
        var area = Ui.MakeImage(name, parent, anchor, position, new(radius * grab), Color.Clear, raycast: true).Node;
        Ui.MakeImage("Rim", area, Ui.Center, Vector2.Zero, new(2 * radius + 14), baseColor.WithAlpha(0.95f), Ui.Ring);
        MakeDisc("Base", area, 2 * radius, new(0.08f, 0.11f, 0.34f, 0.72f));
        var knob = Ui.MakeImage("Knob", area, Ui.Center, Vector2.Zero, new(0.9f * radius), knobColor, Ui.CandyRound);
        return area.Add(new VirtualJoystick { handle = knob.Node, radius = radius });
    }

    private static UiImage MakeDisc(string name, UiRect parent, float diameter, Color color) =>
        Ui.MakeImage(name, parent, Ui.Center, Vector2.Zero, new(diameter), color, Ui.Circle);

    /// <summary>
    /// Relies on MakeStick having put an image on the handle; a missing handle or image stops the
    /// build with an exception.
    /// </summary>
    private static UiImage KnobOf(VirtualJoystick stick) =>
        stick.handle?.Get<UiImage>() ?? throw new InvalidOperationException($"'{stick.Node}' has no knob.");

    private void RefreshAimKnob()
    {
        // The order matters: a bomb with its own reload is judged by CanUse even when it is also
        // free, and a free one skips CanThrow but still needs a living player who is not stunned.
        var loaded = _player.bombs.Current switch
        {
            { ownReload: > 0 } spec => _player.CanUse(spec),
            { free: true } => _player.IsAlive && !_player.Stunned,
            _ => _player.CanThrow,
        };
        var color = _player.bombs.Selected == 1 ? Palette.Cluster : Palette.Ammo;
        _aimKnob.Color = color.WithAlpha(loaded && _player.ShotReady ? 1 : IdleKnobAlpha);
    }

    private void RefreshChargeRing()
    {
        if (_controller is { ChargingHook: true })
        {
            ShowHookCharge(_player.ChargeHeld);
            return;
        }

        // Reset once no hook is being charged, so the next one can sound again. A super being
        // charged leaves this ring hidden, because ShowSuperCharge draws it in the super meter.
        _hookWasReady = false;
        if (_controller is { Charging: true, ChargingSuper: false }) ShowChargeRing(_controller.Charge, HoldRingColor);
        else _aimCharge.Node.SetActive(false);
    }

    private void ShowHookCharge(float held)
    {
        var ready = _player.CanThrow && GorillaRules.Ready(held);
        // Grey means that no throw is possible, orange that the hook has not been held long
        // enough, pulsing yellow that it is ready.
        var color = ready ? ChargeReadyColor.WithAlpha(0.55f + 0.4f * Pulse(14)) : _player.CanThrow ? ChargeLow : ChargeBlocked;
        ShowChargeRing(GorillaRules.Glow(held), color);

        // Sounds on the change to ready, not in every call while the hook stays ready.
        if (ready && !_hookWasReady) Sfx.Play(Sound.SuperReady, volume: 0.7f, pitch: 1.35f);
        _hookWasReady = ready;
    }

    private void ShowChargeRing(float charge, Color color)
    {
        _aimCharge.Node.SetActive(true);
        _aimCharge.Fill = MathF.Max(charge, MinChargeFill);
        _aimCharge.Color = color;
    }
}
