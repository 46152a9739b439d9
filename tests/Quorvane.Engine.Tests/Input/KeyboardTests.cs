/*
 * Checks the pressed, held and released states of a key as seen in single frames. Host's key calls
 * bring the test to the next frame, while InputQueue.PressKey only queues the event, which lets a
 * press and a release fall into the same frame.
 */
using Quorvane.Engine.Input;

namespace Quorvane.Engine.Tests;

public sealed class KeyboardTests : EngineTest
{
    private static (bool Pressed, bool Held, bool Released) Space =>
        (Keyboard.WasPressed(Key.Space), Keyboard.IsHeld(Key.Space), Keyboard.WasReleased(Key.Space));

    [Fact]
    public void A_press_counts_once_however_the_key_repeats()
    {
        Host.HoldKey(Key.Space);
        Assert.Equal((true, true, false), Space);
        Host.HoldKey(Key.Space);
        Assert.Equal((false, true, false), Space);
        Host.ReleaseKey(Key.Space);
        Assert.Equal((false, false, true), Space);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_not_lost()
    {
        InputQueue.PressKey(Key.Space);
        // The press is still waiting in the queue, so this one frame takes in both events: pressed
        // and released are true, held is not.
        Host.ReleaseKey(Key.Space);
        Assert.Equal((true, false, true), Space);
        Host.Step();
        Assert.Equal((false, false, false), Space);
    }

    [Fact]
    public void Losing_focus_releases_the_keys()
    {
        Host.HoldKey(Key.Space);
        // No release is sent, so the frame has to derive it from the lost focus. Otherwise the key
        // would stay held.
        App.IsFocused = false;
        Host.Step();
        Assert.Equal((false, false, true), Space);
    }
}
