/*
 * Builds the ammo bars, weapon buttons, wall button and stun word once, then keeps them in step
 * with the fighter. The Build methods run from the Hud constructor and fill the fields and arrays
 * that the Refresh methods read on later frames, so building has to come first. Clicks leave
 * through the callbacks handed to the builders; the rings, colours, countdowns and counts follow
 * when a Refresh method next reads _player or _builder.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

// The ammo bars, the two weapon buttons, the wall button, and the word that says why none of them works.
public sealed partial class Hud
{
    public static readonly Color BombOn = new(0.2f, 0.25f, 0.55f);
    public static readonly Color BombOff = new(0.11f, 0.13f, 0.32f, 0.92f);

    private const int WeaponCount = 2;
    private const float AmmoRowWidth = 220;
    private const float ReloadingIconAlpha = 0.4f;

    private readonly UiRect[] _bombRings = new UiRect[WeaponCount];
    private readonly UiImage[] _bombButtons = new UiImage[WeaponCount];
    private readonly UiImage[] _bombIcons = new UiImage[WeaponCount];

    /// <summary>The buttons' captions, which count down a weapon's own reload as the bull has one, and what they say otherwise.</summary>
    private readonly UiLabel[] _bullLabels = new UiLabel[WeaponCount];

    /// <summary>
    /// Captions as they were built, kept so that RefreshOwnReloads can put them back once a
    /// countdown ends.
    /// </summary>
    private readonly string[] _bullTitles = new string[WeaponCount];

    private UiImage[] _ammoFill;
    /// <summary>
    /// The slot whose highlight was painted last; RefreshSelectedWeapon repaints when the fighter's
    /// selection differs from it.
    /// </summary>
    private int _shownBomb = NotShown;
    private UiButton _wallButton;
    private UiLabel _wallLabel, _stunLabel;

    /// <summary>
    /// The number of bars is fixed here from maxAmmo, and RefreshAmmo walks the same array. Slots
    /// share a 220-unit row centred on the aim stick: three slots give a step of 73.3 and offsets
    /// of −73.3, 0 and 73.3.
    /// </summary>
    [MemberNotNull(nameof(_ammoFill))]
    private void BuildAmmoBars()
    {
        _ammoFill = new UiImage[_player.maxAmmo];
        // Keeps the divisor above zero when the fighter has no ammo slots; the loop then builds
        // nothing.
        var step = AmmoRowWidth / Math.Max(_ammoFill.Length, 1);
        for (var slot = 0; slot < _ammoFill.Length; slot++)
        {
            var at = new Vector2(HudLayout.Aim.X + step * (slot - (_ammoFill.Length - 1) / 2f), HudLayout.AmmoY);
            Ui.MakeSliced(
                $"AmmoBack{slot}", _canvasRect, Anchor.BottomRight, at, new(step - 10, 26), new(0.06f, 0.07f, 0.2f, 0.8f), Ui.Rounded, 0.6f);
            // Made after its backing so that it is drawn on top, and 4 units narrower so that the
            // backing shows at both ends.
            _ammoFill[slot] = Ui.MakeImage($"Ammo{slot}", _canvasRect, Anchor.BottomRight, at, new(step - 14, 18), Palette.Ammo, Ui.Square);
            _ammoFill[slot].Style = ImageStyle.FillFromLeft;
        }
    }

    private void BuildWeaponButtons(Action<int> onSelectBomb)
    {
        MakeWeaponButton(0, HudLayout.FirstBomb).Clicked += () => onSelectBomb(0);
        MakeWeaponButton(1, HudLayout.SecondBomb).Clicked += () => onSelectBomb(1);
    }

    /// <summary>
    /// Expects a weapon in bombs.regular at this slot. Ring, rim and button measure 144, 136 and
    /// 128 units and are made in that order, so each smaller disc covers the middle of the one
    /// before and the ring stays visible as a 4-unit edge.
    /// </summary>
    private UiButton MakeWeaponButton(int slot, Vector2 at)
    {
        const float Diameter = 2 * HudLayout.BombButtonRadius;
        var spec = _player.bombs.regular[slot];
        _bombRings[slot] = Ui.MakeImage($"BombRing{slot}", _canvasRect, Anchor.BottomRight, at, new(Diameter + 16), Gold, Ui.Circle).Node;
        // The button's built-in label is left empty; the caption made below sits lower, under the
        // icon.
        var button = MakeRimmedButton($"BombButton{slot}", $"BombRim{slot}", at, Diameter, BombOff, 10, out _);
        _bombButtons[slot] = button.Face;

        _bombIcons[slot] = Ui.MakeIcon("Icon", button.Node, Ui.Center, new(0, 10), new(0.64f * Diameter), HudIcons.For(spec, slot));
        _bullLabels[slot] = Ui.MakeLabel("Label", button.Node, Ui.Center, new(0, -38), new(160, 30), 21, Color.White);
        _bullLabels[slot].Text = _bullTitles[slot] = spec.shortTitle;
        if (!App.IsMobile)
            Ui.MakeLabel("Key", button.Node, Ui.Center, new(0, 80), new(60, 28), 22, new(1, 1, 1, 0.8f)).Text = $"{slot + 1}";
        return button;
    }

    [MemberNotNull(nameof(_wallButton), nameof(_wallLabel))]
    private void BuildWallButton(Action onBuild)
    {
        const float Radius = HudLayout.WallRadius;
        _wallButton = MakeRimmedButton("WallButton", "WallRim", HudLayout.Wall, 2 * Radius, Palette.Wood, 28, out _wallLabel);
        _wallButton.Clicked += onBuild;
        _wallLabel.Node.Place(Ui.Center, new(0, -43.4f), new(2 * Radius, 36));
        var icon = Ui.MakeIcon("WallIcon", _wallButton.Node, Ui.Center, new(0, 12), new(1.25f * Radius), HudIcons.Get(HudIcons.Wall));
        // The label came with the button, before the icon, so the icon has to move to the front of
        // the child order to be drawn beneath the count.
        icon.Node.MoveToFirst();
    }

    /// <summary>
    /// The rim is a sibling on the canvas, not a child of the button, and must be made first to lie
    /// behind it. It is 8 units wider, which leaves a pale edge of 4 all round.
    /// </summary>
    private UiButton MakeRimmedButton(string name, string rimName, Vector2 at, float diameter, Color color, int fontSize, out UiLabel label)
    {
        Ui.MakeImage(rimName, _canvasRect, Anchor.BottomRight, at, new(diameter + 8), new(1, 1, 1, 0.45f), Ui.Circle);
        var button = Ui.MakeButton(name, _canvasRect, Anchor.BottomRight, at, new(diameter), color, "", fontSize, out label);
        button.Face.Sprite = Ui.CandyRound;
        return button;
    }

    [MemberNotNull(nameof(_stunLabel))]
    private void BuildStunLabel()
    {
        _stunLabel = Ui.MakeLabel("StunLabel", _canvasRect, Ui.Center, new(0, 228), new(700, 90), 60, new(1, 0.88f, 0.3f));
        _stunLabel.Text = "Оглушён!";
        _stunLabel.Node.SetActive(false);
    }

    /// <summary>
    /// Each bar gets what is left after the slots before it. With Ammo at 1.4 the first three are
    /// handed 1.4, 0.4 and −0.6, so the first has the full colour and the others the darker shade.
    /// </summary>
    private void RefreshAmmo()
    {
        for (var slot = 0; slot < _ammoFill.Length; slot++)
        {
            var bar = _ammoFill[slot];
            bar.Fill = _player.Ammo - slot;
            bar.Color = bar.Fill >= 1 ? Palette.Ammo : Palette.Shade(Palette.Ammo, 0.6f);
        }
    }

    private void RefreshSelectedWeapon()
    {
        if (_player.bombs.Selected == _shownBomb) return;
        _shownBomb = _player.bombs.Selected;
        for (var slot = 0; slot < WeaponCount; slot++)
        {
            _bombRings[slot].SetActive(slot == _shownBomb);
            _bombButtons[slot].Color = slot == _shownBomb ? BombOn : BombOff;
        }
    }

    /// <summary>
    /// Rounding up keeps the countdown from showing zero while time remains: 2.3 seconds reads 3,
    /// and 0.1 reads 1. At zero the caption and the icon's full opacity return.
    /// </summary>
    private void RefreshOwnReloads()
    {
        for (var slot = 0; slot < WeaponCount; slot++)
        {
            var secondsLeft = _player.OwnReloadLeft(_player.bombs.regular[slot]);
            if (secondsLeft > 0) _bullLabels[slot].Write($"{Scalar.CeilToInt(secondsLeft)} с");
            else _bullLabels[slot].Text = _bullTitles[slot];
            _bombIcons[slot].Color = Color.White.WithAlpha(secondsLeft > 0 ? ReloadingIconAlpha : 1);
        }
    }

    private void RefreshStun()
    {
        _stunLabel.Node.SetActive(_player.Stunned);
        // The word swells between 0.94 and 1.06 of its size, about twice a second.
        if (_player.Stunned) _stunLabel.Node.Scale = 1 + 0.06f * Wave(12);
    }

    private void RefreshWallButton()
    {
        _wallButton.IsInteractable = _builder.CanBuild;
        // Material is rounded down so that a part of a unit is not shown as a whole one: 2.9 of 3
        // reads 2/3. Whether the button works is decided by CanBuild, not by these numbers.
        _wallLabel.Write($"{Scalar.FloorToInt(_player.BuildMaterial)}/{Scalar.RoundToInt(_player.maxMaterial)}");
    }
}
