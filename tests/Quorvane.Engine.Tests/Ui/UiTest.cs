/*
 * Sets up a display of fixed size with a canvas on it, and gives derived tests helpers that place
 * boxes, surfaces and labels by pixel rectangle and measure the mesh a widget draws.
 */
using Quorvane.Engine.Ui;

namespace Quorvane.Engine.Tests;

/// <summary>A test on a canvas whose units are pixels, with the origin of its widgets at the bottom left.</summary>
public abstract class UiTest : EngineTest
{
    protected UiTest()
    {
        // Fixes the size before the canvas is created, so rectangles mean the same in each test.
        Display.Resize(1920, 1080);
        Root = Canvas.Create("Canvas").Node;
    }

    protected UiRect Root { get; }

    protected static Rect BoundsOf(UiGraphic graphic)
    {
        // The result is in the mesh's own space, not the canvas's. A mesh without vertices makes
        // Aggregate throw, so the graphic must draw something.
        var points = graphic.GetMesh().Vertices.ToArray().Select(vertex => vertex.Position).ToList();
        return new Rect(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max) - points.Aggregate(Vector2.Min));
    }

    /// <summary>
    /// Anchoring at zero makes the area's coordinates count from the parent's bottom left corner;
    /// the root is the parent when none is given.
    /// </summary>
    protected UiRect Box(string name, Rect area, UiRect? parent = null) =>
        new UiRect(name, parent ?? Root).Place(Vector2.Zero, area.Center, area.Size);

    protected UiImage Surface(string name, Rect area, UiRect? parent = null) =>
        Box(name, area, parent).Add(new UiImage { CatchesPointer = true });

    protected UiLabel Label(string text, float width = 400, float height = 200) => Box("Label", new Rect(0, 0, width, height))
        .Add(new UiLabel { Font = Assert.IsType<Font>(Font.Load("Fonts/Rubik-Bold")), FontSize = 40, Text = text });
}
