using Quorvane.Engine.Ui;

namespace Quorvane.Game.Tests;

/// <summary>A test in the real game scene, in which nobody moves or fights until the test says so.</summary>
public abstract class MatchTest : GameTest
{
    protected static MatchManager Match => Assert.IsType<MatchManager>(MatchManager.Instance);

    protected static Fighter Player => Assert.IsType<Fighter>(Match.Player);

    protected static Hud Hud => Assert.IsType<Hud>(Match.Hud);

    protected static (string Title, string Headline, string Detail) ResultCard => (Hud.ResultTitle, Hud.ResultHeadline, Hud.ResultDetail);

    /// <summary>Every text that is on the screen.</summary>
    protected static List<string> Shown => World.FindAll<UiLabel>().ConvertAll(label => label.Text);

    protected static string Journal => string.Join('\n', DeviceLog.Snapshot());

    protected static void StandStill()
    {
        foreach (var bot in Match.Bots) bot.Enabled = false;
    }

    private protected void Start(ModeDef mode, HeroDef? hero = null, Presentation presentation = Presentation.None)
    {
        Host.StartMatch(mode, hero, presentation: presentation);
        StandStill();
    }

    /// <summary>They all fall in one frame, and the match gets the time to notice.</summary>
    protected void KnockOut(params int[] slots)
    {
        foreach (var slot in slots) Match.Fighters[slot].TakeDamage(10_000, attacker: null, chargesSuper: false);
        Host.Step(3);
    }

    protected void AwaitRound(int round) => Assert.True(Host.StepUntil(() => Match.Round == round && Match.InputEnabled));
}
