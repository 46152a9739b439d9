/*
 * Builds a wardrobe card once and lets it stand for one skin after another. The constructor makes
 * the widgets for all kinds of skin, and the owner then sets the skin field and calls PlaceCard
 * for the size and DrawCard for the picture. Refresh redraws only what changes with focus,
 * purchase or wearing, so it can run often without laying the card out again.
 */
using Quorvane.Engine.Ui;

namespace Quorvane;

public sealed partial class MainMenu
{
    /// <summary>A tall card on the wardrobe's shelf. It is filled anew for every section.</summary>
    private sealed class SkinCard
    {
        private const float Gap = 14;
        private const float Margin = 12;
        private const float StatusY = 34;

        /// <summary>Cards narrower than this have their names set smaller.</summary>
        private const float NarrowCard = 190;

        public readonly UiRect slot;
        public readonly SceneObject selected, check, star;
        public readonly UiImage face, artBack, portrait, swatchA, swatchB, cape, hat;
        public readonly UiLabel name, status;
        public SkinDef? skin;

        public SkinCard(UiRect shelf, int index, Action<SkinDef?> onClick)
        {
            slot = Ui.MakeRect($"Card{index}", shelf, Anchor.TopLeft, Vector2.Zero, new(200, WardrobeCardHeight));
            // The handler reads the skin field when clicked, not when built, so a card that was
            // given another skin reports the new one.
            face = CardFace(slot, CardDark, border: 7, out selected, () => onClick(skin));

            artBack = Filling("Art", face.Node, Color.Grey(0.5f), Ui.Rounded);
            var art = artBack.Node;
            art.Pivot = Anchor.Top;
            // The art keeps a margin of 12 at the sides and the top and is 286 high. Its width
            // follows the card's, and the clip cuts whatever sticks out.
            art.Stretch(Anchor.TopLeft, Anchor.TopRight, new(Margin, -Margin - 286), new(-Margin, -Margin)).Add<UiClip>();
            SoftGlow(art, Ui.Center, new(0, 20), 240, alpha: 0.26f);
            portrait = PortraitImage(art, Anchor.Bottom, Vector2.Zero, 240);
            swatchA = Swatch("SwatchA", art, Ui.Center, new(-24, 18), 110, outline: 2.5f);
            swatchB = Swatch("SwatchB", art, Ui.Center, new(34, -40), 66, outline: 2.5f);
            cape = Ui.MakeIcon("Cape", art, Ui.Center, new(0, -4), new(190, 238), sprite: null);
            hat = Ui.MakeIcon("Hat", art, Ui.Center, new(0, 10), new(180), sprite: null);

            var ribbon = NameRibbon(face.Node, alpha: 0.7f, Margin, bottom: 62, top: 128);
            name = HeavyLabel("Name", ribbon, Ui.Center, Vector2.Zero, Vector2.Zero, 25);
            name.Wraps = true;
            // The label was made with no size, and takes it from the ribbon here, less 6 at each
            // side.
            Stretch(name.Node, new(6, 0), new(-6, 0));

            status = HeavyLabel("Status", face.Node, Anchor.Bottom, new(0, StatusY), new(180, 44), 28, color: Owned);
            star = StarIcon(face.Node, Anchor.Bottom, new(-40, StatusY), 34);
            check = Ui.MakeCheck("Check", face.Node, Anchor.TopRight, new(-32, -32), 44, CheckGreen);
        }

        /// <summary>
        /// Six cards get 1120 / 6 - 14, about 173 each, and the smaller font. Four would get 266
        /// and are held to CardMax, 215.
        /// </summary>
        public void PlaceCard(int index, int count)
        {
            var width = MathF.Min(CardRow / count - Gap, CardMax);
            slot.Pivot = Anchor.Top;
            slot.Place(Anchor.Top, new(PlaceInRow(index, count, width + Gap), -108), new(width, WardrobeCardHeight));

            var artWidth = width - 2 * Margin;
            // The portrait is 40 wider than the art, up to 260, and the art's clip trims it.
            portrait.Node.Size = new Vector2(MathF.Min(artWidth + 40, 260));
            cape.Node.Size = new Vector2(1, 1.25f) * MathF.Min(artWidth - 10, 190);
            hat.Node.Size = new Vector2(MathF.Min(artWidth - 6, 190));
            name.FontSize = Ui.Fit(width < NarrowCard ? 20 : 25, Ui.FontWeight.Black);
        }

        public void DrawCard(HeroDef hero, SkinDef shown)
        {
            name.Text = shown.title;
            // The guarded hat case must stand before the plain one: a bare head has the hero's
            // portrait for its picture. Weapons and looks fall to the last case.
            var (picture, sprite, back) = shown.slot switch
            {
                SkinSlot.Cape => (cape, WardrobeArt.CapeSprite(shown), new Color(0.16f, 0.12f, 0.24f)),
                SkinSlot.Hat when Skins.IsBareHead(shown) => (portrait, HeroPortraits.Of(hero), new Color(0.2f, 0.18f, 0.27f)),
                SkinSlot.Hat => (hat, WardrobeArt.HatSprite(shown), new Color(0.13f, 0.1f, 0.22f)),
                _ => (portrait, HeroPortraits.Get(hero, shown), Ui.CardBack(hero.color)),
            };

            artBack.Color = back;
            // The two pictures not chosen are given null, so that nothing stays from the section
            // shown before.
            foreach (var image in (ReadOnlySpan<UiImage>)[portrait, cape, hat]) image.ShowIcon(image == picture ? sprite : null);
            // The two colour swatches stand in for a weapon or look that has no sprite.
            ShowSwatches(swatchA, swatchB, shown, shown: shown.slot is SkinSlot.Weapon or SkinSlot.Look && !sprite.Exists());
        }

        public void Refresh(HeroDef hero, SkinDef? focused)
        {
            if (skin is null) return;
            var worn = Skins.Equipped(hero, skin.slot) == skin;
            selected.SetActive(skin == focused);
            check.SetActive(worn);
            ShowSkinStatus(status, star, skin, worn);
            // The status of a skin not yet owned moves 18 to the right, away from the star's place
            // at -40.
            status.Node.Offset = new Vector2(Skins.Owns(skin) ? 0 : 18, StatusY);
        }
    }
}
