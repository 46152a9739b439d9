/*
 * Releases one bomb above each point in list order, with Interval as the pace. Begin creates the
 * scene object that carries the rain, and Update works through the points and then destroys that
 * object, so callers need not end it. The bombs come from Bomb.Spawn and share one owner, spec and
 * super flag.
 */
namespace Quorvane;

/// <summary>Drops bombs from the sky onto a list of points, one after another.</summary>
public sealed class BombRain : Component
{
    public const float DropHeight = 9;

    /// <summary>Seconds between two drops.</summary>
    public const float Interval = 0.09f;

    private static readonly Vector3 DropVelocity = new(0, -4, 0);

    private readonly Fighter? _owner;
    private readonly BombSpec _spec;
    private readonly Vector3[] _points;
    private readonly bool _chargesSuper;
    private float _timer;
    private int _next;

    private BombRain(Fighter? owner, BombSpec spec, Vector3[] points, bool chargesSuper) =>
        (_owner, _spec, _points, _chargesSuper) = (owner, spec, points, chargesSuper);

    /// <summary>
    /// Copies the points, because Bomb passes its shared Scatter list, which the next cluster
    /// refills while drops may still be due.
    /// </summary>
    public static BombRain Begin(Fighter? owner, BombSpec spec, IEnumerable<Vector3> points, bool chargesSuper = true) =>
        new SceneObject("NutRain", ArenaBuilder.DynamicRoot).Add(new BombRain(owner, spec, [.. points], chargesSuper));

    protected override void Update(float dt)
    {
        // The timer starts at zero, so the first update drops at once, and a long frame catches
        // up: a first dt of 0.2 runs the timer through -0.2, -0.11 and -0.02, three drops, and
        // stops at 0.07.
        for (_timer -= dt; _timer <= 0 && _next < _points.Length; _timer += Interval)
            Bomb.Spawn(_owner, _spec, _points[_next++] + Vector3.Up * DropHeight, DropVelocity).ChargesSuper = _chargesSuper;
        if (_next == _points.Length) Node.Destroy();
    }
}
