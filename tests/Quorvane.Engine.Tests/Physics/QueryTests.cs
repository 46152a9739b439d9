/*
 * Checks the casts and overlaps of PhysicsWorld against independent geometry. Scatter fills the
 * scene with random boxes, spheres and capsules and stores a signed distance function beside each
 * collider. The random tests then compare each query with March or with sampled distances,
 * allowing for a small doubt near surfaces. The remaining tests use hand-placed boxes whose reach
 * is easily worked out.
 */
using Quorvane.Engine.Physics;

namespace Quorvane.Engine.Tests;

public sealed class QueryTests : EngineTest
{
    /// <summary>
    /// Serves both as the amount by which shapes are grown and shrunk for March and as the
    /// tolerance when distances are compared.
    /// </summary>
    private const float Doubt = 0.002f;

    private readonly Collider[] _found = new Collider[256];
    private readonly CastHit[] _hits = new CastHit[256];
    private readonly List<(Collider Collider, Func<Vector3, float> Distance)> _scene = [];

    /// <summary>
    /// A radius of 0 makes the cast behave as a ray, which has its own rule for starting inside a
    /// shape.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.4f)]
    public void Casts_agree_with_marching_through_a_random_scene(float radius)
    {
        Scatter();
        var compared = 0;
        for (var cast = 0; cast < 150; cast++)
        {
            Vector3 origin = Somewhere(), direction = (Somewhere() - origin).Normalized;
            // The call returns how many hits it wrote, so only that part of the buffer is read.
            // ToDictionary throws if a collider is reported twice.
            var hits = _hits[..PhysicsWorld.SphereCastAll(origin, radius, direction, 15, _hits)].ToDictionary(hit => hit.Collider);
            foreach (var (collider, distance) in _scene)
            {
                // Marching to a slightly grown shape gives the earliest distance a hit may have,
                // and to a slightly shrunk one the latest.
                var early = March(distance, origin, direction, radius + Doubt);
                var late = March(distance, origin, direction, radius - Doubt);
                // A ray that starts well inside must not report the shape; one that starts within
                // the doubt of its surface may go either way.
                if (radius == 0 && early == 0)
                {
                    Assert.False(late == 0 && hits.ContainsKey(collider));
                }
                else if (hits.TryGetValue(collider, out var hit))
                {
                    // A grazing cast can touch the grown shape and miss the shrunk one; the end of
                    // the cast is then the only upper limit.
                    Assert.InRange(hit.Distance, Assert.NotNull(early) - Doubt, (late ?? 15) + Doubt);
                    // At the moment of contact the sphere's centre lies one radius from the hit
                    // point along the normal. Hits at distance 0 started in an overlap and are
                    // left out.
                    if (hit.Distance > 0) Near.Equal(origin + direction * hit.Distance, hit.Point + hit.Normal * radius, Doubt);
                    compared++;
                }
                else
                {
                    // A missed shape may have been grazed, but the shrunk one must not have been
                    // reached.
                    Assert.Null(late);
                }
            }

            Assert.Equal(hits.Count > 0, PhysicsWorld.SphereCast(origin, radius, direction, 15, out var first));
            if (hits.Count > 0) Assert.Equal(hits.Values.Min(hit => hit.Distance), first.Distance, Doubt);
        }

        // Guards against a scene so sparse that hardly any hit was compared.
        Assert.True(compared > 100);
    }

    [Fact]
    public void Capsule_overlaps_agree_with_sampling_a_random_scene()
    {
        Scatter();
        for (var query = 0; query < 150; query++)
        {
            // The segment is at most 0, 2 or 4 long in turn; with 0 the capsule is a plain sphere.
            Vector3 start = Somewhere(), end = start + Dice.InsideSphere() * (query % 3 * 2);
            var radius = Dice.Range(0.1f, 1.5f);
            var found = _found[..PhysicsWorld.OverlapCapsule(start, end, radius, _found)];
            // A capsule reaches at most 4 + 1.5 from its start, so shapes 6 or more away matter
            // only if they were reported.
            foreach (var (collider, distance) in _scene.Where(entry => entry.Distance(start) < 6 || found.Contains(entry.Collider)))
            {
                // Samples are up to 0.04 apart, so the nearest is at most 0.02 from the true
                // closest point. Gaps smaller than that are not judged.
                var gap = Enumerable.Range(0, 101).Min(i => distance(Vector3.LerpClamped(start, end, i / 100f))) - radius;
                if (MathF.Abs(gap) > 0.02f) Assert.Equal(gap < 0, found.Contains(collider));
            }
        }
    }

    /// <summary>
    /// The standing box reaches 0.5 and the turned one 0.707 with its corner, so they meet up to
    /// 1.207 apart; unturned, only up to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1.15f, false)]
    [InlineData(45, 1.15f, true)]
    [InlineData(45, 1.25f, false)]
    public void A_turned_box_reaches_with_its_corner(float yaw, float x, bool overlaps)
    {
        Props.Box(Vector3.Zero, Vector3.One);
        Assert.Equal(overlaps, PhysicsWorld.AnyInBox(new(x, 0, 0), new(0.5f), Quaternion.Euler(0, yaw, 0)));
    }

    /// <summary>
    /// Both boxes stand on edge and reach 0.707 towards each other, so their crossing edges part at
    /// a height of 1.414.
    /// </summary>
    [Theory]
    [InlineData(1.38f, 1)]
    [InlineData(1.45f, 0)]
    public void Boxes_that_cross_edge_to_edge_overlap_only_when_the_edges_do(float height, int count)
    {
        Props.Box(Vector3.Zero, new(4, 1, 1), Quaternion.Euler(45, 0, 0));
        Assert.Equal(count, PhysicsWorld.OverlapBox(new(0, height, 0), new(0.5f, 0.5f, 2), Quaternion.Euler(0, 0, 45), _found));
    }

    /// <summary>
    /// The host is not stepped anywhere in this test: moves, scaling, switches and destruction must
    /// show in the very next query.
    /// </summary>
    [Fact]
    public void Queries_see_every_change_at_once()
    {
        var parent = new SceneObject("Parent");
        var box = Props.Box(Vector3.Zero, Vector3.One, parent: parent);
        bool IsAt(float x, bool triggers = false) => PhysicsWorld.OverlapSphere(new(x, 0, 0), 0.1f, _found, triggers) == 1;
        Assert.True(IsAt(0));

        parent.Position = new(128, 0, 0);
        Assert.Equal((false, true, false), (IsAt(0), IsAt(128), IsAt(132)));
        // A scale of -10 mirrors the box but still gives it a half width of 5, enough to reach
        // 132.
        box.Node.LocalScale = new(-10, 1, 1);
        Assert.True(IsAt(132));
        box.IsTrigger = true;
        Assert.Equal((false, true), (IsAt(128), IsAt(128, triggers: true)));
        box.Enabled = false;
        Assert.False(IsAt(128, triggers: true));
        // Moved while switched off, the box must be found at its new place once it is on again.
        parent.Position = Vector3.Zero;
        box.Enabled = true;
        Assert.True(IsAt(0, triggers: true));
        parent.DestroyNow();
        Assert.False(IsAt(0, triggers: true));
    }

    [Fact]
    public void A_sphere_that_starts_inside_hits_at_its_start_and_a_ray_does_not()
    {
        Props.Box(Vector3.Zero, Vector3.One);
        Assert.True(PhysicsWorld.SphereCast(new(0.2f, 0, 0), 0.1f, Vector3.Right, 5, out var hit));
        Assert.Equal((0, new Vector3(0.2f, 0, 0)), (hit.Distance, hit.Point));
        Assert.False(PhysicsWorld.Raycast(new(0.2f, 0, 0), Vector3.Right, 5, out _));
    }

    [Fact]
    public void Bad_input_finds_nothing_and_full_buffers_stop_the_search()
    {
        Scatter();
        // A collider at a NaN position must not upset the queries that follow.
        Props.Box(new(float.NaN), Vector3.One);
        Assert.Equal(0, PhysicsWorld.RaycastAll(new(float.NaN), Vector3.Up, 5, _hits));
        Assert.Equal(0, PhysicsWorld.SphereCastAll(Vector3.Zero, 50, Vector3.Zero, 5, _hits));
        Assert.Equal(0, PhysicsWorld.OverlapSphere(Vector3.Zero, float.NaN, _found));
        Assert.False(PhysicsWorld.Raycast(new(0, 50, 0), Vector3.Right, float.PositiveInfinity, out _));
        // The sphere covers the whole scene, but only three places are offered.
        Assert.Equal(3, PhysicsWorld.OverlapSphere(Vector3.Zero, 1e6f, _found.AsSpan(0, 3)));
    }

    private static Vector3 Somewhere() => new(Dice.Range(-12, 12), Dice.Range(-2, 2), Dice.Range(-12, 12));

    /// <summary>
    /// Advances by the free distance, since no surface can be nearer than that, and by at least
    /// 0.001 so that a grazing path still ends. Returns 0 if the start is already within the
    /// clearance, and null if nothing is met within 15.
    /// </summary>
    private static float? March(Func<Vector3, float> distance, Vector3 origin, Vector3 direction, float clearance)
    {
        for (float along = 0; along <= 15;)
        {
            var room = distance(origin + direction * along) - clearance;
            if (room <= 0) return along;
            along += MathF.Max(room, 0.001f);
        }

        return null;
    }

    /// <summary>Each collider comes with a signed distance function worked out independently of it.</summary>
    private void Scatter()
    {
        for (var i = 0; i < 90; i++)
        {
            // Y is the largest scale and X is no smaller than Z, so Y sets the sphere's radius and
            // X the capsule's.
            var (center, rotation, size) = (Somewhere(), Dice.Rotation(), new Vector3(Dice.Range(0.4f, 2), Dice.Range(2, 4), 0.4f));
            var node = new SceneObject("Thing") { LocalPosition = center, LocalRotation = rotation, LocalScale = size };
            // Undoes the rotation and position but not the scale, so the results stay in world
            // units.
            Vector3 Local(Vector3 point) => rotation.Inverted * (point - center);
            _scene.Add((i % 3) switch
            {
                0 => (node.Add<BoxCollider>(), point => BoxDistance(Vector3.Abs(Local(point)) - size / 2)),
                1 => (node.Add<SphereCollider>(), point => Local(point).Length() - size.Y / 2),
                _ => (node.Add<CapsuleCollider>(), point => CapsuleDistance(Local(point), size.Y - size.X / 2, size.X / 2)),
            });
        }
    }

    /// <summary>
    /// Takes how far the point lies past each face. Outside, the positive parts give the distance:
    /// (3, 4, -1) gives 5. Inside, the nearest face counts: (-1, -2, -3) gives -1.
    /// </summary>
    private static float BoxDistance(Vector3 beyond) =>
        Vector3.Max(beyond, Vector3.Zero).Length() + MathF.Min(0, MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z)));

    /// <summary>
    /// Takes the shaft's length off Y and measures what is left: 3 up with a half shaft of 2 and a
    /// radius of 0.5 gives 0.5.
    /// </summary>
    private static float CapsuleDistance(Vector3 point, float halfShaft, float radius) =>
        point.WithY(MathF.Max(0, MathF.Abs(point.Y) - halfShaft)).Length() - radius;
}
