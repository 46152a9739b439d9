using Quorvane.Engine.Input;
using Quorvane.Engine.Ui;

namespace Quorvane.Workbench;

/// <summary>A player who does anything at all. Each gesture is a sequence of frames; the pointer, the keys and the window act at once.</summary>
internal sealed class RandomHands(Random random)
{
    private const int UsableWidth = 640;
    private const int UsableHeight = 360;
    private const string Characters = "ABCK7MPQ4xyz0123456789.: -Жёя<>/\\\"{}%★\t\0\ud83d\ude00";

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly Key[] MatchKeys = [Key.W, Key.W, Key.A, Key.S, Key.D, Key.Space, Key.E, Key.Q, Key.Tab];

    /// <summary>Parts of the paths of the buttons that lead into a match, or out of one or a room.</summary>
    private static readonly string[] Doors = ["Level_", "TrainingButton", "TryButton", "PauseButton", "ExitButton", "MenuButton", "Room/Back"];

    private static readonly string[] Pastes =
        [StagedServers.Code, "127.0.0.1:7801", "127.0.0.1:99999", "LOCAL", "", "<color=#", "два\r\nряда", new('W', 5000)];

    private static readonly (int Width, int Height)[] OddSizes = [(1, 1), (1, 900), (1600, 2), (320, 1100), (1920, 240), (1920, 1200)];

    /// <summary>How often each widget was aimed at, by its path.</summary>
    public Dictionary<string, int> Touches { get; } = [];

    /// <summary>While set, the doors are not aimed at, or no match and no walk through the menu would get far.</summary>
    public bool Lingers { get; set; }

    /// <summary>In a mere sliver of a window the game has only to survive.</summary>
    public static bool WindowIsUsable => Display.Width >= UsableWidth && Display.Height >= UsableHeight;

    /// <summary>The widgets that would answer a press in their middle.</summary>
    public static IEnumerable<UiRect> Reachable() => World.FindAll<IPressable>()
        .OfType<UiComponent>()
        .Select(control => control.Node)
        .Distinct()
        .Where(widget => widget.IsInReach);

    /// <summary>Endless. Every element is the frames to wait before going on; 0 stays within the frame.</summary>
    public IEnumerable<int> Pointer()
    {
        while (true)
        {
            var gesture = random.Next(10) switch
            {
                < 5 => Click(Aim()),
                < 6 => Click(Anywhere()),
                < 8 => Drag(random.Next(2) == 0 ? Aim() : Anywhere()),
                < 9 => DoubleClick(Aim()),
                _ => TurnWheel(),
            };
            foreach (var wait in gesture) yield return wait;
            yield return random.Next(10);
        }
    }

    /// <inheritdoc cref="Pointer"/>
    public IEnumerable<int> Keys()
    {
        while (true)
        {
            if (TextField.Focused.Exists() && random.Next(2) == 0) FillField();
            var key = random.Next(40) switch
            {
                0 when !Lingers || random.Next(4) == 0 => Key.Escape,
                < 10 => Any(AllKeys),
                _ => Any(MatchKeys),
            };
            InputQueue.PressKey(key);
            yield return random.Next(30);
            InputQueue.ReleaseKey(key);
        }
    }

    /// <inheritdoc cref="Pointer"/>
    public IEnumerable<int> Window()
    {
        while (true)
        {
            yield return random.Next(300);
            switch (random.Next(4))
            {
                case 0: App.IsFocused = false; break;
                case 1: (App.IsFocused, Display.IsMinimised) = (false, true); break;
                case 2: Resize(Any(OddSizes)); break;
            }

            yield return random.Next(40);
            (App.IsFocused, Display.IsMinimised) = (true, false);
            Resize((random.Next(UsableWidth, 2 * UsableWidth), random.Next(UsableHeight, 2 * UsableHeight)));
        }

        static void Resize((int Width, int Height) size) => Display.Resize(size.Width, size.Height);
    }

    private IEnumerable<int> Click(Vector2 at)
    {
        InputQueue.MovePointer(at);
        InputQueue.PressPointer();
        yield return random.Next(4);
        InputQueue.ReleasePointer();
    }

    private IEnumerable<int> DoubleClick(Vector2 at) => Click(at).Concat(Click(at));

    private IEnumerable<int> Drag(Vector2 from)
    {
        var to = random.Next(2) == 0 ? Anywhere() : from + new Vector2(random.Jitter(600), random.Jitter(600)) * Canvas.Scale;
        var frames = random.Next(1, 15);
        InputQueue.MovePointer(from);
        InputQueue.PressPointer();
        for (var frame = 1; frame <= frames; frame++)
        {
            yield return 1;
            InputQueue.MovePointer(Vector2.LerpClamped(from, to, (float)frame / frames));
        }

        yield return random.Next(20);
        InputQueue.ReleasePointer();
    }

    private IEnumerable<int> TurnWheel()
    {
        InputQueue.MovePointer(Anywhere());
        InputQueue.TurnWheel(new Vector2(random.Jitter(6), random.Jitter(30)));
        yield return 1;
    }

    private void FillField()
    {
        if (random.Next(2) == 0)
        {
            for (var left = random.Next(8); left > 0; left--) InputQueue.Type(Characters[random.Next(Characters.Length)]);
            return;
        }

        Clipboard.Text = Any(Pastes);
        Key[] chord = [Key.LeftControl, Key.A, Key.V];
        foreach (var key in chord) InputQueue.PressKey(key);
        foreach (var key in chord) InputQueue.ReleaseKey(key);
    }

    /// <summary>The less a widget has been touched, the likelier it is, which leads into the far corners of the menu.</summary>
    private Vector2 Aim()
    {
        var target = Reachable()
            .Where(widget => !Lingers || !Doors.Any($"{widget}".Contains))
            .MinBy(widget => random.NextSingle() * MathF.Sqrt(1 + Touches.GetValueOrDefault($"{widget}")));
        if (target is null) return Anywhere();
        Touches[$"{target}"] = Touches.GetValueOrDefault($"{target}") + 1;
        return target.ScreenCenter;
    }

    /// <summary>Also a little outside the window.</summary>
    private Vector2 Anywhere() => Display.Size * new Vector2(random.Range(-0.1f, 1.1f), random.Range(-0.1f, 1.1f));

    private T Any<T>(T[] choices) => choices[random.Next(choices.Length)];
}
