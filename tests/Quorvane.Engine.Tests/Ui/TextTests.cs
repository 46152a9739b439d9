/*
 * Checks how text becomes a mesh: which font supplies a glyph, how wide and tall lines come out,
 * and where wrapping, truncating, shrinking, alignment and colour tags put or drop letters. Each
 * test builds a label through the base class, changes one or two properties and reads the
 * measurement or mesh back. Letters are counted through vertices, six to a visible letter.
 */
using Quorvane.Engine.Ui;

namespace Quorvane.Engine.Tests;

public sealed class TextTests : UiTest
{
    /// <summary>
    /// Height of one line at the font size of 40 that the helper gives its labels: 47.4 units.
    /// </summary>
    private const float LineHeight = 40 * 1.185f;

    [Theory]
    [InlineData("Ё«»—×·Wя", "Fonts/Rubik-Bold")]
    [InlineData("★✓→", "Fonts/DejaVuSans-Bold")]
    public void Every_sign_the_game_uses_has_a_shape(string signs, string fontPath)
    {
        // The label's own font is Rubik-Bold, so a glyph that reports the DejaVuSans path was
        // found through a fallback from it.
        var font = Label("").Font;
        Assert.All(signs.Select(font.GlyphOf), glyph =>
        {
            Assert.Equal(fontPath, glyph.Font.Path);
            Assert.NotEqual(0, glyph.Index);
            Assert.InRange(glyph.Ink.Width, 0.1f, glyph.Advance);
        });
    }

    [Fact]
    public void A_width_is_that_of_the_longest_line_at_any_window_size_and_while_hidden()
    {
        var label = Label("Щука");
        var width = label.TextWidth;
        Assert.InRange(width, 100, 130);

        Display.Resize(333, 200);
        label.Node.SetActive(false);
        // The second line repeats the measured word twice, so twice the first width is expected;
        // the short first line must not count.
        label.Text = "Я\nЩукаЩука";
        Assert.Equal(2 * width, label.TextWidth, 0.01f);
    }

    [Theory]
    [InlineData("один два", 1)]
    [InlineData("один два три четыре", 2)]
    [InlineData("один два                 три", 2)]
    [InlineData("один\n\nдва", 3)]
    [InlineData("ШШШШШШШШШШШШШШШШ", 3)]
    public void Wrapped_text_stays_within_its_width(string text, int lines)
    {
        var label = Label(text, width: 300);
        label.Wraps = true;
        // An empty line counts, so "один\n\nдва" is three lines or 142.2 units, and the long word
        // without spaces is broken inside to make three as well.
        Assert.Equal(lines * LineHeight, label.TextHeight, 0.1f);
        Assert.InRange(BoundsOf(label).Width, 50, 304);
    }

    [Theory]
    [InlineData(100, 2)]
    [InlineData(10, 1)]
    public void Truncating_drops_the_lines_that_do_not_fit_but_never_the_first(float height, int lines)
    {
        var label = Label("а\nб\nв", height: height);
        label.Truncates = true;
        // Three one-letter lines need 142.2 units. A height of 100 holds two (94.8), and a height
        // of 10 holds none but still shows the first, leaving 6 vertices.
        Assert.Equal(lines * 6, label.GetMesh().Vertices.Length);
    }

    [Theory]
    [InlineData(1.5f, 40)]
    [InlineData(0.5f, 20)]
    [InlineData(0.1f, 12)]
    public void Shrinking_takes_the_largest_size_that_fits(float room, int size)
    {
        var label = Label("Очень длинное имя");
        // The width is measured while shrinking is off. Half of it gives 40 * 0.5 = 20, a tenth
        // would give 4 and stops at the minimum of 12, and spare room does not enlarge the text
        // past 40.
        label.Node.Width = label.TextWidth * room;
        label.MinFontSize = 12;
        Assert.Equal(size, label.ShownFontSize);
    }

    [Theory]
    [InlineData(TextAlign.TopLeft, -185, 76)]
    [InlineData(TextAlign.Center, 0, 0)]
    [InlineData(TextAlign.Right, 185, 0)]
    [InlineData(TextAlign.Bottom, 0, -76)]
    public void Text_lies_where_it_is_aligned(TextAlign align, float x, float y)
    {
        var label = Label("Н");
        label.Align = align;
        // Positions count from the middle of the 400 by 200 box. A top line therefore centres at
        // 100 - 47.4 / 2, about 76, and the letter's own half width keeps it about 15 from the
        // side.
        Near.Equal(new Vector2(x, y), BoundsOf(label).Center, 2);
    }

    [Fact]
    public void A_colour_tag_paints_its_letters_unless_rich_text_is_off_or_it_is_malformed()
    {
        var label = Label("а<color=#8CF08C>б</color>в");
        label.Color = Color.White.WithAlpha(0.2f);
        var colors = label.GetMesh().Vertices.ToArray().Chunk(6).Select(quad => quad[0].Color);
        // A tag replaces the colour but keeps the label's alpha: 0.2 * 255 = 51 on all three
        // letters.
        Assert.Equal([new Color32(255, 255, 255, 51), new Color32(0x8C, 0xF0, 0x8C, 51), new Color32(255, 255, 255, 51)], colors);

        label.IsRichText = false;
        Assert.Equal(label.Text.Length * 6, label.GetMesh().Vertices.Length);

        label.IsRichText = true;
        // Neither a bad hex value nor an unclosed tag is taken as markup, so each character is
        // drawn as a letter. The text has no spaces, which lets its length stand for the letter
        // count.
        label.Text = "<color=#XYZXYZ></color><color=#";
        Assert.Equal(label.Text.Length * 6, label.GetMesh().Vertices.Length);
    }
}
