namespace Quorvane.Game.Tests;

/// <summary>A test of the game. Static game state that outlives the scene is put back here, so that no test sees another's.</summary>
public abstract class GameTest : EngineTest
{
    protected GameTest()
    {
        // Once installed they stay and roll dice, so every test has them rather than only the later ones.
        GameSounds.Install();
        SteppedGame.ResetStatics();
    }
}
