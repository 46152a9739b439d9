/*
 * Sends mouse and key gestures through xdotool to the open window and checks what the button and
 * the keyboard make of them. The constructor fills the canvas with one button and puts the pointer
 * on it. Each gesture then goes through Perform, which ends with one poll and one step, so the
 * assertions see the state of that single frame.
 */
using System.Diagnostics;
using Quorvane.Engine.Input;
using Quorvane.Engine.Ui;

namespace Quorvane.Desktop.Tests;

/// <summary>Real events of the window system, each gesture over before the window is polled.</summary>
public sealed class InputReaderTests : WindowTest
{
    private const string Left = "1";
    private const string Middle = "2";
    private const string Right = "3";

    private int _clicks;

    public InputReaderTests()
    {
        var face = new UiRect("Button", Canvas.Create("Canvas").Node).Stretch().Add(new UiImage { CatchesPointer = true });
        face.Node.Add<UiButton>().Clicked += () => _clicks++;
        Window.Draw();
        var middle = Raylib_cs.Raylib.GetWindowPosition() + Display.Size / 2;
        // The pointer goes 9 pixels aside first, so that it really moves even if it already was at
        // the middle.
        Perform("mousemove", $"{middle.X + 9:0}", $"{middle.Y:0}", "mousemove", $"{middle.X:0}", $"{middle.Y:0}");
    }

    [Fact]
    public void Only_the_left_button_clicks_however_briefly_and_however_often_on_one_spot()
    {
        Perform("click", Right);
        Perform("click", Middle);
        Assert.Equal(0, _clicks);

        Perform("click", Left);
        Perform("click", Left);
        Perform("click", Right);
        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void A_held_button_clicks_once_when_it_is_let_go()
    {
        Perform("mousedown", Left);
        // A right click while the left button is down must neither finish the left click nor count
        // as one.
        Perform("click", Right);
        Assert.Equal(0, _clicks);

        Perform("mouseup", Left);
        Perform("click", Right);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_key_that_is_up_again_before_the_frame_is_not_lost()
    {
        // Keys go to the focused window, which is found here by the title that WindowTest gives
        // it.
        Perform("search", "--name", "Quorvane tests", "windowfocus", "--sync");
        Perform("key", "w");
        Assert.Equal((true, false), (Keyboard.WasPressed(Key.W), Keyboard.IsHeld(Key.W)));
    }

    private void Perform(params string[] gesture)
    {
        using var hand = ChildLauncher.Start("xdotool", gesture);
        // Once xdotool has ended, both the press and the release have been sent, so one poll meets
        // the whole gesture.
        hand.WaitForExit();
        Assert.Equal(0, hand.ExitCode);
        Window.PollEvents();
        Host.Step();
    }
}
