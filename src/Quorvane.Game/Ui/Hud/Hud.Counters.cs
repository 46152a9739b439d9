/*
 * Shows the player's running totals and shop boosts. BuildWallet and BuildBoosts create the icons
 * and labels, and must run before anything else here touches them. Stars are pushed in through
 * SetStars, while the refresh methods read gold, damage tier and shield from _player and rewrite a
 * label only when its value differs from the one last shown. Gains set a punch to 1, and the
 * refresh methods let it decay to 0 while it drives the icon's animation.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

// The top left corner: stars, gold, and what the shop has added to the fighter.
public sealed partial class Hud
{
    /// <summary>A punch starts at 1 and loses this much each second.</summary>
    private const float PunchDecay = 4;

    /// <summary>A shield this little above a whole number is not rounded up to the next.</summary>
    private const float ShieldRounding = 0.01f;

    /// <summary>
    /// Differs from any count of zero or more, so the first refresh writes the gold and also hides
    /// boosts that stand at zero.
    /// </summary>
    private const int NotShown = -1;

    private static readonly Color CoinTextColor = new(1, 0.88f, 0.4f);

    private UiImage _starIcon, _coinIcon, _powerIcon, _shieldIcon;
    private UiLabel _starLabel, _goldLabel, _powerLabel, _shieldLabel;
    private float _starPunch, _goldPunch;
    private int _shownGold = NotShown, _shownPower = NotShown, _shownShield = NotShown;

    /// <param name="punch">Whether the star bounces.</param>
    public void SetStars(int total, bool punch)
    {
        _starLabel.Write($"{total}");
        if (punch) _starPunch = 1;
    }

    [MemberNotNull(nameof(_starIcon), nameof(_starLabel), nameof(_coinIcon), nameof(_goldLabel))]
    private void BuildWallet()
    {
        HudPill(_canvasRect, "StarPill", Anchor.TopLeft, new(165, -60), new(270, 80));
        HudPill(_canvasRect, "GoldPill", Anchor.TopLeft, new(155, -150), new(250, 72));
        _starIcon = Ui.MakeImage("StarIcon", _canvasRect, Anchor.TopLeft, new(80, -60), new(78), Palette.Star, Ui.Star);
        _starLabel = MakeCounter("Stars", new(210, -60), new(180, 70), 52, Color.White);
        _coinIcon = Ui.MakeIcon("GoldIcon", _canvasRect, Anchor.TopLeft, new(80, -150), new(84), HudIcons.Get(HudIcons.Gold));
        _goldLabel = MakeCounter("Gold", new(200, -150), new(160, 64), 46, CoinTextColor);
    }

    [MemberNotNull(nameof(_powerIcon), nameof(_powerLabel), nameof(_shieldIcon), nameof(_shieldLabel))]
    private void BuildBoosts()
    {
        _powerIcon = Ui.MakeImage("PowerIcon", _canvasRect, Anchor.TopLeft, new(80, -225), new(44), ShopCatalog.DamageColor, Ui.Circle);
        _powerLabel = MakeCounter("Power", new(220, -225), new(220, 46), 30, Color.White);
        _shieldIcon = Ui.MakeSliced("ShieldIcon", _canvasRect, Anchor.TopLeft, new(80, -285), new(44), ShopCatalog.ShieldColor, Ui.Rounded);
        _shieldLabel = MakeCounter("ShieldLabel", new(220, -285), new(220, 46), 30, Color.White);
    }

    private UiLabel MakeCounter(string name, Vector2 position, Vector2 size, int fontSize, Color color) =>
        Ui.MakeLabel(name, _canvasRect, Anchor.TopLeft, position, size, fontSize, color, TextAlign.Left);

    private void RefreshStars()
    {
        if (_starPunch <= 0) return;
        // MoveTowards stops exactly at 0, so the last step leaves the icon at scale 1 and angle 0
        // before the early return takes over. At 4 per second a punch lasts a quarter of a second,
        // in unscaled time.
        _starPunch = Scalar.MoveTowards(_starPunch, 0, PunchDecay * Clocks.UnscaledDelta);
        _starIcon.Node.Scale = 1 + 0.4f * _starPunch;
        _starIcon.Node.Angle = 25 * _starPunch;
    }

    private void RefreshGold()
    {
        if (_player.Gold != _shownGold)
        {
            // Only a gain flips the coin: neither spending nor the first value shown does.
            if (_shownGold != NotShown && _player.Gold > _shownGold) _goldPunch = 1;
            _shownGold = _player.Gold;
            _goldLabel.Write($"{_shownGold}");
        }

        if (_goldPunch > 0) FlipCoin();
    }

    private void FlipCoin()
    {
        _goldPunch = Scalar.MoveTowards(_goldPunch, 0, PunchDecay * Clocks.UnscaledDelta);
        var size = 1 + 0.25f * _goldPunch;
        // Narrowing the width alone looks like a coin turning. At punch 1 it is 1.25 both ways, at
        // 0.5 it is 0.45 wide and 1.125 high, and at 0 it is back to 1.
        _coinIcon.Node.LocalScale = new Vector3(size * (1 - 0.6f * MathF.Sin(MathF.PI * _goldPunch)), size, size);
    }

    private void RefreshBoosts()
    {
        if (_player.DamageTier != _shownPower) ShowPower(_player.DamageTier);

        // Rounds up so that a sliver of shield still shows: 20.5 reads 21, but 20.005 reads 20,
        // and 0.005 gives 0 and hides the row.
        var shield = Scalar.CeilToInt(_player.Shield - ShieldRounding);
        if (shield != _shownShield) ShowShield(shield);
    }

    private void ShowPower(int tier)
    {
        _shownPower = tier;
        _powerIcon.Node.SetActive(tier > 0);
        _powerLabel.Node.SetActive(tier > 0);
        // Tiers count from 1 and the catalogue from 0, so tier 1 reads entry 0. Tier 0 means no
        // boost and must not reach the lookup; a tier beyond the catalogue's length would throw.
        if (tier > 0) _powerLabel.Text = $"урон {ShopCatalog.Damage[tier - 1].Label}";
    }

    private void ShowShield(int shield)
    {
        _shownShield = shield;
        _shieldIcon.Node.SetActive(shield > 0);
        _shieldLabel.Node.SetActive(shield > 0);
        _shieldLabel.Text = $"щит {shield}";
    }
}
