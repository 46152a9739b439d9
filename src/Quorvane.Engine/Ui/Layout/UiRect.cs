namespace Quorvane.Engine.Ui;

/// <summary>
/// A scene object with a rectangle that is tied to its parent's. Its own space is in canvas units around its pivot, y up;
/// its world is the screen, in pixels from the bottom left. Layout is eager, so it reads true at once, also while inactive.
/// </summary>
public sealed class UiRect : SceneObject
{
    /// <summary>The anchor or pivot in the middle of a rectangle.</summary>
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    // The points of the parent, as shares of its size, that the lower left and the upper right corner are tied to.
    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _offset;
    private Vector2 _sizeBeyondAnchors;

    public UiRect(string name, SceneObject? parent = null) : base(name, parent) => Arrange();

    /// <summary>The point of the rectangle, as shares of its size, that is placed and that it turns and scales about.</summary>
    public Vector2 Pivot { get => _pivot; set => Change(ref _pivot, value); }

    /// <summary>From the anchor to the pivot. Move widgets with this: the layout overwrites their local position.</summary>
    public Vector2 Offset { get => _offset; set => Change(ref _offset, value); }

    /// <summary>What the rectangle adds to the span between its anchors: negative for a stretched one with margins.</summary>
    public Vector2 SizeBeyondAnchors { get => _sizeBeyondAnchors; set => Change(ref _sizeBeyondAnchors, value); }

    /// <summary>The real size, stretched or not.</summary>
    public Vector2 Size { get => Area.Size; set => SizeBeyondAnchors = value - AnchorSpan; }

    public float Width { get => Area.Width; set => SizeBeyondAnchors = _sizeBeyondAnchors with { X = value - AnchorSpan.X }; }

    public float Height { get => Area.Height; set => SizeBeyondAnchors = _sizeBeyondAnchors with { Y = value - AnchorSpan.Y }; }

    /// <summary>Degrees counter-clockwise about the pivot, read back as −180..180.</summary>
    public float Angle
    {
        get => Scalar.DeltaAngle(0, LocalRotation.EulerAngles.Z);
        set => LocalRotation = Quaternion.Euler(0, 0, value);
    }

    /// <summary>A uniform scale about the pivot.</summary>
    public float Scale { get => LocalScale.Y; set => LocalScale = new Vector3(value, value, 1); }

    /// <summary>The rectangle in its own space.</summary>
    public Rect Area { get; private set; }

    public Vector2 ScreenCenter => ToScreen(Area.Center);

    /// <summary>The upright box around the rectangle on the screen.</summary>
    public Rect ScreenBounds
    {
        get
        {
            var matrix = ScreenMatrix;
            var reach = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Area.Width)
                + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Area.Height);
            return Rect.Around(ScreenCenter, reach);
        }
    }

    /// <summary>From the rectangle's own space to the screen.</summary>
    public Matrix3x2 ScreenMatrix
    {
        get
        {
            ref readonly var world = ref WorldMatrix;
            return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        }
    }

    private Rect ParentArea => (Parent as UiRect)?.Area ?? default;

    private Vector2 AnchorSpan => ParentArea.Size * (_anchorMax - _anchorMin);

    /// <summary>Gives the rectangle a fixed size, with its pivot at an offset from one point of the parent.</summary>
    public UiRect Place(Vector2 anchor, Vector2 offset, Vector2 size) => Set(anchor, anchor, offset, size);

    /// <summary>Covers the parent; a negative margin reaches beyond it.</summary>
    public UiRect Stretch(float margin = 0) => Stretch(Vector2.Zero, Vector2.One, new Vector2(margin), new Vector2(-margin));

    /// <summary>Ties the lower left and upper right corners to two anchors, each at its offset. Set the pivot first.</summary>
    public UiRect Stretch(Vector2 anchorMin, Vector2 anchorMax, Vector2 lowerLeft, Vector2 upperRight) =>
        Set(anchorMin, anchorMax, lowerLeft + (upperRight - lowerLeft) * _pivot, upperRight - lowerLeft);

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, ScreenMatrix);

    /// <summary>A screen position in the rectangle's own space; the pivot, when the rectangle is scaled to nothing.</summary>
    public Vector2 FromScreen(Vector2 screen) =>
        Matrix3x2.Invert(ScreenMatrix, out var inverse) ? Vector2.Transform(screen, inverse) : Vector2.Zero;

    public bool Covers(Vector2 screen) =>
        Matrix3x2.Invert(ScreenMatrix, out var inverse) && Area.Contains(Vector2.Transform(screen, inverse));

    protected override void OnParentChanged() => Arrange();

    private UiRect Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 offset, Vector2 sizeBeyondAnchors)
    {
        (_anchorMin, _anchorMax, _offset, _sizeBeyondAnchors) = (anchorMin, anchorMax, offset, sizeBeyondAnchors);
        Arrange();
        return this;
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value) return;
        setting = value;
        Arrange();
    }

    private void Arrange()
    {
        var anchor = ParentArea.Min + ParentArea.Size * _anchorMin + AnchorSpan * _pivot;
        LocalPosition = new Vector3(anchor + _offset, 0);

        var size = AnchorSpan + _sizeBeyondAnchors;
        var area = new Rect(-size * _pivot, size);
        if (area == Area) return;
        Area = area;
        for (var i = 0; i < Children.Count; i++) (Children[i] as UiRect)?.Arrange();
    }
}
