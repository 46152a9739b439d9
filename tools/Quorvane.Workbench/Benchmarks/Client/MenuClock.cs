using System.Globalization;
using Quorvane.Desktop;
using OsProcess = System.Diagnostics.Process;

namespace Quorvane.Workbench;

/// <summary>
/// The game in a window of its own process, as a player starts it, that says how long after the process began the menu was first
/// drawn. It quits once the warm-up has meshed every hero, so that the next one finds them in the cache.
/// </summary>
internal static class MenuClock
{
    public const string Command = "menu-clock";

    private const string AnswerMark = "menu drawn after: ";

    /// <summary>The seconds from the start of a new game process with that data folder to its first picture of the menu.</summary>
    public static double Measure(string dataFolder)
    {
        using var game = new ChildProcess("Quorvane.Workbench", [Command], runtimeOf: "Quorvane", dataFolder: dataFolder);
        var seconds = double.Parse(game.Await(AnswerMark)[AnswerMark.Length..], CultureInfo.InvariantCulture);
        game.AwaitExit();
        return seconds;
    }

    /// <summary>The process's own side.</summary>
    public static int Run()
    {
        // First, as the game does: its output, and what starts with it, is part of its start.
        StandardStreams.NeverWait();
        ClayDiskCache.Enabled = true;
        using var window = new ClockedWindow(new DesktopWindow("Quorvane"));
        using var speakers = SoundDevice.Open();
        return new RealTimeHost(window).Run(GameStartup.Create());
    }

    /// <summary>Stops the clock after the first frame that showed the menu.</summary>
    private sealed class ClockedWindow(DesktopWindow window) : IWindow, IDisposable
    {
        private bool _answered;

        public void PollEvents() => window.PollEvents();

        public void Draw()
        {
            var menuIsUp = MatchManager.Instance?.Menu is { Visible: true };
            window.Draw();
            if (_answered && ClayLook.WarmDone) App.Quit();
            if (!menuIsUp || _answered) return;

            _answered = true;
            var startedAt = OsProcess.GetCurrentProcess().StartTime.ToUniversalTime();
            var seconds = (TimeProvider.System.GetUtcNow().UtcDateTime - startedAt).TotalSeconds;
            Console.WriteLine(Invariant.Text($"{AnswerMark}{seconds:0.000}"));
        }

        public void Dispose() => window.Dispose();
    }
}
