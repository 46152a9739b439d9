using System.Runtime.InteropServices;

namespace Quorvane.Engine.Graphics;

/// <summary>A band that its object leaves behind. It starts at the object and its far end dies away in game time.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    // Newest first. While the trail emits, the first point rides on the object.
    private readonly List<Vector3> _points = [];
    private readonly List<float> _births = [];
    private bool _wasEmitting;

    /// <summary>Seconds for which a point lives.</summary>
    public float Lifetime { get; set; } = 1;

    /// <summary>Metres that the object moves before it leaves another point.</summary>
    public float PointSpacing { get; set; } = 0.1f;

    /// <summary>While off, what was left dies away where it is; switching on again starts a new band.</summary>
    public bool IsEmitting { get; set; } = true;

    public int PointCount => _points.Count;

    protected internal override int LateOrder => int.MaxValue;

    protected override ReadOnlySpan<Vector3> Path => CollectionsMarshal.AsSpan(_points);

    public void Clear()
    {
        _points.Clear();
        _births.Clear();
    }

    protected override void LateUpdate(float dt)
    {
        if (IsEmitting && !_wasEmitting) Clear();
        _wasEmitting = IsEmitting;
        if (IsEmitting) FollowObject();
        ShortenTail(oldest: Clocks.Game - Lifetime);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    private void FollowObject()
    {
        var headIsLoose = _points.Count >= 2 && Vector3.Distance(_points[0], _points[1]) < PointSpacing;
        if (headIsLoose)
        {
            (_points[0], _births[0]) = (Node.Position, Clocks.Game);
            return;
        }

        _points.Insert(0, Node.Position);
        _births.Insert(0, Clocks.Game);
    }

    /// <summary>The last point slides towards its neighbour, so the tail shrinks smoothly instead of a piece at a time.</summary>
    private void ShortenTail(float oldest)
    {
        while (_births.Count > 0 && _births[^1] < oldest)
        {
            if (_births.Count >= 2 && _births[^2] > oldest)
            {
                _points[^1] = Vector3.LerpClamped(_points[^1], _points[^2], Scalar.InverseLerp(_births[^1], _births[^2], oldest));
                _births[^1] = oldest;
                return;
            }

            _points.RemoveAt(_points.Count - 1);
            _births.RemoveAt(_births.Count - 1);
        }
    }
}
