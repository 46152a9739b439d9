using Quorvane.Engine.Input;

namespace Quorvane.Workbench;

/// <summary>A walk through the menu of a freshly started game, by real clicks, that takes pictures on its way.</summary>
internal sealed class MenuTour
{
    /// <summary>Long enough for the lobby to answer, buttons to fade and the camera to glide.</summary>
    private const float SettleSeconds = 0.6f;

    private readonly Action<string, Picture>? _keep;

    public MenuTour(Studio studio, Action<string, Picture>? keep = null)
    {
        (Studio, _keep) = (studio, keep);
        Host.Run(World.Clear);
        SteppedGame.ResetStatics();
        ForgetProgress();

        // Staged before the game starts: the menu asks for updates in its first frame.
        Servers = new StagedServers();
        Host.Start(GameStartup.Create());
        Match = MatchManager.Instance ?? throw new InvalidOperationException("The game has no match manager.");
        Menu = Match.Menu ?? throw new InvalidOperationException("The game has no menu.");
        Host.StepFor(SettleSeconds);
    }

    public Studio Studio { get; }

    public SteppedHost Host => Studio.Host;

    public MatchManager Match { get; }

    public MainMenu Menu { get; }

    public StagedServers Servers { get; }

    public MenuTour Click(params string[] widgets)
    {
        foreach (var widget in widgets)
        {
            Host.Click(widget);
            Host.StepFor(SettleSeconds);
        }

        return this;
    }

    public MenuTour Do(Action action)
    {
        Host.Run(action);
        Host.StepFor(SettleSeconds);
        return this;
    }

    public MenuTour Shoot(string name) => Keep(name, Studio.CaptureFrame());

    public MenuTour Keep(string name, Picture picture)
    {
        _keep?.Invoke(name, picture);
        return this;
    }

    /// <summary>What an earlier tour chose, bought or spent must not show in this one.</summary>
    private static void ForgetProgress()
    {
        Preferences.Forget();
        foreach (var file in Directory.GetFiles(App.DataFolder)) File.Delete(file);
    }
}
