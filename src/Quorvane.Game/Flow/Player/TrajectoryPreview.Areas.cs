namespace Quorvane;

// Outlines on the ground: the fan of a cone strike, or a ring round a fighter about to take off.
public sealed partial class TrajectoryPreview
{
    private const int FanSegments = 16;
    private const int RingSegments = 32;
    private const float RingRadius = 1.2f;
    private const float AreaAlpha = 0.95f;

    /// <summary>A fan aimed at less than a centimetre from its origin faces the world's forward axis.</summary>
    private const float LeastFanAimSquared = 0.0001f;

    private static readonly Color AreaColor = new(1, 0.85f, 0.3f);

    public static bool IsFan(BombSpec spec) =>
        spec.kind is ShotKind.Jab or ShotKind.HeadSwing or ShotKind.Poke or ShotKind.Mill or ShotKind.Shards;

    public void ShowArea(Vector3 origin, Vector3 direction, BombSpec spec, bool ready)
    {
        Begin(spec.isSuper ? SuperColor : AreaColor, ready, spec.isSuper ? LineAlpha : AreaAlpha);
        if (IsFan(spec)) DrawFan(origin.WithY(LineLift), direction, spec);
        else DrawLine(0, Circle(origin.WithY(LineLift), RingRadius, stackalloc Vector3[RingSegments + 1]));
    }

    private void DrawFan(Vector3 origin, Vector3 direction, BombSpec spec)
    {
        var (reach, halfAngle) = spec.kind switch
        {
            ShotKind.Poke => (PandaRules.PokeReach(spec), spec.meleeAngle),
            ShotKind.Mill => (PandaRules.MillReach, PandaRules.FrontHalfAngle),
            _ => (BeeRules.Reach(spec), spec.meleeAngle),
        };

        var flat = direction.Flat;
        var ahead = flat.LengthSquared() < LeastFanAimSquared ? Vector3.Forward : flat.Normalized;
        Span<Vector3> points = stackalloc Vector3[FanSegments + 3];
        points[0] = points[^1] = origin;
        for (var i = 0; i <= FanSegments; i++)
            points[i + 1] = origin + Quaternion.Euler(0, 2 * halfAngle * i / FanSegments - halfAngle, 0) * ahead * reach;
        DrawLine(0, points);
    }

    /// <summary>Fills the buffer with a level circle that ends where it began.</summary>
    private static Span<Vector3> Circle(Vector3 center, float radius, Span<Vector3> points)
    {
        for (var i = 0; i < points.Length; i++) points[i] = center + Vector3.FromHeading(360f * i / (points.Length - 1)) * radius;
        return points;
    }
}
