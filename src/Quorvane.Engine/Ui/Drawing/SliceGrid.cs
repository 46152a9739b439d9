namespace Quorvane.Engine.Ui;

/// <summary>How a sprite maps onto a rectangle: the middle slice of the one goes to the middle slice of the other.</summary>
public readonly record struct SliceGrid(Rect Outer, Rect Inner, Rect InnerUv)
{
    public static readonly Rect WholeUv = new(0, 0, 1, 1);

    public static SliceGrid Whole(Rect area) => new(area, area, WholeUv);

    /// <summary>A border that does not fit shrinks along both axes alike, so that round corners stay round.</summary>
    public static SliceGrid Sliced(Rect area, Sprite sprite, float sliceScale)
    {
        var border = Scalar.Clamp(MathF.Min(area.Width, area.Height) / 2, 0, sprite.Border / sliceScale);
        var borderUv = new Vector2(sprite.Border) / sprite.Size;
        return new SliceGrid(area, area.Grown(-border), new Rect(borderUv, Vector2.One - 2 * borderUv));
    }

    public void AddTo(UiMesh mesh, Color32 color)
    {
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
                mesh.AddQuad(Slice(Outer, Inner, column, row), Slice(WholeUv, InnerUv, column, row), color);
    }

    private static Rect Slice(Rect outer, Rect inner, int column, int row)
    {
        ReadOnlySpan<Vector2> cuts = [outer.Min, inner.Min, inner.Max, outer.Max];
        return Rect.FromEdges(cuts[column].X, cuts[row].Y, cuts[column + 1].X, cuts[row + 1].Y);
    }
}
