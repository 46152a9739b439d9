using Quorvane.Engine.Ui;

namespace Quorvane.Engine.Input;

/// <summary>
/// A player's hands for the hand-stepped host. Everything goes the way that real input goes, and every call steps the frames it needs.
/// Positions are pixels from the bottom left; a widget is named by the end of its path, such as "Back" or "Hero_bee/Face".
/// </summary>
public static class ScriptedInput
{
    extension(SteppedHost host)
    {
        public void HoldKey(Key key)
        {
            InputQueue.PressKey(key);
            host.Step();
        }

        public void ReleaseKey(Key key)
        {
            InputQueue.ReleaseKey(key);
            host.Step();
        }

        public void TapKey(Key key)
        {
            host.HoldKey(key);
            host.ReleaseKey(key);
        }

        public void Type(string text)
        {
            foreach (var character in text) InputQueue.Type(character);
            host.Step();
        }

        public void MovePointer(Vector2 position)
        {
            InputQueue.MovePointer(position);
            host.Step();
        }

        public void PressPointer(Vector2 position)
        {
            InputQueue.MovePointer(position);
            InputQueue.PressPointer();
            host.Step();
        }

        public void ReleasePointer()
        {
            InputQueue.ReleasePointer();
            host.Step();
        }

        public void Click(Vector2 position)
        {
            host.PressPointer(position);
            host.ReleasePointer();
        }

        /// <summary>Clicks the middle of a widget, and throws when a player could not: it is hidden, covered or scrolled away.</summary>
        public void Click(string widget) => host.Click(Reach(widget));

        /// <summary>Presses at one place and moves to another over some frames. The pointer stays down.</summary>
        public void Drag(Vector2 from, Vector2 to, int frames = 5)
        {
            host.PressPointer(from);
            for (var frame = 1; frame <= frames; frame++) host.MovePointer(Vector2.LerpClamped(from, to, (float)frame / frames));
        }

        /// <summary>Drags from the middle of a widget by that many canvas units. The pointer stays down.</summary>
        public void Drag(string widget, Vector2 units, int frames = 5)
        {
            var from = Reach(widget);
            host.Drag(from, from + units * Canvas.Scale, frames);
        }

        /// <summary>Positive notches scroll towards the top.</summary>
        public void TurnWheel(Vector2 position, float notches)
        {
            InputQueue.MovePointer(position);
            InputQueue.TurnWheel(new Vector2(0, notches));
            host.Step();
        }
    }

    extension(UiRect widget)
    {
        /// <summary>Whether a pointer in its middle would touch it.</summary>
        public bool IsInReach => HitTest.At(widget.ScreenCenter)?.IsWithin(widget) == true;
    }

    /// <summary>The first active widget of that name.</summary>
    public static UiRect FindWidget(string widget) =>
        ActiveWidgets(widget).FirstOrDefault() ?? throw new InvalidOperationException($"No widget '{widget}' is shown.");

    private static Vector2 Reach(string widget)
    {
        if (ActiveWidgets(widget).FirstOrDefault(shown => shown.IsInReach) is { } reachable) return reachable.ScreenCenter;
        var found = FindWidget(widget);
        var instead = HitTest.At(found.ScreenCenter)?.ToString() ?? "nothing";
        throw new InvalidOperationException($"A pointer on '{found}' would touch {instead}.");
    }

    private static IEnumerable<UiRect> ActiveWidgets(string pathEnd) => World.Objects.OfType<UiRect>()
        .Where(widget => widget.IsActive && $"/{widget}".EndsWith($"/{pathEnd}", StringComparison.Ordinal));
}
