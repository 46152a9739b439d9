/*
 * Checks how FighterMotor turns intent into movement on foot, on ice, in water, rolling, flying
 * and in the sky. Tests set a direction with SetMove, or start a status on the fighter, then step
 * the Host clock and compare position, speed or facing. SetMove holds until it is called again, so
 * one call keeps a fighter walking for the whole stretch.
 */
using Quorvane.Engine.Physics;

namespace Quorvane.Game.Tests;

public class FighterMotorTests : FighterTest
{
    /// <summary>
    /// Full speed is 5 a second. Half a tilt covers 2.5; a stick of (3, 4), of length 5, is cut to
    /// length 1 and covers 5, ending at (3, 4). The height of 9 in the input is ignored.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 2.5f, 0)]
    [InlineData(3, 4, 3, 4)]
    public void A_fighter_walks_as_far_as_the_stick_is_tilted_and_faces_that_way(float stickX, float stickZ, float x, float z)
    {
        var fighter = Spawn();
        MotorOf(fighter).SetMove(new(stickX, 9, stickZ));

        Host.StepFor(1);

        Near.Equal(new Vector3(x, 0, z), fighter.Node.Position, 0.1f);
        Near.Equal(new Vector3(x, 0, z).Normalized, fighter.Node.Forward, 0.01f);
    }

    [Fact]
    public void A_stunned_fighter_neither_walks_nor_lunges_but_is_still_pulled()
    {
        var fighter = Spawn();
        var motor = MotorOf(fighter);
        motor.SetMove(Vector3.Forward);
        motor.Lunge(Vector3.Forward, 3, 0.5f);
        // Comes after both the walk and the lunge have been set, so it has to stop movement
        // already under way. Both point along z, the pull along x, so any leak shows up as z.
        fighter.Stun(2);
        motor.Pull(new(2, 0, 0), 0.22f);

        Host.StepFor(0.5f);

        Near.Equal(new Vector3(2, 0, 0), fighter.Node.Position, 0.15f);
        Assert.False(motor.Pulled);
    }

    [Theory]
    [InlineData("raccoon", 2.75f)]
    [InlineData("penguin", 0)]
    public void Everyone_but_the_penguin_slides_on_after_letting_go_on_ice(string hero, float slide)
    {
        // Wide enough that neither the run-up nor the slide leaves the ice.
        Zone<IcePatch>(Vector3.Zero, width: 60);
        var fighter = Spawn(Heroes.ById(hero));
        MotorOf(fighter).SetMove(Vector3.Right);
        Host.StepFor(2);
        var letGoAt = fighter.Node.Position.X;

        MotorOf(fighter).SetMove(Vector3.Zero);
        Host.StepFor(2);

        Assert.Equal(slide, fighter.Node.Position.X - letGoAt, 0.1f);
    }

    [Fact]
    public void Water_slows_a_walker_but_not_a_flyer()
    {
        Zone<WaterPatch>(Vector3.Zero);
        var bee = Spawn(Heroes.Bee);
        // The patch needs a frame to notice who is standing in it; taking off, below, changes the
        // speed without one.
        Host.Step();
        Assert.Equal(0.6f, bee.SpeedMultiplier);

        bee.StartFlight(2);
        Assert.Equal(1.3f, bee.SpeedMultiplier);
    }

    [Fact]
    public void A_ball_rolls_at_its_own_speed_and_bounces_off_stone()
    {
        Block(new(0, 1, 5), new(10, 2, 1));
        var hedgehog = Spawn(Heroes.Hedgehog);
        // Haste is there to be ignored: the ball keeps to 7.5, and the minus sign comes from
        // bouncing off the stone ahead.
        hedgehog.StartHaste(2, 5);
        hedgehog.StartRoll(5);

        Host.StepFor(1);

        Near.Equal(new Vector3(0, 0, -7.5f), MotorOf(hedgehog).PlanarVelocity, 0.05f);
        Near.Equal(Vector3.Back, hedgehog.Node.Forward, 0.01f);
    }

    [Fact]
    public void A_flyer_clears_walls_stays_over_the_arena_and_comes_down_again()
    {
        Block(new(3, 0.6f, 0), new(1, 1.2f, 10));
        var bee = Spawn(Heroes.Bee);
        bee.StartFlight(Heroes.BeeFlight());
        Host.StepFor(0.5f);
        // The hovering height, well above the 1.2 top of the block in the way.
        Assert.Equal(1.75f, bee.Node.Position.Y, 0.02f);

        MotorOf(bee).SetMove(Vector3.Right);
        Host.StepFor(4);
        MotorOf(bee).SetMove(Vector3.Zero);
        Host.StepFor(1);

        // Four seconds of flying would lead past the border; the bee is held 0.6 inside it and has
        // landed by the end.
        Near.Equal(new Vector3(ArenaBuilder.Width / 2 - 0.6f, 0, 0), bee.Node.Position, 0.1f);
    }

    [Fact]
    public void A_monkey_in_the_sky_steers_through_walls_and_stands_still_for_the_fall()
    {
        Block(new(2, 1, 0), new(1, 2, 10));
        var monkey = Spawn(Heroes.Monkey);
        monkey.StartSky(new BombSpec { skySeconds = 2 }, authoritative: false);
        MotorOf(monkey).SetMove(Vector3.Right);

        Assert.True(Host.StepUntil(() => !monkey.Skying));

        // Steering at 4 a second works for 1.65 of the 2 s; for the last 0.35 s, the fall, the
        // monkey stands still. Walls in between do not stop it.
        Assert.Equal(4 * 1.65f, monkey.Node.Position.X, 0.2f);
        // The body must collide again once the monkey is down.
        Assert.True(monkey.Node.Require<CharacterBody>().Enabled);
    }
}
