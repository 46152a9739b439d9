using System.Runtime.InteropServices;

namespace Quorvane.Engine.Navigation;

/// <summary>The corners of a walk, the start first. Made once and filled again by each <see cref="NavQuery.FindPath"/>.</summary>
public sealed class NavPath
{
    private readonly List<Vector3> _corners = new(32);

    public NavPathStatus Status { get; internal set; }

    public ReadOnlySpan<Vector3> Corners => CollectionsMarshal.AsSpan(_corners);

    /// <summary>Copies as many corners as fit and returns their number.</summary>
    public int CopyCorners(Span<Vector3> buffer)
    {
        var count = Math.Min(buffer.Length, _corners.Count);
        Corners[..count].CopyTo(buffer);
        return count;
    }

    public void Clear()
    {
        _corners.Clear();
        Status = NavPathStatus.Invalid;
    }

    internal void Add(Vector3 corner) => _corners.Add(corner);

    /// <summary>Slides each inner corner along its two legs while the way stays clear, which draws it up to its obstacle.</summary>
    internal void Tighten(NavGrid grid)
    {
        for (var i = 1; i < _corners.Count - 1; i++)
        {
            _corners[i] = Slide(grid, _corners[i], towards: _corners[i - 1], inSightOf: _corners[i + 1]);
            _corners[i] = Slide(grid, _corners[i], towards: _corners[i + 1], inSightOf: _corners[i - 1]);
        }
    }

    private static Vector3 Slide(NavGrid grid, Vector3 corner, Vector3 towards, Vector3 inSightOf)
    {
        for (var stride = (towards - corner) / 2; stride.Length() > NavGrid.CellSize; stride /= 2)
            if (grid.IsOpen(corner + stride) && grid.IsClear(corner + stride, inSightOf)) corner += stride;
        return corner;
    }
}
