/*
 * Drives a scroll view by drags, flings and the wheel, and checks how far its content has moved.
 * MakeView gives the tests a viewport of 400 by 400 over content 1000 long on the chosen axis,
 * which leaves 600 to scroll. Scrolled counts from the start of the content: dragging up, or
 * turning the wheel by a negative amount, raises it.
 */
using Quorvane.Engine.Input;
using Quorvane.Engine.Ui;

namespace Quorvane.Engine.Tests;

public sealed class ScrollViewTests : UiTest
{
    private static readonly Vector2 Middle = new(300, 300);

    [Fact]
    public void A_drag_begun_on_a_button_scrolls_and_cancels_the_click()
    {
        var view = MakeView(ScrollAxis.Vertical);
        var clicks = 0;
        // The content is 1000 high, so the card from 600 to 1000 fills the viewport before any
        // scrolling.
        Surface("Card", new Rect(0, 600, 400, 400), view.Content).Node.Add<UiButton>().Clicked += () => clicks++;

        Host.Click("Card");
        // Only the 100 along the axis counts; the 30 sideways must leave the content's left edge
        // at 100.
        Host.Drag("Card", new Vector2(30, 100));
        Assert.Equal(100, view.Scrolled, 0.01f);
        Assert.Equal(100, view.Content.ScreenBounds.X, 0.01f);
        Host.ReleasePointer();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_fling_coasts_until_a_press_catches_it()
    {
        var view = MakeView(ScrollAxis.Vertical);
        Host.Drag(Middle, Middle + new Vector2(0, 100));
        Host.ReleasePointer();
        Host.StepFor(0.3f);
        // More than the dragged 100, so it coasted, yet short of the end at 600, so the press
        // below stops a view still moving.
        Assert.InRange(view.Scrolled, 200, 500);

        var caught = view.Scrolled;
        Host.PressPointer(Middle);
        Host.StepFor(0.3f);
        Assert.Equal(caught, view.Scrolled);
    }

    [Theory]
    [InlineData(ScrollAxis.Vertical, 0, -200)]
    [InlineData(ScrollAxis.Horizontal, 200, 0)]
    public void Content_pulled_past_its_start_resists_and_springs_back(ScrollAxis axis, float x, float y)
    {
        var view = MakeView(axis);
        Host.Drag(Middle, Middle + new Vector2(x, y));
        // A pull of 200 past the start moves the content by little more than half of that at most.
        Assert.InRange(view.Scrolled, -110, -50);

        Host.ReleasePointer();
        Host.StepFor(2);
        Assert.Equal(0, view.Scrolled, 0.1f);
    }

    [Theory]
    [InlineData(ScrollAxis.Vertical)]
    [InlineData(ScrollAxis.Horizontal)]
    public void The_wheel_scrolls_and_stops_at_the_end(ScrollAxis axis)
    {
        var view = MakeView(axis);
        Host.TurnWheel(Middle, -1);
        Assert.Equal(90, view.Scrolled, 0.01f);
        // At 90 a notch this would go far beyond 600, so the end must hold it.
        Host.TurnWheel(Middle, -50);
        Assert.Equal(1, view.Progress, 0.001f);
    }

    private ScrollView MakeView(ScrollAxis axis)
    {
        var viewport = Surface("Viewport", new Rect(100, 100, 400, 400)).Node;
        viewport.Add<UiClip>();
        // Pivot and anchor are both the upper left corner, which pins the start of the content
        // there on either axis.
        var content = new UiRect("Content", viewport) { Pivot = new(0, 1) };
        content.Place(new(0, 1), Vector2.Zero, axis == ScrollAxis.Vertical ? new(400, 1000) : new(1000, 400));
        return viewport.Add(new ScrollView(viewport, content, axis));
    }
}
