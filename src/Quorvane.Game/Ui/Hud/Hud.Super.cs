/*
 * Turns the super stick into a meter and announces the moment the super becomes ready. BuildSuper
 * needs the stick from BuildSticks and the player's bombs. RefreshSuper then lights the stick,
 * writes fill and caption through ShowFlight or ShowSuperCharge, and compares SuperReady with
 * _superWasReady to start the popup and the sound. The popup's size and fade follow from the time
 * since _superPopupTime.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

// The super stick as a meter, with its caption and the popup that says it is charged.
public sealed partial class Hud
{
    public static readonly Color Honey = new(1, 0.74f, 0.16f);

    private const float SuperPopupSeconds = 2.2f;
    private const float SuperPopupFadeSeconds = 0.4f;

    private static readonly Color SuperReadyTextColor = new(1, 0.85f, 0.3f);

    /// <summary>The player's super is a flight, whose time left takes over the meter.</summary>
    private readonly bool _bee;

    private UiImage _superFill, _superKnob, _superIcon, _superGlow;
    private UiLabel _superLabel, _superPopup;
    /// <summary>
    /// Far enough back that the age exceeds SuperPopupSeconds even on a clock at 0, so no popup
    /// shows before the super is first ready.
    /// </summary>
    private float _superPopupTime = -10;
    private bool _superWasReady;

    public bool SuperPopupVisible => _superPopup.Node.IsActiveSelf;

    [MemberNotNull(nameof(_superFill), nameof(_superKnob), nameof(_superIcon), nameof(_superGlow))]
    [MemberNotNull(nameof(_superLabel), nameof(_superPopup))]
    private void BuildSuper()
    {
        const float Radius = HudLayout.SuperRadius;
        var stick = SuperStick.Node;
        _superKnob = KnobOf(SuperStick);
        _superGlow = MakeDisc("SuperGlow", stick, 3.2f * Radius, new(1, 0.6f, 0.1f, 0));
        _superGlow.Node.MoveToFirst();
        _superFill = MakeDisc("SuperFill", stick, 2.2f * Radius, Palette.Super.WithAlpha(0.55f));
        _superFill.Style = ImageStyle.FillClockwiseFromBottom;
        // Taking the knob's place in the order pushes the knob one up, so the fill lies over the
        // base but under the knob.
        _superFill.Node.SiblingIndex = _superKnob.Node.SiblingIndex;

        var icon = HudIcons.For(_player.bombs.super, slot: 2);
        _superIcon = Ui.MakeIcon("SuperIcon", _superKnob.Node, Ui.Center, Vector2.Zero, new(1.15f * Radius), icon);
        _superLabel = Ui.MakeLabel("SuperLabel", stick, Ui.Center, new(0, -106), new(240, 44), 28, Color.White);
        _superLabel.Text = "СУПЕР";

        _superPopup = Ui.MakeLabel("SuperPopup", _canvasRect, Anchor.Top, new(0, -235), new(900, 90), 64, Palette.Super);
        _superPopup.Text = "СУПЕР ГОТОВ!";
        _superPopup.Node.SetActive(false);
    }

    private void RefreshSuper()
    {
        var ready = _player.SuperReady;
        LightSuperStick(ready);
        if (_bee && _player.Flying) ShowFlight();
        else ShowSuperCharge(ready);

        // Fires on the step from not ready to ready, so a super that stays ready is announced
        // once. The time is set before AnimateSuperPopup runs, which then starts at age 0.
        if (ready && !_superWasReady)
        {
            _superPopupTime = Clocks.Unscaled;
            Sfx.Play(Sound.SuperReady);
        }

        _superWasReady = ready;
        AnimateSuperPopup(Clocks.Unscaled - _superPopupTime);
    }

    private void LightSuperStick(bool ready)
    {
        var pulse = Pulse(7);
        SuperStick.interactable = ready;
        SuperStick.Node.Scale = ready && !SuperStick.IsHeld ? 1 + 0.07f * pulse : 1;
        _superKnob.Color = ready ? Palette.Super : Color.Grey(0.5f, 0.8f);
        _superIcon.Color = ready ? Color.White : Color.Grey(0.75f, 0.5f);
        _superGlow.Color = _superGlow.Color.WithAlpha(ready ? 0.25f + 0.45f * pulse : 0);
        _superLabel.FontSize = ready ? 34 : 28;
    }

    private void ShowFlight()
    {
        var word = _player.hero?.look == HeroLook.Mosquito ? "ОХОТА" : "ПОЛЁТ";
        // Rounds to tenths in whole numbers: 3.27 gives 32.7 + 0.5, floored to 33, split into 3
        // and 3 and shown as "3,3".
        var (seconds, tenths) = Math.DivRem(Scalar.FloorToInt(_player.FlyLeft * 10 + 0.5f), 10);
        _superLabel.Write($"{word} {seconds},{tenths}");
        _superLabel.Color = Honey;
        // The floor of 0.1 keeps a flight time of zero from being a divisor.
        _superFill.Fill = _player.FlyLeft / MathF.Max(_player.bombs.super.flightSeconds, 0.1f);
    }

    private void ShowSuperCharge(bool ready)
    {
        _superFill.Fill = _controller is { Charging: true, ChargingSuper: true }
            ? MathF.Max(_controller.Charge, MinChargeFill)
            : _player.Super;
        _superLabel.Color = ready ? SuperReadyTextColor : Color.White;

        var spec = _player.bombs.super;
        // This pattern fails on null, so the branch runs while one of the timed supers is active.
        // The time is rounded up: 2.1 left reads 3, and 0 does not show while time remains.
        if (RunningSuper() is var (word, secondsLeft)) _superLabel.Write($"{word} {Scalar.CeilToInt(secondsLeft)}");
        else if (!ready) _superLabel.Text = spec.shortTitle;
        else _superLabel.Text = spec.kind == ShotKind.Hunt && !Leopard.FindPrey(_player, out _) ? "Нет цели" : "ГОТОВ!";
    }

    /// <summary>
    /// The first match wins, so with two states at once the upper one gives word and time.
    /// </summary>
    private (string Word, float SecondsLeft)? RunningSuper() => _player switch
    {
        { Cloaked: true } => ("Невидим", _player.CloakLeft),
        { PeriscopeActive: true } => ("Вижу всех", _player.PeriscopeLeft),
        { MillActive: true } => ("Мельница", _player.MillLeft),
        { Rolling: true } => ("Шар", _player.RollLeft),
        { Raiding: true } => ("Налёт", _player.RaidLeft),
        { Skying: true } => ("Падение", _player.SkyLeft),
        _ => null,
    };

    private void AnimateSuperPopup(float age)
    {
        _superPopup.Node.SetActive(age < SuperPopupSeconds);
        if (!SuperPopupVisible) return;
        _superPopup.Node.Scale = 1 + 0.35f * MathF.Exp(-8 * age);
        // Opaque until the last 0.4 seconds, then fading: at age 2 the alpha is 0.2 / 0.4 = 0.5.
        _superPopup.Color = Palette.Super.WithAlpha(Scalar.Clamp01((SuperPopupSeconds - age) / SuperPopupFadeSeconds));
    }
}
