/*
 * Checks where the follow camera hangs, how it turns and how it shakes. The constructor puts a
 * hero and a rig in the scene and snaps the rig into place, so tests begin from a settled view;
 * later changes ease in over frames unless Snap is called again.
 */
namespace Quorvane.Game.Tests;

public sealed class ThirdPersonCameraTests : FighterTest
{
    private readonly ThirdPersonCamera _rig;
    private readonly Fighter _hero;

    public ThirdPersonCameraTests()
    {
        _hero = Spawn(Heroes.Giraffe);
        _rig = new SceneObject("Camera").Add<Camera>().Node.Add(new ThirdPersonCamera { target = _hero.Node });
        _rig.Snap();
    }

    /// <summary>
    /// Measured along the world axes, so it changes with the yaw.
    /// </summary>
    private Vector3 Offset => _rig.Node.Position - _hero.Node.Position;

    [Fact]
    public void It_hangs_behind_its_target_and_backs_out_for_the_periscope()
    {
        _rig.SetYaw(450);
        _rig.Snap();
        Near.Equal(new Vector3(-8, 7.2f, 0), Offset);
        // A yaw of 450 is the same as 90. From 8 m behind and 7.2 m up, the view goes to a point 5
        // m ahead of the target and 0.5 m high: 13 across, 6.7 down.
        Near.Equal(new Vector3(13, -6.7f, 0).Normalized, _rig.Node.Forward);

        _hero.StartPeriscope(2);
        Host.StepFor(1.5f);
        // The periscope scales the offset by 1.35: 8 becomes 10.8 and 7.2 becomes 9.72. It lasts 2
        // seconds, so by 3.5 the camera is back.
        Near.Equal(new Vector3(-10.8f, 9.72f, 0), Offset, 0.05f);
        Host.StepFor(2);
        Near.Equal(new Vector3(-8, 7.2f, 0), Offset, 0.05f);
    }

    [Fact]
    public void It_turns_to_a_point_the_short_way_until_a_swipe_takes_over()
    {
        _rig.TurnTowards(Vector3.FromHeading(190) * 10);
        Host.Step(10);
        // Heading 190 is nearer by way of -170, so the yaw falls, by 9 degrees a frame.
        Assert.Equal(-90, Scalar.DeltaAngle(0, _rig.yaw), 0.1f);

        // The swipe ends the turn at -90 - 30 = -120, which is kept as 240. A point straight above
        // the target has no heading, so the next call must change nothing.
        _rig.AddYaw(-30);
        _rig.TurnTowards(_hero.Node.Position + Vector3.Up);
        Host.Step(10);
        Assert.Equal(240, _rig.yaw, 0.1f);
    }

    [Fact]
    public void Steering_ends_a_moment_after_the_last_call()
    {
        _rig.SteerTo(270);
        Host.StepFor(0.2f);
        var reached = _rig.yaw;
        Host.StepFor(1);

        // The way from 0 to 270 leads down through 360. One call steers for a moment and stops
        // short, so a caller must repeat it to arrive.
        Assert.InRange(reached, 300, 350);
        Assert.Equal(reached, _rig.yaw);
    }

    /// <summary>
    /// At 18 m behind, half of the 0.6 is left. At 40 m the distance alone would silence it, as it
    /// does behind the camera, but ahead on screen 0.21 remains.
    /// </summary>
    [Theory]
    [InlineData(5, 0.6f)]
    [InlineData(-18, 0.3f)]
    [InlineData(40, 0.21f)]
    [InlineData(-40, 0)]
    public void A_shake_fades_with_distance_but_is_felt_from_anywhere_on_screen(float ahead, float amplitude)
    {
        ThirdPersonCamera.Shake(new Vector3(0, 0, ahead), CameraShake.Mega);

        Assert.Equal(amplitude, _rig.ShakeAmplitude, 0.001f);
    }

    [Fact]
    public void A_weak_shake_replaces_a_strong_one_only_once_that_has_died_down()
    {
        Host.StepFor(1);
        var calm = _rig.Node.Position;
        ThirdPersonCamera.Shake(Vector3.Zero, CameraShake.Normal);
        ThirdPersonCamera.Shake(Vector3.Zero, CameraShake.Small);
        // The small shake of 0.07 is weaker than what is left of 0.15 and is ignored; after 0.15
        // seconds the remainder has sunk low enough for it to take over.
        Assert.Equal(0.15f, _rig.ShakeAmplitude);

        Host.StepFor(0.15f);
        Assert.InRange(Vector3.Distance(calm, _rig.Node.Position), 0.001f, 0.07f);
        ThirdPersonCamera.Shake(Vector3.Zero, CameraShake.Small);
        Assert.Equal(0.07f, _rig.ShakeAmplitude);

        _rig.Snap();
        Assert.Equal(0, _rig.ShakeAmplitude);
    }
}
