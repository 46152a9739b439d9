using Quorvane.Engine.Navigation;

namespace Quorvane.Workbench;

/// <summary>Plays one bot-only match in a fresh world, from the start to the result card and back out.</summary>
internal static class SoakMatch
{
    /// <summary>Nothing forces an offline team round to end, and even the closed fog leaves some room.</summary>
    private const float StalemateSeconds = 400;

    /// <summary>Long enough for the last effects of a match to fade.</summary>
    public const float SettleSeconds = 15;

    private const float HuddleRadius = 3;

    public static SoakResult Play(SoakCase soakCase)
    {
        var result = new SoakResult { Seed = soakCase.Seed };
        try
        {
            using var host = new SteppedHost(soakCase.Seed, soakCase.Dt);
            var match = host.StartGame(soakCase.Presentation);
            var inspector = new MatchInspector(host, match);
            var before = MatchInspector.Census();
            host.Run(() => Start(match, soakCase));
            result.Fault = PlayOut(host, match, inspector, result) ?? Leave(host, match, inspector, before);
        }
        catch (Exception error)
        {
            result.Fault = error.ToString();
        }

        return result;
    }

    /// <summary>A bot plays for the player.</summary>
    public static void Start(MatchManager match, SoakCase soakCase)
    {
        MatchManager.OutfitRng = new Random(soakCase.Seed);
        GameSettings.BotLevel = Dice.Index(BotSkill.Min, BotSkill.Max + 1);
        match.StartMatch(soakCase.Mode, soakCase.Level, soakCase.Hero);
        match.LetBotPlay();
        if (soakCase.StartsAsBrawl) Huddle(match);
    }

    private static void Huddle(MatchManager match)
    {
        var center = ArenaBuilder.Plan.spawns[0];
        foreach (var bot in match.Bots)
        {
            if (NavQuery.TryNearest(center + Dice.InsideCircle().OnGround() * HuddleRadius, HuddleRadius, out var spot))
                bot.Fighter.Motor?.Teleport(spot, bot.Node.Rotation);
            bot.Fighter.FillSuper();
            bot.firstThrowDelay = 0;
            bot.ResetBrain();
        }
    }

    private static string? PlayOut(SteppedHost host, MatchManager match, MatchInspector inspector, SoakResult result)
    {
        using var tally = new MatchTally(match, result);
        var (round, roundStart) = (match.Round, Clocks.Game);
        while (match.Hud is not { ResultVisible: true } && !result.Stalemate)
        {
            host.Step();
            tally.CountFrame(host.Dt);
            if (inspector.FindFault() is { } fault) return Invariant.Text($"at {result.GameSeconds:0.00} s: {fault}");
            if (match.Round != round) (round, roundStart) = (match.Round, Clocks.Game);
            result.Stalemate = Clocks.Game - roundStart > StalemateSeconds;
        }

        return null;
    }

    /// <summary>Whatever a match leaves in a registry would pile up from one match to the next.</summary>
    private static string? Leave(SteppedHost host, MatchManager match, MatchInspector inspector, (string Name, int Count)[] before)
    {
        host.Run(match.ExitToMenu);
        host.StepFor(SettleSeconds);
        var grown = before.Zip(MatchInspector.Census())
            .Where(pair => pair.Second.Count > pair.First.Count)
            .Select(pair => $"{pair.First.Name} {pair.First.Count} → {pair.Second.Count}")
            .ToList();
        return inspector.LoggedFault() ?? (grown.Count > 0 ? $"left behind: {string.Join(", ", grown)}" : null);
    }
}
