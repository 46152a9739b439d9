/*
 * Checks that a drag across a full-screen transparent image turns the camera, by sending a pointer
 * drag through the host and reading the yaw.
 */
using Quorvane.Engine.Input;
using Quorvane.Engine.Ui;

namespace Quorvane.Game.Tests;

public sealed class CameraDragAreaTests : GameTest
{
    private readonly ThirdPersonCamera _camera;

    public CameraDragAreaTests()
    {
        _camera = new SceneObject("Camera").Add<ThirdPersonCamera>();
        var layer = new UiRect("Layer", Canvas.Create("Hud").Node).Stretch();
        layer.Add(new UiImage { Color = Color.Clear, CatchesPointer = true });
        layer.Add<CameraDragArea>();
    }

    /// <summary>
    /// At sensitivity 1, 640 pixels give 120 degrees, and sensitivity 2 gives 1.6 times that. A
    /// swipe of -320 makes -60, which reads as 300.
    /// </summary>
    [Theory]
    [InlineData(1, 640, 120)]
    [InlineData(2, 640, 192)]
    [InlineData(1, -320, 300)]
    public void A_swipe_turns_the_camera_by_its_share_of_the_screen(int sensitivity, float pixels, float yaw)
    {
        GameSettings.SwipeSensitivity = sensitivity;
        Host.Drag(new Vector2(400, 300), new Vector2(400 + pixels, 350));
        Assert.Equal(yaw, _camera.yaw, 0.01f);
    }
}
