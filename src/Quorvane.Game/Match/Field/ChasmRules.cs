namespace Quorvane;

/// <summary>Knows where the arena's chasms are, and how close to them things may come. Heights play no part.</summary>
public static partial class ChasmRules
{
    /// <summary>Walkers are kept this far from an edge.</summary>
    public const float EdgeKeep = 0.2f;

    /// <summary>A point this far past an edge falls.</summary>
    public const float FallDepth = 0.3f;

    /// <summary>A remote fighter that dies within this reach of a chasm is shown sinking.</summary>
    public const float FallLook = 0.35f;

    /// <summary>Seconds after being airborne in which a fighter does not fall.</summary>
    public const float AfterAir = 0.45f;

    /// <summary>Seconds that the server waits after a pull into a chasm before it forces the fall.</summary>
    public const float ServerFallGrace = 0.3f;

    /// <summary>Seconds that a remote fighter must stay over a chasm before it falls.</summary>
    public const float PoseFallDelay = 0.25f;

    /// <summary>How far from an edge a coin lands.</summary>
    public const float CoinMargin = 0.6f;

    /// <summary>A step along an edge may come out this much deeper by rounding.</summary>
    private const float AlongEdgeSlack = 0.0001f;

    /// <summary>A step, or one axis of it, shorter than these is no movement.</summary>
    private const float LeastStepSquared = 1e-12f, LeastSlide = 1e-7f;

    private static readonly List<Rect> Rects = [];
    private static MapPlan? _plan;
    private static int _count = -1;

    /// <summary>The chasms of the current plan, as rectangles in x and z.</summary>
    public static IReadOnlyList<Rect> Current => Refreshed();

    public static bool Any => Current.Count > 0;

    /// <summary>The distance to the nearest edge inside the rectangle; negative outside it.</summary>
    public static float Depth(Rect rect, Vector3 point) =>
        MathF.Min(MathF.Min(point.X - rect.X, rect.XMax - point.X), MathF.Min(point.Z - rect.Y, rect.YMax - point.Z));

    /// <summary>The greatest depth over all chasms; minus infinity without any.</summary>
    public static float Depth(Vector3 point)
    {
        var depth = float.NegativeInfinity;
        foreach (var rect in Refreshed()) depth = MathF.Max(depth, Depth(rect, point));
        return depth;
    }

    public static bool Falls(Vector3 point) => Depth(point) >= FallDepth;

    public static bool Near(Vector3 point, float reach) => Depth(point) > -reach;

    /// <summary>Near a chasm a step may lead away from it or along it, but never deeper.</summary>
    public static bool Allowed(Vector3 from, Vector3 to)
    {
        foreach (var rect in Refreshed())
        {
            var depth = Depth(rect, to);
            if (depth > -EdgeKeep && depth > Depth(rect, from) + AlongEdgeSlack) return false;
        }

        return true;
    }

    /// <summary>Whether a landing may be moved to that spot: no deeper towards a chasm, and onto ground that holds.</summary>
    public static bool CanLand(Vector3 from, Vector3 spot) => Allowed(from, spot) && !Falls(spot);

    /// <summary>The part of a step that slides along an edge instead of crossing it, and the way that the edge pushes back.</summary>
    public static Vector3 Clamp(Vector3 from, Vector3 step, out Vector3 normal)
    {
        normal = Vector3.Zero;
        if (!Any || step.Flat.LengthSquared() < LeastStepSquared || Allowed(from, from + step)) return step;

        var slidesAlongX = MathF.Abs(step.X) > LeastSlide && Allowed(from, from + step.WithZ(0));
        var slidesAlongZ = MathF.Abs(step.Z) > LeastSlide && Allowed(from, from + step.WithX(0));
        var back = new Vector3(-Scalar.Sign(step.X), 0, -Scalar.Sign(step.Z));
        if (slidesAlongX && (MathF.Abs(step.X) >= MathF.Abs(step.Z) || !slidesAlongZ))
        {
            normal = back.WithX(0);
            return step.WithZ(0);
        }

        normal = slidesAlongZ ? back.WithZ(0) : back.Normalized;
        return slidesAlongZ ? step.WithX(0) : new Vector3(0, step.Y, 0);
    }

    /// <summary>Moves a point that lies in or near a chasm to the margin beyond its nearest edge.</summary>
    public static Vector3 Outside(Vector3 point, float margin)
    {
        foreach (var rect in Refreshed())
        {
            var depth = Depth(rect, point);
            if (depth <= -margin) continue;

            if (point.X - rect.X <= depth) point.X = rect.X - margin;
            else if (rect.XMax - point.X <= depth) point.X = rect.XMax + margin;
            else if (point.Z - rect.Y <= depth) point.Z = rect.Y - margin;
            else point.Z = rect.YMax + margin;
        }

        return point;
    }

    private static List<Rect> Refreshed()
    {
        var plan = ArenaBuilder.Plan;
        var count = plan.chasms.Count;
        if (plan == _plan && count == _count) return Rects;

        (_plan, _count) = (plan, count);
        Rects.Clear();
        foreach (var piece in plan.chasms) Rects.Add(Rect.Around(piece.center.XZ, piece.size.XZ));
        return Rects;
    }
}
