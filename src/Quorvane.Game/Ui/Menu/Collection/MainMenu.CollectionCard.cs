/*
 * Builds the grid's cards: one for each hero, which opens the hero's page when clicked, and a
 * plain one with a question mark. A hero card creates all its marks once, and Refresh then
 * switches them on or off from the current ownership, choice and wins. Cards are made with a
 * provisional width and position; the grid's Place gives them their column and row.
 */
using Quorvane.Engine.Ui;

namespace Quorvane;

public sealed partial class MainMenu
{
    private CollectionCard MakeHeroCard(UiRect parent, HeroDef hero) => new(parent, hero, () => OpenHeroPage(hero));

    private static UiRect MakeSoonCard(UiRect parent)
    {
        // The width of 100 lasts only until Place stretches the card over its column; the height
        // is already the final one.
        var card = Ui.MakeRect("Soon", parent, Anchor.TopLeft, Vector2.Zero, new(100, CollectionCardHeight));
        var face = Filling("Face", card, new(0.26f, 0.22f, 0.4f), Ui.Candy).Node;
        HeavyLabel("Question", face, Ui.Center, new(0, 18), new(200, 150), 130, "?", Color.White.WithAlpha(0.35f));
        HeavyLabel("Label", face, Anchor.Bottom, new(0, 42), new(300, 50), 32, "СКОРО", Color.White.WithAlpha(0.55f));
        return card;
    }

    /// <summary>One hero in the collection, marked as chosen, owned, locked or new.</summary>
    private sealed class CollectionCard
    {
        /// <summary>
        /// Fixed for the card's life; the filter, the click and the lookup by hero all depend on
        /// it.
        /// </summary>
        public readonly HeroDef hero;
        public readonly UiRect slot;
        public readonly UiImage face;
        public readonly UiImage portrait;
        public readonly UiImage shade;
        public readonly SceneObject selected;
        public readonly SceneObject check;
        public readonly SceneObject lockMark;
        public readonly SceneObject price;
        public readonly SceneObject newTag;
        public readonly SceneObject winsTag;
        public readonly UiLabel wins;

        public CollectionCard(UiRect parent, HeroDef hero, Action onClick)
        {
            this.hero = hero;
            slot = Ui.MakeRect($"Hero_{hero.id}", parent, Anchor.TopLeft, Vector2.Zero, new(100, CollectionCardHeight));
            // The face has to exist before the marks below, because Tag attaches to it. The
            // selection frame reaches 7 units beyond the card on each side and shows as a rim.
            face = CardFace(slot, Ui.CardBack(hero.color), border: 7, out selected, onClick);
            SoftGlow(face.Node, Ui.Center, new(0, 14), 250, alpha: 0.32f);
            // Stays without a picture until the first Refresh.
            portrait = PortraitImage(face.Node, Anchor.Bottom, new(0, 14), 222);

            var ribbon = NameRibbon(face.Node, alpha: 0.62f, sideMargin: 9, bottom: 14, top: 68);
            // Made with no size and then stretched over the ribbon, so the name follows the card's
            // width.
            HeavyLabel("Name", ribbon, Ui.Center, Vector2.Zero, Vector2.Zero, 34, hero.title.ToUpperInvariant()).Node.Stretch();

            // Shares the top left corner with the price below; Refresh shows the wins for an owned
            // hero and the price for one that is not.
            var winsPill = Tag("Wins", Anchor.TopLeft, new(62, -30), new(100, 38), InkPlate.WithAlpha(0.55f));
            CupIcon(winsPill, Anchor.Left, new(22, 0), 28);
            (winsTag, wins) = (winsPill, HeavyLabel("Number", winsPill, Anchor.Right, new(-30, 0), new(60, 36), 26));

            // The tick and the padlock share the top right corner. The tick needs an owned hero
            // and the padlock one that is not, so they do not meet.
            check = Ui.MakeCheck("Check", face.Node, Anchor.TopRight, new(-34, -34), 46, CheckGreen);
            newTag = Tag("NewTag", Anchor.Top, new(0, -26), new(104, 36), new(0.9f, 0.16f, 0.2f));
            HeavyLabel("Text", newTag, Ui.Center, Vector2.Zero, new(104, 36), 24, "НОВЫЙ");

            shade = Filling("Shade", face.Node, new(0.04f, 0.02f, 0.1f, 0.4f), Ui.Rounded, margin: 6);
            lockMark = Padlock(face.Node, Anchor.TopRight, new(-38, -38), 56, alpha: 0.95f, keyhole: new(8, 10));

            var pricePill = Tag("Price", Anchor.TopLeft, new(70, -34), new(118, 44), InkPlate.WithAlpha(0.85f));
            CupIcon(pricePill, Anchor.Left, new(30, 0), 32);
            // Written once, here: Refresh shows or hides the price but does not rewrite it.
            HeavyLabel("Number", pricePill, Anchor.Right, new(-36, 0), new(66, 42), 32, $"{hero.price}", CupGold);
            price = pricePill;
        }

        /// <summary>
        /// Reads everything anew and keeps no state of its own, so it can be repeated after a
        /// purchase, a win or a new choice.
        /// </summary>
        public void Refresh()
        {
            var owned = Skins.OwnsHero(hero);
            // A hero that is set in the game settings but not owned is not marked as chosen.
            var chosen = owned && hero == GameSettings.Hero;
            portrait.ShowIcon(HeroPortraits.Of(hero));
            selected.SetActive(chosen);
            check.SetActive(chosen);
            // The chosen hero does not carry the tag, even while it still counts as new.
            newTag.SetActive(!chosen && HeroFacts.IsNew(hero));
            shade.Node.SetActive(!owned);
            lockMark.SetActive(!owned);
            price.SetActive(!owned);
            winsTag.SetActive(owned);
            wins.Write($"{HeroFacts.Wins(hero)}");
        }

        private UiRect Tag(string name, Vector2 anchor, Vector2 position, Vector2 size, Color color) =>
            Ui.MakeSliced(name, face.Node, anchor, position, size, color, Ui.Rounded, TagCorners).Node;
    }
}
