/*
 * Checks in a running duel that two quick taps turn the camera towards a visible enemy.
 */
using Quorvane.Engine.Input;

namespace Quorvane.Game.Tests;

public sealed class DoubleTapTests : MatchTest
{
    [Theory]
    [InlineData(0.1f, false, 90)]
    [InlineData(0.5f, false, 0)]
    [InlineData(0.1f, true, 0)]
    public void Two_quick_taps_turn_the_camera_to_an_enemy_in_sight(float secondsApart, bool cloaked, float yaw)
    {
        Start(Modes.Duel);
        var (camera, enemy) = (Assert.IsType<ThirdPersonCamera>(Match.cameraRig), Match.Fighters[1]);
        camera.SetYaw(0);
        // Six to the side of the player is a yaw of 90. Taps half a second apart, or a cloaked
        // enemy, must leave the yaw at 0.
        enemy.Motor?.Teleport(Player.Node.Position + new Vector3(6, 0, 0), Quaternion.Identity);
        if (cloaked) enemy.Cloak(5);

        Host.Click(Display.Size / 2);
        Host.StepFor(secondsApart);
        Host.Click(Display.Size / 2);
        Host.StepFor(0.3f);

        Assert.Equal(yaw, camera.yaw, 2f);
    }
}
