using static System.MathF;

namespace Quorvane;

/// <summary>The triangle of shoulder, elbow and wrist with which a two-boned arm reaches for a target.</summary>
internal readonly struct ArmReach
{
    private const float MaxStretch = 1.6f;

    private readonly float _upper, _fore;

    /// <param name="down">Where the arm points when the target is at the shoulder.</param>
    /// <param name="stretchFrom">The distance beyond which the bones grow longer.</param>
    /// <param name="widestElbow">Degrees to which the elbow opens at most.</param>
    public ArmReach(Vector3 toTarget, Vector3 down, float upper, float fore, float stretchFrom, float widestElbow = 180)
    {
        var distance = toTarget.Length();
        Direction = distance > Vector3Extensions.MinLength ? toTarget / distance : down;
        Stretch = Scalar.Clamp(distance / stretchFrom, 1, MaxStretch);
        (_upper, _fore) = (upper * Stretch, fore * Stretch);

        // Never quite folded and never quite straight, so that the elbow always has a side.
        var reachable = Scalar.Clamp(distance, Abs(_upper - _fore) + 0.001f, (_upper + _fore) * 0.999f);
        Distance = Min(reachable, Sqrt(_upper * _upper + _fore * _fore - 2 * _upper * _fore * Cos(widestElbow * Scalar.DegToRad)));
    }

    /// <summary>From the shoulder towards the wrist.</summary>
    public Vector3 Direction { get; }

    /// <summary>How many times longer than at rest both bones are.</summary>
    public float Stretch { get; }

    private float Distance { get; }

    /// <summary>The cosine of a triangle's angle between sides a and b.</summary>
    public static float CosineBetween(float a, float b, float opposite) =>
        Scalar.Clamp((a * a + b * b - opposite * opposite) / (2 * a * b), -1, 1);

    /// <summary>From shoulder to elbow and from elbow to wrist, with the elbow out along a unit vector square to the reach.</summary>
    public (Vector3 Upper, Vector3 Fore) Bones(Vector3 bend)
    {
        var cos = CosineBetween(_upper, Distance, opposite: _fore);
        var upper = (Direction * cos + bend * Sqrt(Max(0, 1 - cos * cos))) * _upper;
        return (upper, Direction * Distance - upper);
    }
}
