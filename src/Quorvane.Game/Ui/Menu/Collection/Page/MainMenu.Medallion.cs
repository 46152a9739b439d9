/*
 * Builds the widgets for one ability slot once and refills them for whichever hero is opened. The
 * constructor fixes place, size and colour from the slot index, while Show replaces only the icon
 * and the texts, so the order of the abilities decides which slot each one lands in. The press
 * handler comes from the page, which also switches the focus disc on and off.
 */
using Quorvane.Engine.Ui;

namespace Quorvane;

public sealed partial class MainMenu
{
    /// <summary>One ability beside the model: its icon and most telling number, and its name below.</summary>
    private sealed class Medallion
    {
        /// <summary>
        /// Gold and the larger number go by this slot, while the caption goes by the ability's own
        /// isSuper, so the super must be the third ability.
        /// </summary>
        private const int SuperIndex = 2;

        public readonly UiRect root;
        public readonly SceneObject focus;
        public readonly UiImage icon;
        public readonly UiLabel number;
        public readonly UiLabel title;
        public readonly UiLabel caption;

        public Medallion(UiRect panel, int index, Action onClick)
        {
            var (size, isSuper) = (MedallionSize[index], index == SuperIndex);
            root = Ui.MakeRect($"Ability{index}", panel, Ui.Center, MedallionAt[index], new(size));
            // Wider than the button by 20, which leaves a rim of 10 units showing all round.
            focus = Ui.MakeImage("Focus", root, Ui.Center, Vector2.Zero, new(size + 20), Color.White, Ui.Circle).Node;

            var color = isSuper ? MedalGold : MedalBlue;
            var button = Ui.MakeRoundButton("Button", root, Ui.Center, Vector2.Zero, size, color, icon: null, out icon);
            button.Clicked += onClick;
            icon.Node.Place(Ui.Center, new(0, 0.12f * size), new(0.56f * size));
            number = HeavyLabel("Number", button.Node, Anchor.Bottom, new(0, 0.2f * size), new(size, 0.3f * size), isSuper ? 46 : 40);

            // Offsets count from the rim, so both lines keep their distance at either size: 168
            // puts the title at -110 and the caption at -142, 196 puts them at -124 and -156.
            title = HeavyLabel("Title", root, Ui.Center, new(0, -(size / 2 + 26)), new(300, 40), 32);
            caption = Ui.MakeLabel(
                "Caption", root, Ui.Center, new(0, -(size / 2 + 58)), new(300, 30), 24, Color.White.WithAlpha(0.78f),
                weight: Ui.FontWeight.Medium);
        }

        public void Show(HeroFacts.Ability ability)
        {
            icon.ShowIcon(ability.icon);
            number.Text = ability.number;
            title.Text = ability.title.ToUpperInvariant();
            caption.Text = ability switch
            {
                { isSuper: false } => ability.caption,
                { chargeSeconds: > 0 } => $"СУПЕР · копится {ability.chargeSeconds:0} с",

                // The bull's charges only in a fight, so there is no time to name.
                _ => "СУПЕР",
            };
        }
    }
}
