/*
 * Times calls into the physics and navigation engine and reports the microseconds and allocated
 * bytes that each costs. Run builds the arena, bakes its navigation surface, adds the crate walls,
 * and only then draws the sample spots and headings that the cases share. Measure feeds a case a
 * call index that cycles through 0 to 1023, which the case uses to pick its samples. The cases
 * share one world and run in the listed order, so what one leaves behind is there for the next.
 */
using System.Diagnostics;
using Quorvane.Engine.Navigation;
using Quorvane.Engine.Physics;

namespace Quorvane.Workbench;

/// <summary>Physics and navigation among 500 colliders, on ground the size of the largest arena.</summary>
internal sealed class EngineBenchmark : IBenchmark
{
    private const float Side = 99;
    /// <summary>
    /// Together with the floor and four edge walls these make 203 fixed boxes; 33 walls of nine
    /// crates add 297, which gives the 500 colliders.
    /// </summary>
    private const int Stones = 198;
    private const int CrateWalls = 33;
    private const int Samples = 1024;

    /// <summary>Long enough for the runtime to have optimised the code that is measured.</summary>
    private static readonly TimeSpan Round = TimeSpan.FromSeconds(0.5);

    public string Name => "engine";

    public void Run(Action<string, double> report)
    {
        using var host = new SteppedHost();
        var surface = BuildArena();
        // The bake is timed before any crate exists, so it covers the fixed arena only. Every call
        // bakes the same surface again.
        report("nav_bake_ms", Measure(_ => surface.Bake()).Microseconds / 1000);

        var crates = Enumerable.Range(0, CrateWalls).Select(_ => BuildCrateWall()).ToArray();
        // A random point may lie inside a stone, so it is moved to the nearest navigable spot; if
        // none is found the sample becomes the origin.
        var spots = Enumerable.Range(0, Samples)
            .Select(_ => NavQuery.TryNearest(Anywhere(), Side, out var spot) ? spot : default)
            .ToArray();
        var headings = spots.Select(_ => Vector3.FromHeading(Dice.Range(0, 360))).ToArray();
        // The cases reuse these buffers, so that the reported allocations are not those of fresh
        // result arrays.
        var (hits, found, path) = (new CastHit[32], new Collider[256], new NavPath());
        // In its case the walker keeps a heading for 32 calls, about 2.6 units of travel, because
        // the heading index is i / 32; calls 0 to 31 use heading 0.
        var walker = new SceneObject("Walker").Add(new CharacterBody { Radius = 0.45f, Height = 1.8f, Center = new(0, 0.9f, 0) });

        (string Name, Action<int> Call)[] cases =
        [
            ("raycast", i => PhysicsWorld.RaycastAll(spots[i] + Vector3.Up, headings[i], 15, hits)),
            ("sphere_cast", i => PhysicsWorld.SphereCastAll(spots[i] + Vector3.Up, 0.25f, headings[i], 0.5f, hits)),
            ("overlap", i => PhysicsWorld.OverlapSphere(spots[i], 2.5f, found)),
            ("character_move", i => walker.Move(headings[i / 32] * 0.08f + Vector3.Down * 0.03f)),
            ("path_20m", i => NavQuery.FindPath(spots[i], spots[i] + headings[i] * 20, path)),
            ("path_across", i => NavQuery.FindPath(spots[i], spots[Samples - 1 - i], path)),
            ("sleeping_frame", _ => host.Step()),
            ("tumbling_frame", i => KeepTumbling(host, crates[0], i)),
        ];
        host.Step();
        // The tumbling case must stay last: it wakes the first wall, and the sleeping frame is
        // meant to find the crates at rest.
        foreach (var (name, call) in cases)
        {
            var (microseconds, bytes) = Measure(call);
            report($"{name}_us", microseconds);
            report($"{name}_allocated_bytes", bytes);
        }
    }

    /// <summary>The best time and allocation per call of a few rounds; the first of them also warms up.</summary>
    private static (double Microseconds, double Bytes) Measure(Action<int> call)
    {
        (double Microseconds, double Bytes) best = (double.MaxValue, double.MaxValue);
        for (var round = 0; round < 4; round++)
        {
            var (calls, allocated, started) = (0, GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            // The clock is read once per eight calls, which spreads its cost thin. The index
            // restarts at 0 each round.
            while (Stopwatch.GetElapsedTime(started) < Round)
                for (var i = 0; i < 8; i++) call(calls++ % Samples);
            best.Microseconds = Math.Min(best.Microseconds, Stopwatch.GetElapsedTime(started).TotalMicroseconds / calls);
            // The two minimums are independent, so the best time and the least allocation may come
            // from different rounds. Only this thread's allocations count.
            best.Bytes = Math.Min(best.Bytes, (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)calls);
        }

        return best;
    }

    /// <summary>One frame of a wall of nine crates that is rebuilt and blown over every two seconds.</summary>
    private static void KeepTumbling(SteppedHost host, (RigidBody Body, Vector3 Place)[] wall, int frame)
    {
        // Since 1024 is a multiple of 128, the rebuilds stay evenly spaced when the index wraps.
        if (frame % 128 == 0)
        {
            foreach (var (body, place) in wall)
            {
                body.Node.SetPose(place, Quaternion.Identity);
                body.Sleep();
                body.AddExplosionImpulse(8, wall[0].Place + Vector3.Back, 4, 0.6f);
            }
        }

        host.Step();
    }

    private static NavSurface BuildArena()
    {
        var arena = new SceneObject("Arena");
        Box(arena, new(0, -0.5f, 0), new(Side + 2, 1, Side + 2));
        // The edges lie at -50 and 50, and the walls are 1 thick, so their inner faces meet the
        // ends of the 99-unit side.
        foreach (var edge in (float[])[-Side / 2 - 0.5f, Side / 2 + 0.5f])
        {
            Box(arena, new(0, 0.8f, edge), new(Side + 2, 1.6f, 1));
            Box(arena, new(edge, 0.8f, 0), new(1, 1.6f, Side));
        }

        for (var i = 0; i < Stones; i++) Box(arena, Anywhere().WithY(0.8f), i % 2 == 0 ? new(4, 1.6f, 1) : new(1.3f, 1.6f, 3));
        return arena.Add<NavSurface>();
    }

    private static (RigidBody Body, Vector3 Place)[] BuildCrateWall()
    {
        // The tested box is centred one unit up and stays clear of the floor, which would
        // otherwise count as a hit at every place.
        var foot = Anywhere();
        while (PhysicsWorld.AnyInBox(foot + Vector3.Up, new(2, 0.5f, 2), Quaternion.Identity)) foot = Anywhere();
        // Integer division gives three rows of three: crate 5 is offset by (0.9, 0.9). The lift of
        // 0.46 leaves 0.01 beneath the lowest crates.
        return [.. Enumerable.Range(0, 9).Select(i => Crate(foot + new Vector3(i % 3 - 1, i / 3, 0) * 0.9f + Vector3.Up * 0.46f))];
    }

    private static (RigidBody Body, Vector3 Place) Crate(Vector3 place)
    {
        var node = Box(parent: null, place, new(0.9f));
        node.Add<NavObstacle>();
        var body = node.Add(new RigidBody { Mass = 2 });
        body.Sleep();
        return (body, place);
    }

    private static SceneObject Box(SceneObject? parent, Vector3 center, Vector3 size) =>
        new SceneObject("Box", parent) { LocalPosition = center, LocalScale = size }.Add<BoxCollider>().Node;

    private static Vector3 Anywhere() => new(Dice.Range(-Side / 2, Side / 2), 0, Dice.Range(-Side / 2, Side / 2));
}
