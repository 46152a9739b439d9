namespace Quorvane.Engine.Physics;

/// <summary>
/// A moving body against one other collider, solved by repeated impulses. It lives for as long as the two stay close,
/// and starts each step from the impulses of the last: that is what lets a stack stand still.
/// </summary>
internal sealed class Contact
{
    /// <summary>Bodies come to rest this far from what they lie on.</summary>
    public const float RestGap = 0.01f;

    private const float Friction = 0.6f;

    /// <summary>The lever, in metres, with which the load resists rolling; without it a barrel would never stop.</summary>
    private const float RollingLever = 0.025f;

    private const float ToleratedOverlap = 0.002f;
    private const float OverlapMendedPerStep = 0.3f;
    private const float MaxMendingSpeed = 3;

    /// <summary>A point within this distance of one from the last step is taken to be the same point.</summary>
    private const float SamePoint = 0.05f;

    private Point[] _points = new Point[Manifold.MaxPoints];
    private Point[] _lastPoints = new Point[Manifold.MaxPoints];
    private int _count;
    private Motion _a = Motion.Immovable;
    private Motion _b = Motion.Immovable;
    private float _rollingMass;
    private Vector3 _rollingImpulse;

    /// <summary>The step in which the pair was last examined.</summary>
    public long SeenInStep { get; set; }

    public bool IsOverlapping { get; private set; }

    public void Forget() => _count = 0;

    /// <summary>Sets the contact up for this step; the manifold's normal leads from b to a. Closer than the kept gap is overlap.</summary>
    public void Prepare(Motion a, Motion b, in Manifold manifold, float keptGap, bool rolls, float dt)
    {
        (_points, _lastPoints) = (_lastPoints, _points);
        var last = _lastPoints.AsSpan(0, a == _a && b == _b ? _count : 0);
        (_a, _b, _count) = (a, b, manifold.Count);

        var tangent = manifold.Normal.AnyPerpendicular();
        var bitangent = Vector3.Cross(manifold.Normal, tangent);
        IsOverlapping = false;
        for (var i = 0; i < _count; i++)
        {
            var (position, distance) = manifold.Points[i];
            var overlap = keptGap - ToleratedOverlap - distance;
            _points[i] = new Point
            {
                Anchor = position - a.CenterOfMass,
                Normal = new ContactAxis(a, b, position, manifold.Normal),
                Tangent = new ContactAxis(a, b, position, tangent),
                Bitangent = new ContactAxis(a, b, position, bitangent),
                FreeApproach = MathF.Max(0, distance - RestGap) / dt,
                MendingSpeed = MathF.Min((overlap > 0 ? overlap * OverlapMendedPerStep : overlap) / dt, MaxMendingSpeed),
            };
            IsOverlapping |= overlap > 0;
            Inherit(ref _points[i], last);
        }

        _rollingImpulse = Vector3.Zero;
        _rollingMass = rolls ? 2 / (Trace(a.InverseInertia) + Trace(b.InverseInertia)) : 0;
    }

    public void WarmStart()
    {
        foreach (ref var point in _points.AsSpan(0, _count))
        {
            point.Normal.Push(ref _a.Velocity, ref _b.Velocity, point.Load);
            point.Tangent.Push(ref _a.Velocity, ref _b.Velocity, point.Grip.X);
            point.Bitangent.Push(ref _a.Velocity, ref _b.Velocity, point.Grip.Y);
        }
    }

    /// <summary>Does nothing once a whole pass has left both bodies alone: most contacts of a standing wall settle at once.</summary>
    public void SolveVelocity(int pass)
    {
        if (pass > Math.Max(_a.StirredInPass, _b.StirredInPass) + 1) return;
        Motion.Twist a = _a.Velocity, b = _b.Velocity;
        float totalLoad = 0;
        foreach (ref var point in _points.AsSpan(0, _count))
        {
            var load = MathF.Max(0, point.Load - (point.Normal.Speed(a, b) + point.FreeApproach) * point.Normal.Mass);
            point.Normal.Push(ref a, ref b, load - point.Load);
            totalLoad += point.Load = load;
        }

        foreach (ref var point in _points.AsSpan(0, _count))
        {
            if (point.Load == 0 && point.Grip == Vector2.Zero) continue;
            var slip = new Vector2(point.Tangent.Speed(a, b), point.Bitangent.Speed(a, b));

            // One mass for both directions, so that friction at its limit acts straight against the slip.
            var grip = (point.Grip - slip * MathF.Min(point.Tangent.Mass, point.Bitangent.Mass)).ClampLength(Friction * point.Load);
            point.Tangent.Push(ref a, ref b, grip.X - point.Grip.X);
            point.Bitangent.Push(ref a, ref b, grip.Y - point.Grip.Y);
            point.Grip = grip;
        }

        _a.Settle(a, pass);
        _b.Settle(b, pass);
        if (_rollingMass > 0) ResistRolling(totalLoad);
    }

    public void SolveOverlap()
    {
        // On copies, as in the velocity passes: they stay in registers, and the two bodies are never the same.
        Motion.Twist a = _a.Correction, b = _b.Correction;
        foreach (ref var point in _points.AsSpan(0, _count))
        {
            var lacking = point.MendingSpeed - point.Normal.Speed(a, b);
            var mending = MathF.Max(0, point.Mending + lacking * point.Normal.Mass);
            point.Normal.Push(ref a, ref b, mending - point.Mending);
            point.Mending = mending;
        }

        (_a.Correction, _b.Correction) = (a, b);
    }

    private static float Trace(in Matrix4x4 matrix) => matrix.M11 + matrix.M22 + matrix.M33;

    private static void Inherit(ref Point point, Span<Point> last)
    {
        foreach (ref var old in last)
        {
            if (old.Load == 0 || Vector3.Distance(old.Anchor, point.Anchor) > SamePoint) continue;
            var grip = old.Tangent.Direction * old.Grip.X + old.Bitangent.Direction * old.Grip.Y;
            point.Grip = new Vector2(Vector3.Dot(grip, point.Tangent.Direction), Vector3.Dot(grip, point.Bitangent.Direction));
            (point.Load, old.Load) = (old.Load, 0);
            return;
        }
    }

    private void ResistRolling(float load)
    {
        var impulse = (_rollingImpulse - (_a.Velocity.Angular - _b.Velocity.Angular) * _rollingMass).ClampLength(RollingLever * load);
        _a.Velocity.Angular += _a.SpinFrom(impulse - _rollingImpulse);
        _b.Velocity.Angular -= _b.SpinFrom(impulse - _rollingImpulse);
        _rollingImpulse = impulse;
    }

    private struct Point
    {
        /// <summary>From the first body's centre of mass.</summary>
        public Vector3 Anchor;

        public ContactAxis Normal;
        public ContactAxis Tangent;
        public ContactAxis Bitangent;

        /// <summary>The speed that just closes the gap. Points that do not touch yet are solved too, so nothing tunnels.</summary>
        public float FreeApproach;

        public float MendingSpeed;

        // The impulses of this step so far: along the normal, across it, and against overlap.
        public float Load;
        public Vector2 Grip;
        public float Mending;
    }
}
