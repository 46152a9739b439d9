namespace Quorvane.Engine.Physics;

public sealed partial class CharacterBody
{
    /// <summary>The upward part of the normal of a 45° slope, the steepest that can be walked up.</summary>
    private const float WalkableNormalY = 0.707f;

    /// <summary>Anything below that leans at least this much carries the character, even while it slides off.</summary>
    private const float CarryingNormalY = 0.1f;

    private const float GroundProbe = 0.002f;
    private const float LedgeProbe = 0.02f;
    private const float ToleratedOverlap = 0.001f;
    private const int MaxSlides = 5;

    private readonly List<Collider> _nearby = [];

    // The capsule with its skin, where the move under way has brought it so far.
    private Solid _hull;

    private float Feet => _hull.Start.Y - _hull.Radius;

    /// <summary>Works out a move: out of overlaps, up, sideways, then down. Returns the way made.</summary>
    private Vector3 Travel(Vector3 step)
    {
        var halfShaft = Vector3.Up * MathF.Max(0, Solid.HalfShaft.Y - SkinWidth);
        _hull = Solid.Capsule(Solid.Center - halfShaft, Solid.Center + halfShaft, Solid.Radius + SkinWidth);
        var start = _hull.Center;
        var reach = step.Length() + StepOffset;

        FindNearby(reach);
        if (LeaveOverlaps(reach)) FindNearby(reach);
        if (step.Y > 0 && Advance(Vector3.Up, step.Y, out var ceiling) < step.Y) Report(ceiling, Vector3.Up);

        var feetBefore = Feet;
        Walk(step.Flat);
        Descend(MathF.Max(0, Feet - feetBefore) + MathF.Max(0, -step.Y));
        if (step.Y > 0 && Feet <= feetBefore + GroundProbe) IsGrounded = false;
        return _hull.Center - start;
    }

    private void FindNearby(float reach)
    {
        _nearby.Clear();
        foreach (var other in BroadPhase.Gather(_hull.Bounds.Grown(reach), includeTriggers: false))
            if (other != this && !Ignores(other) && !other.Ignores(this)) _nearby.Add(other);
    }

    /// <summary>Steps out of the deepest overlap. Loose bodies are left alone: it is they that give way.</summary>
    private bool LeaveOverlaps(float reach)
    {
        var deepest = new Gap(-ToleratedOverlap, Vector3.Zero, Vector3.Zero);
        var bounds = _hull.Bounds.Grown(-ToleratedOverlap);
        foreach (var other in _nearby)
        {
            if (other.Body is { IsMoving: true } || !other.Entry.Bounds.Overlaps(bounds)) continue;
            var gap = Gap.Between(_hull, other.Solid);
            if (gap.Distance < deepest.Distance) deepest = gap;
        }

        if (deepest.Normal == Vector3.Zero) return false;

        // Swept like any move, so that a crowd cannot squeeze anyone through a wall.
        FindNearby(reach - deepest.Distance);
        var isOverhang = deepest.Normal.Y < 0 && deepest.Normal.Y > -WalkableNormalY;
        Advance(isOverhang ? deepest.Normal.Flat.Normalized : deepest.Normal, -deepest.Distance, out _);
        return true;
    }

    private void Walk(Vector3 wish)
    {
        var direction = wish.Normalized;
        var highestLedge = Feet + StepOffset;
        var motion = wish;
        for (var slide = 0; slide < MaxSlides && Vector3.Dot(motion, direction) > MinMove; slide++)
        {
            if (!Blocks(ref motion, out var hit)) return;
            Report(hit, direction);
            motion = motion.Flat;
            if (hit.Normal.Y >= WalkableNormalY) motion.Y = MathF.Max(0, -Vector3.Dot(motion, hit.Normal) / hit.Normal.Y);
            else if (!TryStepUp(hit, highestLedge)) motion = motion.ProjectOnPlane(hit.Normal.Flat);
        }
    }

    private bool TryStepUp(in CastHit hit, float highestLedge)
    {
        if (!IsLedge(hit, highestLedge)) return false;
        var rise = hit.Point.Y - Feet + GroundProbe;
        return rise > 0 && Advance(Vector3.Up, rise, out _) == rise;
    }

    private void Descend(float depth)
    {
        if (depth < GroundProbe)
        {
            IsGrounded = Cast(Vector3.Down, GroundProbe, out var below) && below.Normal.Y > CarryingNormalY;
            if (IsGrounded) return;
        }

        IsGrounded = false;
        var motion = Vector3.Down * depth;
        for (var slide = 0; slide < MaxSlides && motion.Y < -MinMove; slide++)
        {
            if (!Blocks(ref motion, out var hit)) return;
            Report(hit, Vector3.Down);
            IsGrounded |= hit.Normal.Y > CarryingNormalY;
            if (hit.Normal.Y >= WalkableNormalY || IsLedge(hit, Feet + StepOffset)) return;
            motion = motion.ProjectOnPlane(hit.Normal);
        }
    }

    /// <summary>The round foot meets an edge with a steep normal; the face just behind the edge tells a ledge from a slope.</summary>
    private static bool IsLedge(in CastHit hit, float highest)
    {
        if (hit.Point.Y > highest + GroundProbe) return false;
        var above = hit.Point + (Vector3.Up - hit.Normal.Flat.Normalized) * LedgeProbe;
        return Sweep.Ray(above, Vector3.Down, 3 * LedgeProbe, hit.Collider.Solid, out var top) && top.Normal.Y >= WalkableNormalY;
    }

    /// <summary>Makes as much of the motion as is free; when something is in the way, the rest is left in it.</summary>
    private bool Blocks(ref Vector3 motion, out CastHit hit)
    {
        var length = motion.Length();
        var direction = motion / length;
        var left = length - Advance(direction, length, out hit);
        motion = direction * left;
        return left > 0;
    }

    private float Advance(Vector3 direction, float distance, out CastHit hit)
    {
        if (Cast(direction, distance, out hit)) distance = hit.Distance;
        _hull = _hull with { Center = _hull.Center + direction * distance };
        return distance;
    }

    private bool Cast(Vector3 direction, float distance, out CastHit hit)
    {
        var from = _hull.Bounds.Grown(Sweep.Tolerance);
        var swept = from.Including(new Bounds(from.Min + direction * distance, from.Max + direction * distance));
        var isHit = false;
        hit = default;
        foreach (var other in _nearby)
        {
            if (!other.Entry.Bounds.Overlaps(swept) || !Sweep.Round(_hull, direction, distance, other.Solid, out var touch)) continue;
            hit = new CastHit(other, touch.Point, touch.Normal, touch.Distance);
            distance = touch.Distance;
            isHit = true;
        }

        return isHit;
    }
}
