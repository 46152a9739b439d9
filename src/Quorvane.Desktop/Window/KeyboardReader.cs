using Quorvane.Engine.Input;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>Reports the window's keys and typed characters to the engine.</summary>
internal sealed class KeyboardReader
{
    // The window's key codes are places on the keyboard already, whatever the layout.
    private static readonly Dictionary<KeyboardKey, Key> Keys = Enum.GetValues<Key>().ToDictionary(CodeOf);

    private readonly List<KeyboardKey> _held = [];

    public void Poll()
    {
        for (var code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
            foreach (var character in char.ConvertFromUtf32(code))
                InputQueue.Type(character);

        // The queue, unlike the keys' state, also knows of a key that is up again by now.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed()) Press((KeyboardKey)code);

        for (var i = _held.Count - 1; i >= 0; i--)
        {
            if (!Raylib.IsKeyDown(_held[i])) Release(_held[i]);
            else if (Raylib.IsKeyPressedRepeat(_held[i])) InputQueue.PressKey(Keys[_held[i]]);
        }
    }

    private static KeyboardKey CodeOf(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        Key.LeftCommand => KeyboardKey.LeftSuper,
        Key.RightCommand => KeyboardKey.RightSuper,
        _ => Enum.Parse<KeyboardKey>(key.ToString()),
    };

    private void Press(KeyboardKey code)
    {
        if (!Keys.TryGetValue(code, out var key)) return;

        // Let go and pressed again between two polls.
        Release(code);
        _held.Add(code);
        InputQueue.PressKey(key);
    }

    private void Release(KeyboardKey code)
    {
        if (_held.Remove(code)) InputQueue.ReleaseKey(Keys[code]);
    }
}
