/*
 * Checks walkable surfaces, path queries and agents on a level ground 30 m wide. The constructor
 * lays the ground under one arena object, a test adds its walls to that arena, and Bake turns all
 * of it into the surface that NavQuery searches. Things outside the arena take part only as
 * obstacles that carve the baked surface while the game runs. The path object is shared and
 * refilled by each search, so its corners have to be read before the next one.
 */
using Quorvane.Engine.Navigation;
using Quorvane.Engine.Physics;

namespace Quorvane.Engine.Tests;

public sealed class NavigationTests : EngineTest
{
    private static readonly Vector3 South = new(0, 0, -5);
    private static readonly Vector3 North = new(0, 0, 5);

    private readonly SceneObject _arena;
    private readonly NavPath _path = new();

    public NavigationTests()
    {
        _arena = new SceneObject("Arena");
        Props.Ground(30, _arena);
    }

    /// <summary>
    /// Pairs each corner with the next one and adds up the distances. It needs a path with at least
    /// one corner, as the slice throws on an empty one.
    /// </summary>
    private float PathLength => _path.Corners.ToArray().Zip(_path.Corners[1..].ToArray(), Vector3.Distance).Sum();

    [Theory]
    [InlineData(1.3f, NavPathStatus.Complete)]
    [InlineData(0.95f, NavPathStatus.Partial)]
    public void A_gap_in_a_wall_is_passable_at_any_angle_when_it_is_wide_enough(float gap, NavPathStatus status)
    {
        for (var yaw = 0; yaw <= 90; yaw += 5)
        {
            var walls = new SceneObject("Walls", _arena);
            walls.SetPose(Dice.InsideSphere().Flat, Quaternion.Euler(0, yaw, 0));
            // Each wall is 30 m long with its centre at 15 + gap / 2, so the inner ends stand at
            // ±gap / 2. They reach past the ground at any angle, which leaves the gap as the only
            // way through.
            foreach (var side in (int[])[-1, 1]) Props.Box(new(side * (15 + gap / 2), 0.8f, 0), new(30, 1.6f, 2), parent: walls);
            Bake();
            // The search succeeds for a partial path too, so only the status tells whether the gap
            // was passable.
            Assert.True(NavQuery.FindPath(walls.PointToWorld(new(4, 0, -5)), walls.PointToWorld(new(4, 0, 5)), _path));
            Assert.Equal(status, _path.Status);
            walls.DestroyNow();
        }
    }

    [Fact]
    public void An_unreachable_goal_gives_a_partial_path_to_the_near_side_of_the_chasm()
    {
        new SceneObject("Chasm", _arena).Add(new NavBlocker { Center = new(0, 0.5f, 0), Size = new(40, 3, 2) });
        Bake();
        Assert.True(NavQuery.FindPath(new(6, 0, -8), North, _path));
        Assert.Equal(NavPathStatus.Partial, _path.Status);
        // The blocker covers z from −1 to 1, and the path ends about 0.6 m before it to leave room
        // for a body. It ends opposite the goal and not at the point nearest to the start.
        Near.Equal(new(0, 0, -1.6f), _path.Corners[^1], 0.2f);
    }

    [Fact]
    public void A_box_carves_only_while_it_is_at_rest()
    {
        // The bake comes before the box, so only the obstacle can block the way.
        Bake();
        var box = Props.Box(new(0, 0.5f, 0), new(4, 1, 1)).Node;
        box.Add<NavObstacle>();
        Assert.True(NavQuery.IsBlocked(South, North));
        NavQuery.FindPath(South, North, _path);
        // The straight way is 10 m. Passing the box at about 0.55 m takes two legs of 4.7 m and
        // one of 2.1 m, which makes 11.5 m.
        Assert.InRange(PathLength, 11.1f, 11.8f);

        box.Position += Vector3.Right * 0.5f;
        // The box has lain still for 0.3 s here, which is not yet long enough to carve again.
        // After 0.6 s it is.
        Host.StepFor(0.3f);
        Assert.False(NavQuery.IsBlocked(South, North));
        Host.StepFor(0.3f);
        Assert.True(NavQuery.IsBlocked(South, North));

        box.DestroyNow();
        NavQuery.FindPath(South, North, _path);
        Assert.Equal([South, North], _path.Corners.ToArray());
    }

    [Fact]
    public void The_nearest_point_keeps_clear_of_walls_and_brinks_and_is_never_on_a_wall_top()
    {
        Props.Box(new(0, 0.8f, 0), new(4, 1.6f, 4), parent: _arena);
        Props.Box(new(8, 0.5f, 0), Vector3.One, parent: _arena).IsTrigger = true;
        Bake();
        // The ground beside the box is more than 2 m away from the middle of its top, so nothing
        // may be found, not even the top itself.
        Assert.False(NavQuery.TryNearest(new(0, 1.6f, 0), 2, out _));
        Assert.True(NavQuery.TryNearest(new(2, 0, 0.1f), 0.8f, out var beside));
        Assert.InRange(beside.X, 2.5f, 2.71f);
        // The ground ends at x = 15, and the point found keeps about half a metre back from that
        // edge.
        Assert.True(NavQuery.TryNearest(new(16, 0, 0), 2, out var brink));
        Assert.InRange(brink.X, 14.3f, 14.55f);
        // A trigger does not block, so the point straight below is walkable although it lies
        // inside the box.
        Assert.True(NavQuery.TryNearest(new(8, 1, 0), 1.5f, out var under));
        Assert.Equal(new Vector3(8, 0, 0), under);
    }

    [Fact]
    public void Paths_through_random_clutter_are_always_found_and_keep_clear_of_it()
    {
        for (var i = 0; i < 70; i++)
            Props.Box(Anywhere(), new(Dice.Range(0.5f, 4), 2, 0.8f), Quaternion.Euler(0, Dice.Range(0, 180), 0), _arena);
        Bake();
        var found = new Collider[1];
        for (var walk = 0; walk < 300; walk++)
        {
            Assert.True(NavQuery.TryNearest(Anywhere(), 10, out var start));
            Assert.True(NavQuery.FindPath(start, Anywhere(), _path));
            // Sweeps a capsule along each leg of the path. At a height of 0.5 m with a radius of
            // 0.35 m it clears the ground, so any overlap is with a box.
            for (var i = 1; i < _path.Corners.Length; i++)
                Assert.Equal(0, PhysicsWorld.OverlapCapsule(_path.Corners[i - 1].WithY(0.5f), _path.Corners[i].WithY(0.5f), 0.35f, found));
        }
    }

    [Fact]
    public void A_new_surface_outlives_the_old_one_and_without_any_nothing_is_walkable()
    {
        Bake();
        Props.Crate(0, 0, parent: _arena).Node.Add<NavObstacle>();
        // Destroy takes effect only with the next step, so the old arena and its crate still block
        // the way after the new surface is baked. When the old one goes, it must not take the new
        // one with it.
        _arena.Destroy();
        var next = new SceneObject("Next arena");
        Props.Ground(30, next);
        next.Add<NavSurface>().Bake();
        Assert.True(NavQuery.IsBlocked(South, North));
        Host.Step();
        Assert.False(NavQuery.IsBlocked(South, North));
        Assert.False(NavQuery.FindPath(South, new(float.NaN), _path));

        next.DestroyNow();
        Assert.False(NavQuery.FindPath(South, North, _path));
        Assert.Equal(NavPathStatus.Invalid, _path.Status);
    }

    [Fact]
    public void An_agent_speeds_up_waits_when_stopped_rounds_a_new_wall_and_halts_short_of_its_goal()
    {
        Bake();
        var agent = Agent(South);
        agent.SetDestination(North);
        Host.Step(6);
        // Six frames of 1/60 s at an acceleration of 14 give 1.4 m/s.
        Near.Equal(Vector3.Forward * 1.4f, agent.Velocity, 0.01f);

        agent.IsStopped = true;
        var stoppedAt = agent.Node.Position;
        // The wall appears while the agent waits, so the path it had planned is out of date when
        // it goes on.
        Props.Box(new(0, 0.5f, 0), new(6, 1, 1)).Node.Add<NavObstacle>();
        Host.StepFor(1);
        Assert.Equal(stoppedAt, agent.Node.Position);

        agent.IsStopped = false;
        Host.StepFor(1);
        Assert.Equal(3.4f, agent.Velocity.Length(), 0.01f);
        Assert.True(Vector3.Angle(agent.Node.Forward, agent.Velocity) < 1);
        Host.StepFor(4);
        // The agent halts at its stopping distance of 1.5 m and not on the goal itself.
        Assert.Equal(1.5f, Vector3.Distance(agent.Node.Position, North), 0.06f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Agents_reach_their_goals_through_clutter()
    {
        for (var i = 0; i < 40; i++)
            Props.Box(Anywhere(), new(Dice.Range(0.5f, 4), 2, 0.8f), Quaternion.Euler(0, Dice.Range(0, 180), 0), _arena);
        Bake();
        NavQuery.TryNearest(South, 10, out var start);
        var agent = Agent(start);
        for (var trip = 0; trip < 60; trip++)
        {
            NavQuery.FindPath(agent.Node.Position, Anywhere(), _path);
            // The random point may lie inside a box. The last corner of the path is a place that
            // can be reached, so the agent is sent there.
            var goal = _path.Corners[^1];
            agent.SetDestination(goal);
            // The time allowed is that of an average of 2 m/s plus 2 s, against a top speed of 3.4
            // m/s. The limit of 1.6 m lies just outside the stopping distance.
            Assert.True(Host.StepUntil(() => Vector3.Distance(agent.Node.Position, goal) < 1.6f, PathLength / 2 + 2), $"Trip {trip}");
        }
    }

    [Fact]
    public void Agents_keep_out_of_each_other()
    {
        Bake();
        NavAgent first = Agent(South), second = Agent(South + Vector3.Right * 0.3f);
        Host.StepFor(2);
        // Two radii of 0.7 m add up to 1.4 m, with 5 cm of tolerance. The agents start only 0.3 m
        // apart and have to push each other away.
        Assert.InRange(Vector3.Distance(first.Node.Position, second.Node.Position), 1.35f, 2);
    }

    private static Vector3 Anywhere() => new(Dice.Range(-14, 14), 0, Dice.Range(-14, 14));

    private static NavAgent Agent(Vector3 position) => new SceneObject("Agent") { LocalPosition = position }
        .Add(new NavAgent { Radius = 0.7f, Speed = 3.4f, TurnSpeed = 420, Acceleration = 14, StoppingDistance = 1.5f });

    /// <summary>
    /// The surface is added once and then reused, so a test can bake again after changing its
    /// walls.
    /// </summary>
    private void Bake() => _arena.GetOrAdd<NavSurface>().Bake();
}
