using Quorvane.Engine.Input;
using Quorvane.Engine.Ui;

namespace Quorvane.Game.Tests;

/// <summary>The player at the origin of an empty arena, with the real HUD, and the follow camera looking along +z.</summary>
public abstract class PlayerTest : ArenaTest
{
    protected PlayerTest()
    {
        Rig = new SceneObject("Camera").Add(new Camera { IsMain = true }).Node.Add<ThirdPersonCamera>();
        (GameSettings.AimMode, GameSettings.Camera) = (AimMode.Pull, CameraMode.Free);
    }

    protected ThirdPersonCamera Rig { get; }

    protected static Hud Hud => World.FindAll<Hud>().Single();

    protected Fighter Play(HeroDef hero, int weapon = 0)
    {
        var player = Match.Player = Spawn(hero);
        player.bombs.Select(weapon);
        var controller = player.Node.Add<PlayerController>();
        controller.Bind(Hud.Create(player, () => controller.BuildWall(), controller.SelectBomb, Ignore, Ignore, Ignore, Ignore));
        Rig.target = player.Node;
        Host.Step(2);
        return player;

        static void Ignore() { }
    }

    /// <summary>Takes a stick and pulls it by that many radii.</summary>
    protected void Pull(VirtualJoystick stick, float x, float y) => Host.Drag(stick.Node.Name, new Vector2(x, y) * stick.radius, frames: 1);

    protected static UiImage Image(string name) => Hud.Node.Tree().Single(node => node.Name == name).Require<UiImage>();
}
