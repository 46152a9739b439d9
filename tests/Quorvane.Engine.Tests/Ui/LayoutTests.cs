/*
 * Checks how rectangles get their size and place from screen, anchors, pivot and turn, by changing
 * one of these and reading screen coordinates back.
 */
using Quorvane.Engine.Ui;

namespace Quorvane.Engine.Tests;

public sealed class LayoutTests : UiTest
{
    /// <summary>
    /// The expected sizes fit a scale that is the geometric mean of width / 1920 and height / 1080,
    /// lowered where the canvas would fall under 1920 across or 1000 up: 3840 by 1080 gets 1080 /
    /// 1000 = 1.08.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(2000, 1000, 2036.47f, 1018.23f)]
    [InlineData(3840, 1080, 3555.56f, 1000)]
    [InlineData(960, 1080, 1920, 2160)]
    public void A_canvas_covers_the_screen_and_is_never_narrow_or_low(int width, int height, float across, float up)
    {
        var corner = new UiRect("Corner", Root).Place(Vector2.One, Vector2.Zero, Vector2.One);
        Display.Resize(width, height);

        Near.Equal(new Vector2(across, up), Root.Size, 0.02f);
        Near.Equal(new Vector2(width, height), corner.ScreenCenter, 0.01f);
    }

    [Fact]
    public void A_stretched_rectangle_follows_its_parent_at_once_even_while_hidden()
    {
        var panel = Box("Panel", new Rect(100, 100, 1000, 600));
        // The anchors span the right half of the panel's top edge, (600, 700) to (1100, 700);
        // adding the offsets gives (300, 300) and (1070, 560).
        var shelf = new UiRect("Shelf", panel) { Pivot = new(0.5f, 1) }.Stretch(new(0.5f, 1), Vector2.One, new(-300, -400), new(-30, -140));
        Assert.Equal(Rect.FromEdges(300, 300, 1070, 560), shelf.ScreenBounds);

        panel.SetActive(false);
        // The panel widens about its centre to 0 to 1200, which moves only the shelf's right edge:
        // 1200 - 30 = 1170.
        panel.Width = 1200;
        Assert.Equal(Rect.FromEdges(300, 300, 1170, 560), shelf.ScreenBounds);
    }

    [Fact]
    public void Turns_go_counter_clockwise_about_the_pivot_and_screen_points_map_back()
    {
        var hand = Box("Hand", new Rect(450, 490, 100, 20));
        // The pivot's point stays at (500, 500), so the doubled hand points up from there to (500,
        // 700).
        hand.Pivot = new Vector2(0, 0.5f);
        hand.Angle = 90;
        hand.Scale = 2;

        Near.Equal(new Vector2(500, 600), hand.ScreenCenter, 0.01f);
        Near.Equal(new Vector2(50, 0), hand.FromScreen(new(500, 600)), 0.01f);
        Assert.False(hand.Covers(new(560, 500)));
    }
}
