/*
 * Describes a start without running it: Create returns a Startup holding the hook lists and a
 * scene builder for the host to call. BuildScene then makes the sun, the main camera with its rig,
 * and the match. The withMenu choice is captured by the builder and ends up in MatchManager.
 */
namespace Quorvane;

/// <summary>The game's load-time hooks and its one scene: what every host starts from.</summary>
public static class GameStartup
{
    public const string SceneName = "Game";

    public static Startup Create(bool withMenu = true) => new()
    {
        Registration =
        [
            UpdateChecker.ResetOnPlay,
        ],
        BeforeScene =
        [
            DeviceLog.Boot,
            NetConfig.Boot,
            NetServer.Boot,
            DeviceLog.StartFile,
        ],
        BuildScene = () => BuildScene(withMenu),
        AfterScene =
        [
            UpdateInstaller.Boot,
            NetAutoPilot.Boot,
            NetServer.BootScene,
        ],
    };

    private static void BuildScene(bool withMenu)
    {
        new SceneObject("Sun") { Rotation = Quaternion.Euler(50, -30, 0) }.Add<SunLight>();
        var camera = new SceneObject("Camera").Add(new Camera { IsMain = true });
        var cameraRig = camera.Node.Add<ThirdPersonCamera>();
        // Built after the camera, because the match is handed its rig. The initializer sets the
        // four template materials before Add attaches the component.
        new SceneObject("Match").Add(new MatchManager
        {
            opaqueTemplate = new Material(Shader.Lit, "Opaque"),
            transparentTemplate = new Material(Shader.Unlit, "Transparent"),
            particleAdditiveTemplate = new Material(Shader.AdditiveParticle, "Additive particles"),
            particleAlphaTemplate = new Material(Shader.AlphaParticle, "Alpha particles"),
            cameraRig = cameraRig,
            WithMenu = withMenu,
        });
    }
}
