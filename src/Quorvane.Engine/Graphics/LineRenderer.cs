using System.Runtime.InteropServices;

namespace Quorvane.Engine.Graphics;

/// <summary>A line of some width through points in world space.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    private readonly List<Vector3> _points = [];

    /// <summary>Setting copies, so the caller may reuse its buffer.</summary>
    public ReadOnlySpan<Vector3> Points
    {
        get => CollectionsMarshal.AsSpan(_points);
        set
        {
            _points.Clear();
            _points.AddRange(value);
        }
    }

    /// <summary>Joins the last point to the first.</summary>
    public bool Loops { get; set; }

    protected override ReadOnlySpan<Vector3> Path => Points;

    protected override bool IsClosed => Loops;
}
