/*
 * Checks text and clipping on the canvas by reading the pixels of captured frames. Labels are pure
 * red, so a test can count the red pixels of a whole frame, or look at one point, given in a
 * graphic's own coordinates and turned into a screen pixel. The constructor makes a fresh canvas
 * root, since xUnit creates a new instance for each test.
 */
using Quorvane.Engine.Ui;

namespace Quorvane.Desktop.Tests;

public sealed class CanvasPixelTests : WindowTest
{
    private readonly UiRect _root;

    public CanvasPixelTests() => _root = Canvas.Create("Canvas").Node;

    [Fact]
    public void A_letter_is_drawn_upright_and_unmirrored()
    {
        var label = Label("Г", size: 400);
        var frame = Window.Renderer.CaptureFrame();

        AssertColor(Red, ColorAt(frame, label, new(-55, -100)));
        AssertColor(Red, ColorAt(frame, label, new(70, 110)));
        // The letter has no ink at its lower right; mirrored or upside down, it would.
        AssertColor(Color.Black, ColorAt(frame, label, new(70, -100)));
    }

    [Fact]
    public void Signs_from_both_fonts_leave_ink_also_after_the_glyph_atlas_has_overflowed()
    {
        var label = Label("", size: 600);
        foreach (var sign in "Ё«»—×★✓→ЖШЩФЮМ")
        {
            label.Text = $"{sign}";
            Assert.True(Ink(Window.Renderer.CaptureFrame()) > 3000, $"'{sign}' is missing.");
        }
    }

    [Fact]
    public void Text_already_shown_survives_an_overflow_caused_later_in_the_same_frame()
    {
        Label("Счёт", size: 60);
        var before = Ink(Window.Renderer.CaptureFrame());

        // The large letters crowd the glyph atlas but lie 5000 units away, outside the picture, so
        // they add no ink to the count.
        Label("АБВГДЕЖЗИКЛМНОПРСТУФХЦЧШЩ", size: 600).Node.Offset = new Vector2(0, 5000);
        // Keeps the equality below from passing on an empty frame.
        Assert.InRange(before, 500, 5000);
        Assert.Equal(before, Ink(Window.Renderer.CaptureFrame()));
    }

    [Fact]
    public void A_sprite_clip_shows_its_children_only_where_the_sprite_is_opaque()
    {
        var upperHalf = new Sprite(Texture.Paint("Half", 16, 16, (_, y) => y < 8 ? Color.Clear : Color.White));
        var mask = new UiRect("Mask", _root) { Size = new(400) }.Add(new UiImage { Sprite = upperHalf });
        mask.Node.Add(new UiClip { FollowsSprite = true });
        // An inset of -200 makes the cover reach 400 from the centre, twice as far as the mask, so
        // the sample at x = 300 tests the clip's outer edge.
        new UiRect("Cover", mask.Node).Stretch(-200).Add(new UiImage { Color = Green });
        var frame = Window.Renderer.CaptureFrame();

        AssertColor(Green, ColorAt(frame, mask, new(0, 100)));
        AssertColor(Color.Black, ColorAt(frame, mask, new(0, -100)));
        AssertColor(Color.Black, ColorAt(frame, mask, new(300, 100)));
    }

    /// <summary>
    /// Counts pure red only, so the blended edge pixels of a letter are left out.
    /// </summary>
    private static int Ink(Picture frame) => frame.Pixels.Count(Red);

    private static Color ColorAt(Picture frame, UiGraphic graphic, Vector2 local)
    {
        var pixel = graphic.Node.ToScreen(local);
        return frame[(int)pixel.X, (int)pixel.Y];
    }

    private UiLabel Label(string text, int size) => new UiRect("Label", _root)
        .Add(new UiLabel { Font = Assert.IsType<Font>(Font.Load("Fonts/Rubik-Black")), FontSize = size, Color = Red, Text = text });
}
