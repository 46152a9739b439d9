namespace Quorvane.Game.Tests;

/// <summary>A test of the game. Static game state that outlives the scene is put back here, so that no test sees another's.</summary>
public abstract class GameTest : EngineTest
{
    protected GameTest()
    {
        NetServer.Headless = false;
        ArenaArt.Enabled = true;
        ArenaBuilder.Plan = MapPlans.Standard(Levels.Meadow, Modes.Duel);
        ArenaBuilder.PointsOfInterest = true;
        ArenaBuilder.Puppets = false;
    }
}
