/*
 * Keeps a handful of stars floating in the arena and replaces each one that the collector takes.
 * Begin must run once the new arena stands, since placing reads its size and its dynamic root.
 * Each frame Update forgets destroyed stars, animates the rest and passes those within reach to
 * Collect, which pays the bank and calls PlaceStar. PlaceStar lets StarSpawner pick a point, with
 * IsFree as the test of the ground.
 */
using Quorvane.Engine.Navigation;
using Quorvane.Engine.Physics;

namespace Quorvane;

/// <summary>The few golden stars that float over the arena for the local player alone; each goes straight to the star bank.</summary>
public sealed class StarField : Component
{
    public const float PickupRadius = 1.1f;

    private const int PlacingAttempts = 40;
    private const float FloatHeight = 0.75f;
    private const float SpinDegreesPerSecond = 120;
    private const float StartScale = 0.05f;
    private const float GrowthPerSecond = 3;
    private const float PickupEffectSize = 0.6f;

    // A star needs walkable floor right under it and a ball of free air round it.
    private const float FloorSearch = 0.4f;
    private const float MaxFloorOffset = 0.3f;
    private const float RoomHeight = 1.1f;
    private const float RoomRadius = 0.9f;

    /// <summary>
    /// Reused by each query to avoid allocating; only the first entries, up to the returned count,
    /// belong to the latest one.
    /// </summary>
    private static readonly Collider[] Overlap = new Collider[8];

    private readonly List<SceneObject> _stars = [];
    private readonly List<Vector3> _starPoints = [];
    private readonly List<Vector3> _fighterPoints = [];
    private Fighter? _collector;
    /// <summary>
    /// One mesh serves all stars: built when the first is placed, destroyed with this component.
    /// </summary>
    private Mesh? _mesh;

    /// <summary>The player took the star that floated at that point.</summary>
    public event Action<Vector3>? Collected;

    public IReadOnlyList<SceneObject> Stars => _stars;

    public int Count => _stars.Count;

    private static Random Rng => Dice.Source;

    /// <summary>Places a new round's stars. The old ones went with the previous arena.</summary>
    public void Begin(Fighter? collector)
    {
        _collector = collector;
        _stars.Clear();
        // The upper bound of Next is exclusive, hence the added one: 3, 4 or 5 stars.
        var count = Rng.Next(StarSpawner.MinOnField, StarSpawner.MaxOnField + 1);
        for (var i = 0; i < count; i++) PlaceStar();
    }

    protected override void Update(float dt)
    {
        _stars.RemoveAll(static star => !star.Exists());
        for (var i = 0; i < _stars.Count; i++) Float(_stars[i], phase: i, dt);
        if (!_collector.Exists() || !_collector.IsAlive || MatchManager.Instance is not { InputEnabled: true }) return;

        // Runs backwards because Collect removes the star at this index and may append a new one;
        // the lower indices still to be visited stay put.
        for (var i = _stars.Count - 1; i >= 0; i--)
            if (Ballistics.FlatDistance(_stars[i].Position, _collector.Node.Position) <= PickupRadius) Collect(_stars[i]);
    }

    protected override void OnDestroy() => _mesh?.Destroy();

    private static void Float(SceneObject star, int phase, float dt)
    {
        star.Rotation = Quaternion.Euler(0, SpinDegreesPerSecond * dt, 0) * star.Rotation;
        star.Position = star.Position.WithY(FloatHeight + 0.15f * MathF.Sin(3 * Clocks.Game + phase));
        // Grows from 0.05 to full size at 3 per second, which takes about 0.32 seconds.
        star.LocalScale = new Vector3(MathF.Min(1, star.LocalScale.X + GrowthPerSecond * dt));
    }

    private static bool IsFree(Vector3 point)
    {
        if (!NavQuery.TryNearest(point, FloorSearch, out var floor) || Ballistics.FlatDistance(point, floor) > MaxFloorOffset) return false;

        // Triggers count: no stars in bushes or in the water.
        var count = PhysicsWorld.OverlapSphere(point + Vector3.Up * RoomHeight, RoomRadius, Overlap, includeTriggers: true);
        // Fighters do not block a place here, since StarSpawner already keeps its own distance
        // from them. With radius 0.9 round a centre 1.1 up, the ball ends 0.2 above the point, so
        // level floor does not count as an obstacle.
        foreach (var collider in Overlap.AsSpan(0, count))
            if (collider.Fighter is null) return false;
        return true;
    }

    private void Collect(SceneObject star)
    {
        star.Destroy();
        // Must come before PlaceStar, which measures gaps from each star in the list; otherwise
        // the taken star would still bar its surroundings.
        _stars.Remove(star);
        StarBank.Add(1);
        ExplosionFx.Spawn(star.Position, PickupEffectSize, ExplosionFx.Style.Pickup);
        Collected?.Invoke(star.Position);
        PlaceStar();
    }

    private void PlaceStar()
    {
        _starPoints.Clear();
        _fighterPoints.Clear();
        foreach (var other in _stars) _starPoints.Add(other.Position);
        foreach (var fighter in Fighter.All) _fighterPoints.Add(fighter.Node.Position);
        var (width, length) = (ArenaBuilder.Width, ArenaBuilder.Length);
        // When all 40 attempts fail no star is placed, and the field goes on with one fewer.
        if (!StarSpawner.TryPick(Rng, width, length, _starPoints, _fighterPoints, IsFree, out var point, PlacingAttempts)) return;

        if (!_mesh.Exists()) _mesh = StarMesh.Build(outer: 0.42f, inner: 0.19f, thickness: 0.16f);
        var star = MeshRenderer.Create("Star", ArenaBuilder.DynamicRoot, _mesh, Palette.Get(Palette.Star)).Node;
        star.Position = point.WithY(FloatHeight);
        star.LocalScale = new Vector3(StartScale);
        _stars.Add(star);
    }
}
