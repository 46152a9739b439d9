using Quorvane.Engine.Ui;

namespace Quorvane;

public sealed partial class DamagePopups
{
    /// <summary>One number, over a fighter or a monster. It keeps its digit images when it is recycled.</summary>
    private sealed class Popup
    {
        public const int NothingShown = -1;

        public readonly UiRect rect;
        public readonly UiGroup group;
        public readonly List<UiImage> glyphs = [];
        public Fighter? victim;
        public Monster? monster;

        /// <summary>The player dealt the damage; otherwise the player took it.</summary>
        public bool mine;

        public float amount;

        /// <summary>The game times of its first hit and of its latest.</summary>
        public float born, popAt;

        /// <summary>Metres along the camera's right.</summary>
        public float drift;

        public Vector3 origin;

        /// <summary>The value that the digits spell.</summary>
        public int shown = NothingShown;

        public Popup(UiRect layer)
        {
            rect = Ui.MakeRect("Popup", layer, Ui.Center, Vector2.Zero, Vector2.Zero);
            group = rect.Add(new UiGroup { CatchesPointer = false, IsInteractable = false });
        }
    }
}
