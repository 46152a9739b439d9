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
}
