/*
 * Builds small scenes with the helpers inherited from UiTest and checks the geometry they turn
 * into. The first tests read the mesh or bounds of a single image, the later ones rebuild a whole
 * draw list and look at its batches or its allocations. Boxes are placed by their lower left
 * corner, but a mesh is measured from the pivot of its node, so a centred box of 100 by 100 spans
 * -50 to 50.
 */
using Quorvane.Engine.Ui;

namespace Quorvane.Engine.Tests;

public sealed class DrawingTests : UiTest
{
    private readonly Sprite _sprite = new(new Texture("Frame", 64, 32), border: 10);

    /// <summary>
    /// The border is the sprite's 10 divided by the slice scale, 10 / 0.5 = 20, but at most half
    /// the height, 12 / 2 = 6.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 10)]
    [InlineData(100, 0.5f, 20)]
    [InlineData(12, 1, 6)]
    public void A_sliced_border_follows_its_scale_and_shrinks_to_fit(float height, float sliceScale, float border)
    {
        var image = Box("Plate", new Rect(0, 0, 200, height)).Add(new UiImage { Sprite = _sprite, Style = ImageStyle.Sliced });
        image.SliceScale = sliceScale;

        // The inner corner of the lower left patch: its position moves with the drawn border,
        // while its texture coordinates stay 10 pixels into the 64 by 32 texture.
        var cornerEnd = image.GetMesh().Vertices[2];
        Near.Equal(image.Node.Area.Min + new Vector2(border), cornerEnd.Position);
        Near.Equal(new Vector2(10f / 64, 10f / 32), cornerEnd.Uv);
    }

    /// <summary>
    /// A quarter from the left ends at -50 + 25 = -25, a quarter clockwise from the top is the
    /// upper right quadrant, half from the bottom is the left side, and a fill of 2 counts as full.
    /// </summary>
    [Theory]
    [InlineData(ImageStyle.FillFromLeft, 0.25f, -50, -50, -25, 50)]
    [InlineData(ImageStyle.FillClockwiseFromTop, 0.25f, 0, 0, 50, 50)]
    [InlineData(ImageStyle.FillClockwiseFromBottom, 0.5f, -50, -50, 0, 50)]
    [InlineData(ImageStyle.FillClockwiseFromTop, 2, -50, -50, 50, 50)]
    public void A_fill_covers_its_share(ImageStyle style, float fill, float left, float bottom, float right, float top)
    {
        var image = Box("Meter", new Rect(0, 0, 100, 100)).Add(new UiImage { Style = style });
        // Builds the mesh with the old fill first, so that the bounds below also show that a
        // changed fill reaches a mesh already made.
        image.GetMesh();
        image.Fill = fill;

        Near.Equal(new Vector2(left, bottom), BoundsOf(image).Min, 0.01f);
        Near.Equal(new Vector2(right, top), BoundsOf(image).Max, 0.01f);
    }

    [Fact]
    public void A_kept_aspect_stands_on_the_pivot()
    {
        var image = Box("Portrait", new Rect(0, 0, 200, 200)).Add(new UiImage { Sprite = _sprite, KeepsAspect = true });
        // The sprite is twice as wide as high, so it takes 200 by 100 of the square and rests on
        // the lower edge, where the pivot now is.
        image.Node.Pivot = new Vector2(0.5f, 0);
        Assert.Equal(new Rect(-100, 0, 200, 100), BoundsOf(image));
    }

    [Fact]
    public void Effects_stack_behind_the_graphic_in_the_order_added_and_go_when_destroyed()
    {
        var image = Box("Badge", new Rect(0, 0, 100, 100)).Add(new UiImage { Color = Color.White.WithAlpha(0.2f) });
        var outline = image.Node.Add(new OutlineEffect(new Color(1, 0, 0), new(2, -2)));
        image.Node.Add(new ShadowEffect(new Color(0, 0, 1), new(0, -10)));

        // The outline widens the box by 2 on all sides, and the shadow copies box and outline 10
        // lower: -52 - 10 = -62.
        Assert.Equal(Rect.FromEdges(-52, -62, 52, 52), BoundsOf(image));
        // Vertices come in drawing order, so the effect added last lies furthest back; the opaque
        // effect colours take on the image's alpha, 0.2 * 255 = 51.
        var layers = image.GetMesh().Vertices.ToArray().Select(vertex => vertex.Color).Distinct();
        Assert.Equal([new Color32(0, 0, 255, 51), new Color32(255, 0, 0, 51), new Color32(255, 255, 255, 51)], layers);

        outline.DestroyNow();
        Assert.Equal(Rect.FromEdges(-50, -60, 50, 50), BoundsOf(image));
    }

    [Fact]
    public void The_draw_list_runs_back_to_front_with_group_alpha_and_clips()
    {
        // Made first but on a canvas of order 5, so it must still be drawn last.
        Surface("Front", new Rect(0, 0, 10, 10), Canvas.Create("Above", order: 5).Node).Color = new Color(0, 0, 1);
        var window = Box("Window", new Rect(100, 100, 50, 50));
        window.Add<UiClip>();
        window.Add(new UiGroup { Alpha = 0.2f });
        Surface("Inside", new Rect(0, 0, 500, 500), window).Color = new Color(1, 0, 0);
        Surface("Hidden", new Rect(0, 0, 10, 10)).Node.SetActive(false);
        Surface("Clear", new Rect(0, 0, 10, 10)).Color = Color.Clear;

        var list = new UiDrawList();
        list.Rebuild();

        // Two quads of six vertices remain: the hidden and the fully clear surface give no batch,
        // and the unclipped one carries the whole screen as its clip.
        var drawn = list.Batches.ToArray().Select(batch => (list.Vertices[batch.First].Color, batch.Brush.Clip, batch.Count));
        Assert.Equal(
            [(new Color32(255, 0, 0, 51), new Rect(100, 100, 50, 50), 6), (new Color32(0, 0, 255), new Rect(0, 0, 1920, 1080), 6)],
            drawn);
    }

    [Fact]
    public void Redrawing_an_unchanged_canvas_allocates_nothing()
    {
        // Outlined text, a radial fill and a clip shaped by a sprite are all in the scene, so the
        // zero covers more than plain quads.
        Label("Счёт 2 : 1").Node.Add(new OutlineEffect(Color.Black, new(2, -2)));
        var meter = Box("Meter", new Rect(0, 0, 100, 100)).Add(new UiImage { Sprite = _sprite, Style = ImageStyle.FillClockwiseFromTop });
        meter.Node.Add(new UiClip { FollowsSprite = true });
        Surface("Inside", new Rect(0, 0, 10, 10), meter.Node);
        Surface("Beside", new Rect(10, 0, 10, 10), meter.Node);
        var list = new UiDrawList();

        Assert.Equal(0, Allocations.Of(list.Rebuild));
    }
}
