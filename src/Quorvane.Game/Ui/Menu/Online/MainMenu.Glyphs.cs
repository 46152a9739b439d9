/*
 * Draws the small round icons of the online buttons from simple shapes, so that they need hardly
 * any pictures of their own. MakeGlyph lays the disc and then the parts of the chosen icon,
 * through GlyphBar and GlyphDot. Both turn hundredths into real units with OnGlyph, so one drawing
 * fits any diameter. Parts are stacked in the order of the calls, and a hole has to follow the
 * white shape it cuts.
 */
using Quorvane.Engine.Ui;

namespace Quorvane;

// Round pictograms out of bars and dots. Their parts are measured in hundredths of the diameter; holes are painted in the disc's colour.
public sealed partial class MainMenu
{
    private static readonly Color GlyphWhite = Color.White.WithAlpha(0.97f);

    private enum Glyph
    {
        Plus,
        List,
        Key,
        Globe,
        Lock,
    }

    private static void MakeGlyph(
        string name, SceneObject parent, Vector2 anchor, Vector2 position, float diameter, Color color, Glyph glyph)
    {
        var hole = color.Shaded(0.62f).WithAlpha(0.9f);
        var disc = Ui.MakeImage(name, parent, anchor, position, new(diameter), hole, Ui.Circle).Node;
        switch (glyph)
        {
            case Glyph.Plus:
                GlyphBar(disc, new(0, 0), new(50, 12));
                GlyphBar(disc, new(0, 0), new(12, 50));
                break;
            case Glyph.List:
                // Three lines, at heights -22, 0 and 22.
                for (var row = -1; row <= 1; row++)
                {
                    GlyphDot(disc, new(-24, 22 * row), new(13), GlyphWhite);
                    GlyphBar(disc, new(10, 22 * row), new(40, 10));
                }

                break;
            case Glyph.Key:
                GlyphDot(disc, new(-20, 0), new(38), GlyphWhite);
                // Laid over the white dot, this leaves a ring (38 - 14) / 2 = 12 thick.
                GlyphDot(disc, new(-20, 0), new(14), hole);
                GlyphBar(disc, new(14, 0), new(46, 10));
                GlyphBar(disc, new(22, -12), new(9, 20));
                GlyphBar(disc, new(34, -10), new(9, 16));
                break;
            case Glyph.Globe:
                // Two rings make the outline and the meridian. The narrow one must come after the
                // wide hole, and the bars after both holes, or they would be painted over.
                GlyphDot(disc, new(0, 0), new(62), GlyphWhite);
                GlyphDot(disc, new(0, 0), new(52), hole);
                GlyphDot(disc, new(0, 0), new(30, 62), GlyphWhite);
                GlyphDot(disc, new(0, 0), new(21, 53), hole);
                GlyphBar(disc, new(0, 0), new(62, 5));
                GlyphBar(disc, new(0, 20), new(48, 4));
                GlyphBar(disc, new(0, -20), new(48, 4));
                break;
            case Glyph.Lock:
                Ui.MakeImage("Lock", disc, Ui.Center, Vector2.Zero, OnGlyph(disc, new(62)), GlyphWhite, Ui.Lock);
                GlyphDot(disc, new(0, -3.72f), new(9), hole);
                break;
        }
    }

    private static void GlyphBar(UiRect disc, Vector2 position, Vector2 size)
    {
        var real = OnGlyph(disc, size);
        // Thin bars get a larger slice scale. On a disc of 104, a bar 12 thick is 12.48 real units
        // and gets about 2.4, while 30 or more gives 1. The inner limit keeps a tiny bar from
        // dividing by almost nothing.
        var sliceScale = MathF.Max(1, 30 / MathF.Max(1, MathF.Min(real.X, real.Y)));
        Ui.MakeSliced("Bar", disc, Ui.Center, OnGlyph(disc, position), real, GlyphWhite, Ui.Rounded, sliceScale);
    }

    private static void GlyphDot(UiRect disc, Vector2 position, Vector2 size, Color color) =>
        Ui.MakeImage("Dot", disc, Ui.Center, OnGlyph(disc, position), OnGlyph(disc, size), color, Ui.Circle);

    /// <summary>
    /// On a disc 104 wide, 50 hundredths become 52.
    /// </summary>
    private static Vector2 OnGlyph(UiRect disc, Vector2 hundredths) => hundredths * disc.Width / 100;
}
