/*
 * Shows a button near a stall and a panel of offers that the button toggles. BuildShop lays the
 * panel out from ShopCatalog.Rows and gathers each offer's widgets in _shopRows. Clicks just
 * change _shopOpen or try a purchase; RefreshShop, which has to be called repeatedly, checks
 * whether the player may shop, carries the flag over to the panel and the button, and repaints the
 * offers while the panel is open.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

// The shop as the player sees it at a stall: a button, and the panel of offers that it opens.
public sealed partial class Hud
{
    public const float ShopDimAlpha = 0.35f;

    public static readonly Vector2 ShopButtonPos = new(-150, 110);
    public static readonly Vector2 ShopButtonSize = new(270, 96);

    private const float OfferHeight = 96;
    private const float OfferGap = 10;
    private const float ShopHeaderHeight = 70;
    private const float ShopFooterHeight = 24;
    private const float ShopPunchDecay = 3;

    private static readonly Color OfferBuyable = new(0.24f, 0.45f, 0.22f);
    private static readonly Color OfferOwned = new(0.45f, 0.33f, 0.12f);
    private static readonly Color OfferRefused = new(0.07f, 0.06f, 0.05f);

    private readonly List<(ShopItem Offer, UiImage Face, UiLabel Price, UiGroup Group)> _shopRows = [];
    private UiRect _shop, _shopButton;
    private UiLabel _shopGold, _shopButtonLabel;
    /// <summary>
    /// What the player asked for. The panel follows at the next RefreshShop, so ShopOpen and
    /// ShopVisible can differ until then.
    /// </summary>
    private bool _shopOpen;
    private float _shopButtonPunch;

    /// <summary>The damage tier that the price tags were written for; nothing else changes them.</summary>
    private int _pricedTier = NotShown;

    public bool ShopOpen => _shopOpen;

    public bool ShopVisible => _shop.IsActiveSelf;

    public bool ShopButtonVisible => _shopButton.IsActiveSelf;

    public void ToggleShop() => _shopOpen = !_shopOpen;

    public ShopResult Buy(ShopItem item) => ShopCatalog.TryBuy(_player, item);

    [MemberNotNull(nameof(_shop), nameof(_shopGold), nameof(_shopButton), nameof(_shopButtonLabel))]
    private void BuildShop()
    {
        var rows = ShopCatalog.Rows;
        // Three rows give 70 + 3 * 96 + 2 * 10 + 24 = 402. Half of it goes into the offset below,
        // so the top edge stays put when rows are added.
        var height = ShopHeaderHeight + OfferHeight * rows.Length + OfferGap * (rows.Length - 1) + ShopFooterHeight;
        _shop = Ui.MakeSliced(
            "ShopPanel", _canvasRect, Anchor.Top, new(0, -185 - height / 2), new(938, height), new(0.08f, 0.09f, 0.26f, 0.9f), Ui.Rounded,
            raycast: true).Node;
        Ui.MakeLabel("ShopTitle", _shop, Anchor.Top, new(-150, -36), new(400, 50), 38, Gold).Text = "Лавка";
        _shopGold = Ui.MakeLabel("ShopGold", _shop, Anchor.Top, new(200, -36), new(400, 50), 32, CoinTextColor);
        foreach (var (row, offers) in rows.Index())
            BuildShopRow(offers, y: -ShopHeaderHeight - OfferHeight / 2 - (OfferHeight + OfferGap) * row);

        var close = Ui.MakePanelButton("ShopClose", _shop, Anchor.TopRight, new(-44, -38), new(64), new(0.7f, 0.25f, 0.2f), "×", 48, out _);
        close.Clicked += () => _shopOpen = false;
        _shop.SetActive(false);
        BuildShopButton();
    }

    private void BuildShopRow(ShopItem[] offers, float y)
    {
        // The first offer speaks for its row in kind and colour, so a row must hold at least one.
        var (kind, tint) = (offers[0].kind, Color.Lerp(offers[0].color, Color.White, 0.35f));
        var title = Ui.MakeLabel($"Row_{kind}", _shop, Anchor.TopLeft, new(114, y), new(180, OfferHeight), 32, tint, TextAlign.Left);
        title.Text = ShopCatalog.RowTitle(kind);
        // Columns have their centres at 289, 469, 649 and 829. The fourth button ends at 914 of
        // the panel's 938, so a fifth would stick out.
        foreach (var (column, offer) in offers.Index()) BuildOffer(offer, new(289 + 180 * column, y));
    }

    private void BuildOffer(ShopItem offer, Vector2 at)
    {
        var button = Ui.MakePanelButton(
            $"Shop_{offer.id}", _shop, Anchor.TopLeft, at, new(170, OfferHeight), new(0.2f, 0.18f, 0.16f), "", 10, out _);
        button.Clicked += () => Buy(offer);
        ShopIcon.Draw(offer, button.Node, new(38, 0));
        Ui.MakeLabel("Label", button.Node, Anchor.Left, new(118, 17), new(104, 40), 30, Color.White).Text = offer.Label;
        var price = Ui.MakeLabel("Price", button.Node, Anchor.Left, new(118, -22), new(108, 30), 20, CoinTextColor);
        _shopRows.Add((offer, button.Face, price, button.Node.Add<UiGroup>()));
    }

    [MemberNotNull(nameof(_shopButton), nameof(_shopButtonLabel))]
    private void BuildShopButton()
    {
        var button = Ui.MakePanelButton(
            "ShopButton", _canvasRect, Anchor.Bottom, ShopButtonPos, ShopButtonSize, new(0.85f, 0.58f, 0.12f), "", 40,
            out _shopButtonLabel);
        button.Clicked += ToggleShop;
        _shopButton = button.Node;
        Ui.MakeIcon("Coin", _shopButton, Anchor.Left, new(52, 0), new(64), HudIcons.Get(HudIcons.Gold));
        _shopButtonLabel.Node.Place(Ui.Center, new(40, 0), ShopButtonSize - new Vector2(90, 0));
        _shopButton.SetActive(false);
    }

    private void RefreshShop()
    {
        var near = _player.IsAlive && MatchManager.Instance is { InputEnabled: true } && ShopStall.Near(_player.Node.Position).Exists();
        // Cleared before the button and the panel are refreshed, so that caption and panel agree
        // within the same call.
        if (!near) _shopOpen = false;
        RefreshShopButton(near);
        _shop.SetActive(_shopOpen);
        if (_shopOpen) RefreshOffers();
    }

    private void RefreshShopButton(bool near)
    {
        // Has to come before SetActive, since the old state tells that the button has just
        // appeared. The punch falls from 1 to 0 in a third of a second, and the sine takes the
        // scale from 1 up to 1.18 half way and back to 1.
        if (near && !ShopButtonVisible) _shopButtonPunch = 1;
        _shopButton.SetActive(near);
        _shopButtonPunch = Scalar.MoveTowards(_shopButtonPunch, 0, ShopPunchDecay * Clocks.UnscaledDelta);
        _shopButton.Scale = 1 + 0.18f * MathF.Sin(MathF.PI * _shopButtonPunch);
        _shopButtonLabel.Text = _shopOpen ? "Закрыть" : "Лавка";
    }

    private void RefreshOffers()
    {
        var tier = _player.DamageTier;
        _shopGold.Write($"золото: {_player.Gold}");
        foreach (var (offer, face, price, group) in _shopRows)
        {
            var buyable = ShopCatalog.Check(_player, offer) == ShopResult.Ok;
            var owned = offer.kind == ShopKind.Damage && offer.tier == tier;
            face.Color = buyable ? OfferBuyable : owned ? OfferOwned : OfferRefused;
            group.Alpha = buyable || owned ? 1 : ShopDimAlpha;
            // The texts depend on the tier and wait for it to change; the colours above also
            // depend on what the player can buy now, so they are set in every call.
            if (tier != _pricedTier) price.Text = PriceTag(offer, tier, owned);
        }

        // Stored after the loop: set inside it, the first row would make the rest look up to date.
        _pricedTier = tier;
    }

    /// <summary>
    /// At a negative price the damage tier in hand reads "есть" and any other offer "есть больше".
    /// Once a damage tier is held, the price of another one is worded as a top-up.
    /// </summary>
    private static string PriceTag(ShopItem offer, int tier, bool owned) => ShopCatalog.Price(offer, tier) switch
    {
        < 0 => owned ? "есть" : "есть больше",
        var price when offer.kind == ShopKind.Damage && tier > 0 => $"доплата {price}",
        var price => ShopCatalog.Coins(price),
    };
}
