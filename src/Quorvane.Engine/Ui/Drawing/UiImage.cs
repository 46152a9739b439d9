namespace Quorvane.Engine.Ui;

/// <summary>A tinted sprite or, without one, a solid rectangle.</summary>
public sealed class UiImage : UiGraphic
{
    public Sprite? Sprite { get; set => Change(ref field, value); }

    public ImageStyle Style { get; set => Change(ref field, value); }

    /// <summary>Sprite pixels per canvas unit in a sliced border: below 1 the border grows.</summary>
    public float SliceScale { get; set => Change(ref field, MathF.Max(value, 0.01f)); } = 1;

    /// <summary>Fits the sprite into the rectangle undistorted, pushed towards the pivot. Not for sliced images.</summary>
    public bool KeepsAspect { get; set => Change(ref field, value); }

    /// <summary>How much a filling style shows, 0..1.</summary>
    public float Fill { get; set => Change(ref field, Scalar.Clamp01(value)); } = 1;

    /// <summary>Null for a solid rectangle.</summary>
    public Texture? Texture => Sprite.Exists() && Sprite.Texture.Exists() ? Sprite.Texture : null;

    internal SliceGrid Grid
    {
        get
        {
            if (!Sprite.Exists()) return SliceGrid.Whole(Node.Area);
            if (Style == ImageStyle.Sliced) return SliceGrid.Sliced(Node.Area, Sprite, SliceScale);
            return SliceGrid.Whole(KeepsAspect ? Fitted(Sprite.Size) : Node.Area);
        }
    }

    /// <summary>Shows the sprite or, when it is missing, nothing at all rather than a solid rectangle.</summary>
    public void ShowIcon(Sprite? sprite)
    {
        Sprite = sprite;
        Enabled = sprite.Exists();
    }

    protected override void BuildMesh(UiMesh mesh, in MeshContext context)
    {
        if (context.Area.Width <= 0 || context.Area.Height <= 0) return;
        var grid = Grid;
        var area = grid.Outer;
        switch (Style)
        {
            case ImageStyle.FillFromLeft: mesh.AddQuad(area with { Width = area.Width * Fill }, new Rect(0, 0, Fill, 1), Color); break;
            case ImageStyle.FillClockwiseFromTop: AddFan(mesh, area, startTurn: 0); break;
            case ImageStyle.FillClockwiseFromBottom: AddFan(mesh, area, startTurn: 0.5f); break;
            default: grid.AddTo(mesh, Color); break;
        }
    }

    /// <summary>Where a ray from the middle of the unit square leaves it, a share of a turn clockwise from the top.</summary>
    private static Vector2 OnRim(float turn)
    {
        var (sin, cos) = float.SinCosPi(2 * turn);
        return UiRect.Middle + new Vector2(sin, cos) / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
    }

    private Rect Fitted(Vector2 spriteSize)
    {
        var room = Node.Size / spriteSize;
        var size = spriteSize * MathF.Min(room.X, room.Y);
        return new Rect(-size * Node.Pivot, size);
    }

    private void AddFan(UiMesh mesh, Rect area, float startTurn)
    {
        // In eighths, so that no triangle cuts a corner.
        const float Step = 1f / 8;
        for (var turn = 0f; turn < Fill; turn += Step)
            mesh.AddTriangles(At(UiRect.Middle), At(OnRim(startTurn + turn)), At(OnRim(startTurn + MathF.Min(turn + Step, Fill))));

        UiVertex At(Vector2 uv) => new(area.Min + area.Size * uv, uv, Color);
    }
}
