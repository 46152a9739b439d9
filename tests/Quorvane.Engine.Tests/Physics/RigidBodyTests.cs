/*
 * Simulates rigid bodies on a common ground and checks how they fall, stack, slide, collide and go
 * to sleep. Most tests place sleeping crates, disturb them, and call Settle, which steps the host
 * until the given bodies sleep. Sleep is therefore both the signal that a scene is finished and
 * something under test. A crate at rest has its centre at 0.46: half its size of 0.9 plus a gap of
 * 0.01.
 */
using Quorvane.Engine.Physics;

namespace Quorvane.Engine.Tests;

public sealed class RigidBodyTests : EngineTest
{
    private readonly BoxCollider _ground;

    public RigidBodyTests() => _ground = Props.Ground();

    [Fact]
    public void A_body_falls_smoothly_and_rests_a_gap_above_the_ground()
    {
        var crate = Props.Crate(0, 10);
        // Crates are made asleep and would otherwise hang where they were placed.
        crate.Wake();
        Host.StepFor(0.5f);
        for (var frame = 0; frame < 30; frame++)
        {
            var before = crate.Node.Position.Y;
            Host.Step();
            // The distance fallen in each single frame must match gravity times elapsed time, so a
            // fall in uneven jerks would fail.
            Assert.Equal(9.81f * Clocks.Game, (before - crate.Node.Position.Y) / Host.Dt, 0.4f);
        }

        Settle(crate);
        Near.Equal(new(0, 0.46f, 0), crate.Node.Position, 0.005f);
    }

    [Fact]
    public void A_woken_wall_three_high_stands_and_sleeps_again()
    {
        var wall = Wall();
        var places = wall.Select(crate => crate.Node.Position).ToArray();
        Host.StepFor(1);
        // Compared exactly: sleeping crates must not move at all.
        Assert.Equal(places, wall.Select(crate => crate.Node.Position));

        wall[0].Wake();
        Host.Step(3);
        // Waking one bottom crate has to spread through contacts to all nine within three frames.
        Assert.DoesNotContain(wall, crate => crate.IsSleeping);
        Host.StepFor(1);
        Assert.All(wall, crate => Assert.True(crate.IsSleeping));
        for (var i = 0; i < wall.Length; i++) Near.Equal(places[i], wall[i].Node.Position, 0.005f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_column_drops_when_its_bottom_crate_goes(int columns)
    {
        var wall = Wall(columns);
        // Selects the column at x = 0, which is the middle one of three or the only one. Wall
        // lists the bottom layer first, so column[0] is the lowest crate.
        var column = wall.Where(crate => crate.Node.Position.X == 0).ToArray();
        column[0].Node.Destroy();
        // Gives the crates above time to wake; Settle could otherwise be content with a wall that
        // is still asleep.
        Host.Step(3);
        Settle([.. wall.Except([column[0]])]);
        Near.Equal(new(0, 0.46f, 0), column[1].Node.Position, 0.04f);
        Near.Equal(new(0, 1.36f, 0), column[2].Node.Position, 0.04f);
    }

    [Fact]
    public void Blasts_scatter_a_wall_and_barrels_and_everything_settles_apart()
    {
        for (var round = 0; round < 8; round++)
        {
            // The nine crates come first, which the slice further down relies on.
            RigidBody[] bodies = [.. Wall(), Barrel(new(0, 0.56f, -1)), Barrel(new(1, 0.56f, -1.2f))];
            var center = new Vector3(Dice.Range(-1, 1), Dice.Range(0.2f, 2), Dice.Range(-2, -1));
            foreach (var body in bodies) body.AddExplosionImpulse(14, center, 4, 0.6f);
            Settle(bodies);

            // At least one crate must have been toppled, or the blast was too weak to test
            // anything.
            Assert.Contains(bodies[..9], crate => Quaternion.Angle(crate.Node.Rotation, Quaternion.Identity) > 80);
            var solids = bodies.Select(body => body.Node.Require<Collider>().Solid).Append(_ground.Solid).ToArray();
            // Starting after i checks each pair once, and the ground at the end is compared with
            // every body. Overlaps of up to 0.01 are tolerated.
            for (var i = 0; i < bodies.Length; i++) Assert.DoesNotContain(solids[(i + 1)..], other => Gap.Within(solids[i], other, -0.01f));
            // Removed at once, so that the next wall is not built into this round's remains.
            foreach (var body in bodies) body.Node.DestroyNow();
        }
    }

    /// <summary>
    /// Distance counts from the crate's near face: at 1.45 that is 1 of 4, leaving 8 * 3/4 = 6,
    /// which a mass of 2 turns into a speed of 3. At 4.5 the face is out of reach and the crate
    /// sleeps on.
    /// </summary>
    [Theory]
    [InlineData(1.45f, 3)]
    [InlineData(3.45f, 1)]
    [InlineData(4.5f, 0)]
    public void A_blast_weakens_linearly_with_distance(float distance, float speed)
    {
        var crate = Props.Crate(distance, 0);
        crate.AddExplosionImpulse(8, new(0, 0.46f, 0), 4);
        Near.Equal(Vector3.Right * speed, crate.Velocity);
        Assert.Equal(speed == 0, crate.IsSleeping);
    }

    [Fact]
    public void A_pushed_crate_slides_as_far_as_friction_lets_it()
    {
        var crate = Props.Crate(0, 0);
        crate.AddVelocity(new(3, 0, 4));
        Settle(crate);
        // The starting speed is 5, and friction of 0.6 stops it after v² / (2 * 0.6 * g), about
        // 2.12.
        Near.Equal(new Vector3(0.6f, 0, 0.8f) * (25 / (2 * 0.6f * 9.81f)), crate.Node.Position.Flat, 0.1f);
    }

    [Fact]
    public void A_fast_chip_does_not_pass_a_thin_wall_and_a_thrown_crate_wakes_the_one_it_hits()
    {
        Props.Box(new(10, 2, 5), new(0.05f, 4, 4));
        // At 70 a second the chip can cross the 0.05 wall between two frames, so checking only
        // where it ends up would miss the wall.
        var chip = Props.Box(new(0, 1, 5), new(0.1f)).Node.Add(new RigidBody { Velocity = Vector3.Right * 70 });
        RigidBody thrown = Props.Crate(0, 0), hit = Props.Crate(2, 0);
        // An impulse of 16 on a mass of 2 gives a speed of 8.
        thrown.AddImpulse(Vector3.Right * 16);
        Settle(chip, thrown, hit);
        Assert.InRange(chip.Node.Position.X, 5, 10);
        Assert.True(hit.Node.Position.X > 2.5f);
    }

    [Fact]
    public void Debris_spawned_in_a_heap_parts_gently_and_settles()
    {
        var heap = Enumerable.Range(0, 8)
            .Select(_ => Props.Box(Vector3.Up * 0.4f + Dice.InsideSphere() * 0.25f, new(0.36f), Dice.Rotation()).Node.Add<RigidBody>())
            .ToArray();
        Settle(heap);
        // The lower bound is half a piece's size, so none may sink into the ground; the upper
        // bound fails if overlapping pieces burst apart.
        Assert.All(heap, piece => Assert.InRange(piece.Node.Position.Length(), 0.18f, 2));
    }

    [Fact]
    public void A_kinematic_body_hangs_shoves_sleepers_aside_and_falls_once_released()
    {
        RigidBody pusher = Props.Crate(0, 0), crate = Props.Crate(1.5f, 0);
        pusher.IsKinematic = true;
        // Must have no effect on a kinematic body, which is why its height is later compared
        // exactly.
        pusher.AddVelocity(Vector3.Up * 5);
        for (var frame = 0; frame < 120; frame++)
        {
            // Moved by position alone, 0.14 above its resting height, which leaves it room to fall
            // once released.
            pusher.Node.Position = new(frame / 60f, 0.6f, 0);
            Host.Step();
        }

        Assert.Equal(0.6f, pusher.Node.Position.Y);
        Assert.True(crate.Node.Position.X > 2.7f);
        pusher.IsKinematic = false;
        Settle(pusher);
        Assert.Equal(0.46f, pusher.Node.Position.Y, 0.01f);
    }

    [Fact]
    public void A_sleeper_sleeps_through_growing_and_through_the_end_of_the_scenery_it_replaces_but_not_through_being_lifted()
    {
        var old = new SceneObject("Old arena");
        Props.Ground(parent: old);
        Host.Step(2);
        // The chest is placed while both grounds are still there, so the old one vanishes from
        // under a sleeper.
        old.Destroy();
        var chest = Props.Crate(0, 0);
        for (var frame = 1; frame <= 10; frame++)
        {
            chest.Node.LocalScale = new(Props.CrateSize * frame / 10);
            Host.Step();
            Assert.True(chest.IsSleeping);
        }

        chest.Node.Position = new(5, 3, 0);
        // The lifted chest needs frames to wake before Settle may look at it.
        Host.Step(2);
        Settle(chest);
        Near.Equal(new(5, 0.46f, 0), chest.Node.Position, 0.01f);
    }

    [Fact]
    public void A_crate_carries_a_character_without_sinking_and_goes_back_to_sleep()
    {
        var crate = Props.Crate(0, 0);
        var rider = Props.Character(new(0.2f, 1.5f, 0));
        for (var frame = 0; frame < 180; frame++)
        {
            // The rider drifts for 90 frames and then only presses down, giving the crate time to
            // fall asleep under it.
            rider.Move(new Vector3(frame < 90 ? -0.2f : 0, -2, 0) * Host.Dt);
            Host.Step();
        }

        Assert.True(crate.IsSleeping);
        Near.Equal(new(0, 0.46f, 0), crate.Node.Position, 0.003f);
        // The crate's centre at 0.46 plus half its size.
        Assert.Equal(0.91f, rider.Node.Position.Y, 0.003f);
    }

    /// <summary>
    /// Fills layer by layer from the bottom, with the columns centred on x = 0, and is three high
    /// for any number of columns.
    /// </summary>
    private static RigidBody[] Wall(int columns = 3) =>
        [.. Enumerable.Range(0, 3 * columns).Select(i => Props.Crate((i % columns - columns / 2) * Props.CrateSize, i / columns))];

    private static RigidBody Barrel(Vector3 center)
    {
        var barrel = Primitives.Create(PrimitiveKind.Cylinder, "Barrel", withCollider: true);
        (barrel.LocalPosition, barrel.LocalScale) = (center, new Vector3(0.9f, 0.55f, 0.9f));
        return barrel.Add(new RigidBody { Mass = 3 });
    }

    /// <summary>
    /// Bodies that are already asleep count as settled, so a disturbance must have woken them
    /// first. On failure the message lists the position and velocity of those still awake.
    /// </summary>
    private void Settle(params RigidBody[] bodies) =>
        Assert.True(
            Host.StepUntil(() => bodies.All(body => body.IsSleeping)),
            string.Join('\n', bodies.Where(body => !body.IsSleeping).Select(body => $"{body.Node.Position}: {body.Velocity}")));
}
