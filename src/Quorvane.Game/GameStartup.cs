namespace Quorvane;

/// <summary>The game's load-time hooks and its one scene: what every host starts from.</summary>
public static class GameStartup
{
    public static Startup Create() => new()
    {
        Registration =
        [
        ],
        BeforeScene =
        [
            DeviceLog.Boot,
        ],
        BuildScene = BuildScene,
        AfterScene =
        [
        ],
    };

    private static void BuildScene()
    {
        new SceneObject("Sun") { Rotation = Quaternion.Euler(50, -30, 0) }.Add<SunLight>();
        new SceneObject("Main Camera").Add(new Camera { IsMain = true });
    }
}
