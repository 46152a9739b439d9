using System.Text;
using Quorvane.Engine.Input;

namespace Quorvane.Engine.Ui;

/// <summary>One line to type or paste into. A press gives it the keys; a press elsewhere, Enter or Escape takes them away.</summary>
public sealed class TextField(UiLabel label, UiGraphic? placeholder = null) : UiControl, IPressable
{
    private const float CaretWidth = 3;

    /// <summary>How far the caret of an empty field stands before the placeholder's first letter.</summary>
    private const float PlaceholderGap = 2 * CaretWidth;
    private const float BlinkSeconds = 1.1f;

    private readonly UiImage _caret = new();
    private string _text = "";
    private float _blinkStart;

    /// <summary>Raised with the new text, whether the player or the code changed it.</summary>
    public event Action<string>? Changed;

    /// <summary>The field that gets the keys.</summary>
    public static TextField? Focused { get; private set; }

    public int MaxLength { get; init; } = int.MaxValue;

    /// <summary>Answers what to enter in place of a character, or '\0' to refuse it.</summary>
    public Func<char, char>? Filter { get; init; }

    /// <summary>What is set passes the filter and the length limit, as if it were typed.</summary>
    public string Text
    {
        get => _text;
        set => Edit(Admit(value, MaxLength), int.MaxValue);
    }

    /// <summary>The caret is lit: the field has the keys and the blink is in its bright half.</summary>
    public bool CaretShown => _caret.Enabled;

    /// <summary>The number of characters before the caret.</summary>
    public int Caret
    {
        get;
        private set
        {
            field = Scalar.Clamp(value, 0, _text.Length);
            _blinkStart = Clocks.Unscaled;
        }
    }

    private int BeforeCaret => Caret - (Caret >= 2 && char.IsSurrogatePair(_text, Caret - 2) ? 2 : 1);

    private int AfterCaret => Caret + (Caret < _text.Length && char.IsSurrogatePair(_text, Caret) ? 2 : 1);

    public void Focus()
    {
        if (!IsRunning || !AcceptsInput) return;
        Focused?.Unfocus();
        Focused = this;
        Caret = _text.Length;
    }

    public void Unfocus()
    {
        if (Focused == this) Focused = null;
        _caret.Enabled = false;
    }

    void IPressable.OnPress(PointerEvent pointer)
    {
        Focus();
        var x = label.Node.FromScreen(pointer.Position).X;
        Caret = Enumerable.Range(0, _text.Length + 1)
            .Where(index => index == _text.Length || !char.IsLowSurrogate(_text[index]))
            .MinBy(index => MathF.Abs(label.CaretPlace(index).X - x));
    }

    internal void Insert(ReadOnlySpan<char> typed)
    {
        var admitted = Admit(typed, MaxLength - _text.Length);
        Edit(_text.Insert(Caret, admitted), Caret + admitted.Length);
    }

    internal void TakeKey(Key key)
    {
        switch (key)
        {
            case Key.Left: Caret = BeforeCaret; break;
            case Key.Right: Caret = AfterCaret; break;
            case Key.Home: Caret = 0; break;
            case Key.End: Caret = _text.Length; break;
            case Key.Backspace when Caret > 0: Erase(BeforeCaret, Caret); break;
            case Key.Delete when Caret < _text.Length: Erase(Caret, AfterCaret); break;
            case Key.Enter or Key.Escape: Unfocus(); break;
            case Key.V when Keyboard.IsShortcutHeld:
            case Key.Insert when Keyboard.IsShiftHeld:
                Insert(Clipboard.Text);
                break;
        }
    }

    protected override void OnCreate()
    {
        label.IsRichText = false;

        // A long entry shrinks, so that all of it stays in view.
        label.MinFontSize ??= label.FontSize / 2;
        _caret.Enabled = false;
        new UiRect("Caret", label.Node).Add(_caret);
        Show(_text, 0);
    }

    protected override void OnDisable() => Unfocus();

    protected override void LateUpdate(float dt)
    {
        if (Focused != this) return;
        if (AcceptsInput) PlaceCaret();
        else Unfocus();
    }

    private void PlaceCaret()
    {
        _caret.Enabled = Scalar.Fract((Clocks.Unscaled - _blinkStart) / BlinkSeconds) < 0.5f;
        _caret.Color = label.Color;

        // Where the first letter will go, the placeholder's own letters may stand: the caret waits before them.
        var (place, height) = placeholder is UiLabel { Enabled: true } hint
            ? (label.Node.FromScreen(hint.Node.ToScreen(hint.CaretPlace(0))) - new Vector2(PlaceholderGap, 0), hint.ShownFontSize)
            : (label.CaretPlace(Caret), label.ShownFontSize);
        _caret.Node.Place(label.Node.Pivot, place, new Vector2(CaretWidth, height));
    }

    private void Erase(int start, int end) => Edit(_text.Remove(start, end - start), start);

    private void Edit(string text, int caret)
    {
        if (text == _text) return;
        Show(text, caret);
        Changed?.Invoke(text);
    }

    private void Show(string text, int caret)
    {
        label.Text = _text = text;
        Caret = caret;
        placeholder?.Enabled = text.Length == 0;
    }

    private string Admit(ReadOnlySpan<char> offered, int room)
    {
        var admitted = new StringBuilder();
        for (var i = 0; i < offered.Length && admitted.Length < room; i++)
        {
            var character = Filter?.Invoke(offered[i]) ?? offered[i];
            if (!char.IsControl(character)) admitted.Append(character);
        }

        return admitted.ToString();
    }
}
