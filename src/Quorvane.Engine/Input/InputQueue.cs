using Quorvane.Engine.Ui;

namespace Quorvane.Engine.Input;

/// <summary>What the window or a script reports between frames. The next frame delivers all of it, in order.</summary>
public static class InputQueue
{
    private static readonly Queue<Report> Reports = new();
    private static PointerRouter _pointer = new();

    static InputQueue()
    {
        FrameLoop.Add(FramePhase.Input, DeliverAll);
        World.Cleared += Reset;
        App.FocusChanged += focused =>
        {
            if (!focused) Reports.Enqueue(new Report(Kind.FocusLost));
        };
    }

    private enum Kind { KeyDown, KeyUp, Character, PointerMove, PointerDown, PointerUp, Wheel, FocusLost }

    /// <summary>Pressing a key that is already held is its auto-repeat, which only text fields notice.</summary>
    public static void PressKey(Key key) => Reports.Enqueue(new Report(Kind.KeyDown, Key: key));

    public static void ReleaseKey(Key key) => Reports.Enqueue(new Report(Kind.KeyUp, Key: key));

    /// <summary>A character as the player's own layout produced it.</summary>
    public static void Type(char character) => Reports.Enqueue(new Report(Kind.Character, Character: character));

    /// <summary>In pixels from the picture's bottom left corner.</summary>
    public static void MovePointer(Vector2 position) => Reports.Enqueue(new Report(Kind.PointerMove, Vector: position));

    public static void PressPointer() => Reports.Enqueue(new Report(Kind.PointerDown));

    public static void ReleasePointer() => Reports.Enqueue(new Report(Kind.PointerUp));

    /// <summary>Positive notches scroll towards the left and the top.</summary>
    public static void TurnWheel(Vector2 notches) => Reports.Enqueue(new Report(Kind.Wheel, Vector: notches));

    private static void DeliverAll()
    {
        Keyboard.BeginFrame();
        while (Reports.TryDequeue(out var report)) Deliver(report);

        // Widgets come and go under a pointer that lies still.
        _pointer.RefreshHover();
    }

    private static void Deliver(Report report)
    {
        switch (report.Kind)
        {
            case Kind.KeyDown:
                Keyboard.Press(report.Key);
                TextField.Focused?.TakeKey(report.Key);
                break;
            case Kind.KeyUp: Keyboard.Release(report.Key); break;
            case Kind.Character: TextField.Focused?.Insert([report.Character]); break;
            case Kind.PointerMove: _pointer.Move(report.Vector); break;
            case Kind.PointerDown: _pointer.Press(); break;
            case Kind.PointerUp: _pointer.Release(mayClick: true); break;
            case Kind.Wheel: _pointer.TurnWheel(report.Vector); break;
            case Kind.FocusLost:
                Keyboard.ReleaseAll();
                _pointer.Release(mayClick: false);
                break;
        }
    }

    private static void Reset()
    {
        Reports.Clear();
        Keyboard.ReleaseAll();
        Keyboard.BeginFrame();
        _pointer = new PointerRouter();
    }

    private readonly record struct Report(Kind Kind, Key Key = default, char Character = default, Vector2 Vector = default);
}
