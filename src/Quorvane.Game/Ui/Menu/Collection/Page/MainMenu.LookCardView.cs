/*
 * Holds a reusable card for one look of a hero. The constructor builds the widgets at provisional
 * sizes; Show then assigns a look or hides the card, Place fits it into its row, and Refresh
 * updates the frame and the status line. Refresh works on the look that Show stored, so Show has
 * to come first.
 */
using Quorvane.Engine.Ui;

namespace Quorvane;

public sealed partial class MainMenu
{
    /// <summary>A small card on the hero page for one of the hero's looks. Without a look it is hidden.</summary>
    private sealed class LookCardView
    {
        private const float Height = 170;
        private const float PictureDrop = 8;
        private const float StatusY = 22;

        public readonly UiRect slot;
        public readonly SceneObject selected;
        public readonly UiImage portrait;
        public readonly UiLabel status;
        public readonly SceneObject star;
        public readonly UiImage swatchA;
        public readonly UiImage swatchB;
        /// <summary>
        /// Set by Show; null means that the card is hidden and has nothing to refresh.
        /// </summary>
        public SkinDef? skin;

        private readonly UiRect _glow;

        public LookCardView(UiRect panel, int index, Action<SkinDef?> onClick)
        {
            slot = Ui.MakeRect($"Look{index}", panel, Anchor.BottomLeft, Vector2.Zero, new(140, Height));
            // The click reads the field when it happens, not now, so a reused card reports the
            // look it holds at that moment.
            var face = CardFace(slot, SlateCard, border: 6, out selected, () => onClick(skin)).Node;
            _glow = SoftGlow(face, Anchor.Top, new(0, -56), 120, alpha: 0.2f);
            portrait = PortraitImage(face, Anchor.Top, new(0, -PictureDrop), 120);
            status = HeavyLabel("Status", face, Anchor.Bottom, new(0, StatusY), new(130, 34), 24);
            star = StarIcon(face, Anchor.BottomLeft, new(26, StatusY), 28);
            swatchA = Swatch("SwatchA", face, Anchor.TopRight, new(-21, -21), 26, outline: 1.5f);
            swatchB = Swatch("SwatchB", face, Anchor.TopRight, new(-21, -47), 18, outline: 1.5f);
        }

        public void Show(HeroDef hero, SkinDef? look)
        {
            skin = look;
            slot.SetActive(look is not null);
            if (look is null) return;
            portrait.ShowIcon(HeroPortraits.Get(hero, look));
            // Only weapon looks get the two colour dots.
            ShowSwatches(swatchA, swatchB, look, shown: look.slot == SkinSlot.Weapon);
        }

        /// <summary>
        /// Takes the left edge, while the slot is placed by its middle. At width 140 the middle is
        /// at left + 70, the picture is 120 wide, the glow is centred behind it at -8 - 60 = -68,
        /// and the status gets 132.
        /// </summary>
        public void Place(float left, float width)
        {
            var picture = width - 20;
            slot.Place(Anchor.BottomLeft, new(left + width / 2, 222), new(width, Height));
            portrait.Node.Size = new Vector2(picture);
            _glow.Place(Anchor.Top, new(0, -PictureDrop - picture / 2), new(picture));
            status.Node.Width = width - 8;
        }

        public void Refresh(SkinDef? focused, SkinDef? worn)
        {
            if (skin is null) return;
            selected.SetActive(skin == focused);
            ShowSkinStatus(status, star, skin, worn: skin == worn);

            var owned = Skins.Owns(skin);
            // A price is set to the right and moved 16 inwards, which leaves the left corner to
            // the star. A price in cups has no star but is placed the same way. Both values are
            // set each time, so buying the look centres the text again.
            status.Align = owned ? TextAlign.Center : TextAlign.Right;
            status.Node.Offset = new Vector2(owned ? 0 : -16, StatusY);
        }
    }
}
