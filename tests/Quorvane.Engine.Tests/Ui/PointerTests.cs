/*
 * Feeds pointer input through the queue or the host and checks which nodes hear of it, and in what
 * order. The constructor puts an Ear on a widget spanning 100 to 300 both ways, and the Ear writes
 * the events it gets into a list that the tests compare whole, so an extra event fails them as
 * much as a missing one. The last two tests ask the hit test and a button directly.
 */
using Quorvane.Engine.Input;
using Quorvane.Engine.Ui;

namespace Quorvane.Engine.Tests;

public sealed class PointerTests : UiTest
{
    private static readonly Vector2 Inside = new(150, 150);
    private static readonly Vector2 Outside = new(-40, 3000);

    private readonly List<string> _heard = [];
    private readonly UiRect _widget;

    public PointerTests()
    {
        _widget = Surface("Widget", new Rect(100, 100, 200, 200)).Node;
        _widget.Add(new Ear(_heard));
    }

    /// <summary>
    /// Move, press and release are all queued before the single step, so none may be merged away;
    /// the clear child still catches the pointer, and having no handlers it passes the events up to
    /// the widget.
    /// </summary>
    [Fact]
    public void A_click_on_a_clear_child_bubbles_up_and_survives_within_one_frame()
    {
        Surface("Child", new Rect(0, 0, 100, 100), _widget).Color = Color.Clear;
        InputQueue.MovePointer(Inside);
        InputQueue.PressPointer();
        InputQueue.ReleasePointer();
        Host.Step();
        Assert.Equal(["enter", "press", "release", "click"], _heard);
    }

    [Fact]
    public void A_press_keeps_the_pointer_outside_the_window_and_a_shake_is_no_drag()
    {
        Host.PressPointer(Inside);
        // A shift of 4 by 4, under 6 units long, stays below the drag threshold and adds nothing
        // to the list.
        Host.MovePointer(Inside + new Vector2(4, 4));
        Host.MovePointer(Outside);
        // Once dragged, the press ends in a drop in place of a click, though the pointer is far
        // off the screen.
        Host.ReleasePointer();
        Assert.Equal(["enter", "press", "leave", "drag", "release", "drop"], _heard);
    }

    [Fact]
    public void Losing_focus_lets_go_without_a_click()
    {
        Host.PressPointer(Inside);
        App.IsFocused = false;
        Host.Step();
        Assert.Equal(["enter", "press", "release"], _heard);

        // The release was already told when focus went, so the button coming up later must not be
        // heard a second time.
        Host.ReleasePointer();
        Assert.Equal(3, _heard.Count);
    }

    [Fact]
    public void A_widget_destroyed_in_mid_drag_hears_no_more()
    {
        Host.PressPointer(Inside);
        _widget.DestroyNow();
        Host.MovePointer(Outside);
        Host.ReleasePointer();
        Assert.Equal(["enter", "press"], _heard);
    }

    /// <summary>
    /// The cover reaches over the widget from a holder of only 120 by 120, so a clip on the holder
    /// cuts it away at (150, 150).
    /// </summary>
    [Fact]
    public void The_frontmost_catching_surface_wins_unless_a_group_or_a_clip_takes_it_out()
    {
        var holder = Box("Holder", new Rect(0, 0, 120, 120));
        var cover = Surface("Cover", new Rect(0, 0, 500, 500), holder);
        Assert.Same(cover.Node, HitTest.At(Inside));
        // The host refuses to click a node that is covered, and names what covers it.
        Assert.Contains("Cover", Assert.Throws<InvalidOperationException>(() => Host.Click("Widget")).Message);

        var clip = holder.Add<UiClip>();
        Assert.Same(_widget, HitTest.At(Inside));

        // With the clip gone the cover would catch the pointer again, so the next check rests on
        // the group alone.
        clip.DestroyNow();
        holder.Add(new UiGroup { CatchesPointer = false });
        Assert.Same(_widget, HitTest.At(Inside));

        // The canvas of the higher order is made first, so that order and not age decides.
        var above = Surface("Above", new Rect(0, 0, 500, 500), Canvas.Create("High", order: 2).Node);
        Surface("Below", new Rect(0, 0, 500, 500), Canvas.Create("Low", order: 1).Node);
        Assert.Same(above.Node, HitTest.At(Inside));
    }

    [Fact]
    public void A_button_darkens_while_pressed_even_in_a_pause_and_a_disabled_one_is_dim_and_deaf()
    {
        var clicks = 0;
        var button = Surface("Button", new Rect(500, 500, 100, 100)).Node.Add<UiButton>();
        button.Clicked += () => clicks++;
        // Stopped game time shows that the tint fades by a clock that a pause does not hold.
        Clocks.TimeScale = 0;

        Host.PressPointer(button.Node.ScreenCenter);
        Host.StepFor(0.2f);
        Near.Equal(Color.Grey(0.78f), button.Face.Tint);
        Host.ReleasePointer();

        // A group on the root disables the button from above; the one click counted at the end is
        // that of the release before.
        Root.Add(new UiGroup { IsInteractable = false });
        Host.Click("Canvas/Button");
        Host.StepFor(0.2f);
        Near.Equal(button.DisabledTint, button.Face.Tint);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Handles all the pointer events on one node, so that the list shows their order across kinds.
    /// </summary>
    private sealed class Ear(List<string> heard) : Component, IPressable, IReleasable, IClickable, IDraggable, IEnterable, ILeavable
    {
        public void OnPress(PointerEvent pointer) => heard.Add("press");

        public void OnRelease(PointerEvent pointer) => heard.Add("release");

        public void OnClick(PointerEvent pointer) => heard.Add("click");

        public void OnDrag(PointerEvent pointer) => heard.Add("drag");

        public void OnDrop(PointerEvent pointer) => heard.Add("drop");

        public void OnEnter(PointerEvent pointer) => heard.Add("enter");

        public void OnLeave(PointerEvent pointer) => heard.Add("leave");
    }
}
