using Quorvane.Desktop;
using Quorvane.Engine.Input;

namespace Quorvane.Workbench;

/// <summary>
/// One long sitting: from the menu into a match and back, again and again, with everything built and a frame drawn now and then.
/// Meshes and pictures are cached for good on first use, so the same line-ups come round in laps, and the first lap fills the caches.
/// </summary>
internal sealed class VisitSoak
{
    private const int DefaultMatches = 100;
    private const float Dt = 1f / 30;
    private const float SecondsBetweenDraws = 5;

    /// <summary>A match that is not over by then is left through the pause panel.</summary>
    private const float PatienceSeconds = 90;

    private const float WarmUpRealSeconds = 600;

    private readonly Studio _studio;
    private readonly MatchManager _match;
    private readonly MatchInspector _inspector;

    private VisitSoak(Studio studio)
    {
        _studio = studio;
        Host.Dt = Dt;
        Display.Resize(Display.DefaultWidth / 2, Display.DefaultHeight / 2);
        _match = new MenuTour(studio).Match;
        _inspector = new MatchInspector(Host, _match);
        Host.StepUntilReal(() => ClayLook.WarmDone, WarmUpRealSeconds);
    }

    private SteppedHost Host => _studio.Host;

    /// <summary>The exit code: 0 when every match was clean and nothing piled up.</summary>
    public static int Run(SoakOptions options)
    {
        using var studio = new Studio(quality: RenderQuality.Light, seed: options.Seed);
        var soak = new VisitSoak(studio);
        List<Footprint> laps = [];
        for (var visit = 0; visit < (options.Matches ?? DefaultMatches); visit++)
        {
            var lineUp = new SoakCase(options.Seed + visit % options.Lap);
            try
            {
                soak.Visit(lineUp, luck: options.Seed + visit);
            }
            catch (SoakFailure failure)
            {
                Console.Error.WriteLine($"FAILED match {visit + 1}, {lineUp}: {failure.Message}");
                return 1;
            }

            if ((visit + 1) % options.Lap != 0) continue;
            soak.EmptyExplosionPool();
            laps.Add(new Footprint(studio));
            Console.WriteLine($"after {visit + 1} matches: {laps[^1]}");
        }

        var grown = laps.Skip(1).SelectMany(lap => lap.GrowthSince(laps[0])).ToList();
        if (grown.Count > 0) Console.Error.WriteLine($"FAILED piled up since the first lap: {string.Join(", ", grown)}");
        return grown.Count == 0 ? 0 : 1;
    }

    private void Visit(SoakCase lineUp, int luck)
    {
        BrowseMenu(lineUp.Hero);
        Dice.Seed(lineUp.Seed);
        Host.Run(() => SoakMatch.Start(_match, lineUp));
        Dice.Seed(luck);
        PlayOut();
        Leave();
    }

    /// <summary>The pool keeps as many explosions as ever burnt at once, which is a matter of luck.</summary>
    private void EmptyExplosionPool() => Host.Run(() => World.FindFirst<ExplosionFx>()?.Node.Parent?.DestroyNow());

    private void BrowseMenu(HeroDef hero)
    {
        var menu = _match.Menu ?? throw new SoakFailure("the menu is gone");
        Action[] panels = [() => menu.OpenHeroPage(hero), () => menu.OpenSkinsFor(hero), menu.OpenModes];
        foreach (var open in panels)
        {
            Host.Run(open);
            Host.Step();
            _studio.Window.Draw();
        }
    }

    private void PlayOut()
    {
        var inspector = new MatchInspector(Host, _match);
        var framesBetweenDraws = Scalar.RoundToInt(SecondsBetweenDraws / Dt);
        for (var frame = 0; frame * Dt < PatienceSeconds && _match.Hud is not { ResultVisible: true }; frame++)
        {
            Host.Step();
            if (frame % framesBetweenDraws == 0) _studio.Window.Draw();
            SoakFailure.ThrowIfAny(inspector.FindFault());
        }
    }

    private void Leave()
    {
        var isOver = _match.Hud is { ResultVisible: true };
        if (!isOver) Host.TapKey(Key.Escape);
        _studio.Window.Draw();
        Host.Click(isOver ? "MenuButton" : "ExitButton");
        Host.StepFor(SoakMatch.SettleSeconds);
        _studio.Window.Draw();
        SoakFailure.ThrowIfAny(_inspector.LoggedFault() ?? (_match.Menu is { Visible: true } ? null : "the menu did not come back"));
    }
}
