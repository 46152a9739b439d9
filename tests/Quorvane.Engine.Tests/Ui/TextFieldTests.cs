/*
 * Types, pastes and moves the caret in a text field through simulated keys, and checks its text,
 * its caret and when it listens. The constructor joins an empty label and a placeholder to a field
 * that takes six characters, drops hyphens and turns letters into capitals. A field must be
 * clicked before it hears keys, so the tests click it first.
 */
using Quorvane.Engine.Input;
using Quorvane.Engine.Ui;

namespace Quorvane.Engine.Tests;

public sealed class TextFieldTests : UiTest
{
    private readonly UiLabel _label;
    private readonly UiLabel _placeholder;
    private readonly TextField _field;

    public TextFieldTests()
    {
        (_label, _placeholder) = (Label(""), Label("код"));
        _field = Surface("Field", new Rect(0, 0, 400, 200)).Node.Add(new TextField(_label, _placeholder)
        {
            MaxLength = 6,
            Filter = character => character == '-' ? '\0' : char.ToUpperInvariant(character),
        });
    }

    /// <summary>
    /// The hyphen raises no change, and the paste raises one: without hyphen and line break it is
    /// 123456, of which four fit after the two letters. The last x finds the field full.
    /// </summary>
    [Fact]
    public void Typing_and_pasting_pass_the_filter_and_the_limit()
    {
        List<string> changes = [];
        _field.Changed += changes.Add;
        Host.Click("Field");
        Host.Type("я-b");
        Clipboard.Text = "1-2\n3456";
        Host.HoldKey(Key.LeftControl);
        Host.TapKey(Key.V);
        Host.Type("x");

        Assert.Equal(["Я", "ЯB", "ЯB1234"], changes);
        Assert.Equal("ЯB1234", _label.Text);
        Assert.False(_placeholder.Enabled);

        _field.Text = "";
        Assert.Equal("", changes[^1]);
        Assert.True(_placeholder.Enabled);
    }

    /// <summary>
    /// The click lands in the middle of the centred text, between B and C. The emoji is two chars,
    /// so Left must step over both for Backspace to take the B, and Delete must remove both.
    /// </summary>
    [Fact]
    public void Editing_happens_at_the_caret_and_never_splits_a_surrogate_pair()
    {
        _field.Text = "ABCD";
        Host.Click("Field");
        Assert.Equal(2, _field.Caret);

        Host.Type("😀");
        Host.TapKey(Key.Left);
        Host.TapKey(Key.Backspace);
        Assert.Equal("A😀CD", _field.Text);

        Host.TapKey(Key.Delete);
        Host.TapKey(Key.End);
        // At the end there is nothing to delete, and the text must stay as it is.
        Host.TapKey(Key.Delete);
        Host.Type("e");
        Assert.Equal("ACDE", _field.Text);
    }

    [Fact]
    public void The_caret_of_an_empty_field_waits_before_its_placeholder_and_then_follows_the_text()
    {
        Host.Click("Field");
        var caret = _label.Node.Children.OfType<UiRect>().Single(child => child.Name == "Caret");
        // The text is centred on its node, so it starts half its width left of the middle and ends
        // half its width right of it.
        var hintStart = _placeholder.Node.ToScreen(new Vector2(-_placeholder.TextWidth / 2, 0)).X;
        Assert.True(_field.CaretShown);
        Assert.InRange(caret.ScreenBounds.XMax, hintStart - 10, hintStart);

        Host.Type("AB");
        Host.Step();
        Assert.Equal(_label.Node.ToScreen(new Vector2(_label.TextWidth / 2, 0)).X, caret.ScreenCenter.X, 0.5f);
    }

    [Fact]
    public void The_keys_are_lost_to_a_press_elsewhere_to_enter_and_to_hiding()
    {
        // Hiding comes last, because the loop clicks the field anew at the start of each turn.
        Action[] ways = [() => Host.Click(new Vector2(900, 900)), () => Host.TapKey(Key.Enter), () => _field.Node.SetActive(false)];
        foreach (var loseFocus in ways)
        {
            Host.Click("Field");
            Assert.Same(_field, TextField.Focused);
            loseFocus();
            // A field still focused would take this as a capital X.
            Host.Type("x");
            Assert.Equal("", _field.Text);
        }
    }
}
