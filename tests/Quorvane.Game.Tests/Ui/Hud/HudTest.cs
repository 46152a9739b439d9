using Quorvane.Engine.Ui;

namespace Quorvane.Game.Tests;

/// <summary>A player at the origin under a HUD, seen by a camera that looks along +z from 10 m behind.</summary>
public abstract class HudTest : ArenaTest
{
    protected HudTest()
    {
        Eye = new SceneObject("Camera") { Position = new(0, 1, -10) }.Add(new Camera { IsMain = true }).Node;
        (Player, Hud) = Enter(Heroes.Raccoon);
    }

    protected SceneObject Eye { get; }

    protected Fighter Player { get; private set; }

    protected Hud Hud { get; private set; }

    /// <summary>What the HUD has asked of the match.</summary>
    protected List<string> Calls { get; } = [];

    protected void PlayAs(HeroDef hero)
    {
        Player.Node.DestroyNow();
        (Player, Hud) = Enter(hero);
    }

    /// <summary>The last widget at that path: a button's own caption comes after the kit's empty one.</summary>
    protected UiRect Widget(string path) => Hud.Node.Tree().OfType<UiRect>().Last(widget => $"{widget}" == $"Hud/{path}");

    protected UiImage Image(string path) => Widget(path).Require<UiImage>();

    protected string TextOf(string path) => Widget(path).Require<UiLabel>().Text;

    private (Fighter, Hud) Enter(HeroDef hero)
    {
        var player = Spawn(hero);
        var hud = Hud.Create(
            player, Note("build"), slot => Calls.Add($"select {slot}"), Note("restart"), Note("pause"), Note("resume"), Note("exit"));
        Host.Step();
        return (player, hud);
    }

    private Action Note(string call) => () => Calls.Add(call);
}
