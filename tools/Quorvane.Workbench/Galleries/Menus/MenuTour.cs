using Quorvane.Engine.Input;

namespace Quorvane.Workbench;

/// <summary>A walk through the menu of a freshly started game, by real clicks, that takes pictures on its way.</summary>
internal sealed class MenuTour
{
    /// <summary>Long enough for the lobby to answer, buttons to fade and the camera to glide.</summary>
    private const float SettleSeconds = 0.6f;

    private readonly Studio _studio;
    private readonly Action<string, Picture> _keep;

    public MenuTour(Studio studio, Action<string, Picture> keep)
    {
        (_studio, _keep) = (studio, keep);
        Host.Run(World.Clear);
        SteppedGame.ResetStatics();

        // Staged before the game starts: the menu asks for updates in its first frame.
        Servers = new StagedServers();
        Host.Start(GameStartup.Create());
        Menu = MatchManager.Instance?.Menu ?? throw new InvalidOperationException("The game has no menu.");
        Host.StepFor(SettleSeconds);
    }

    public SteppedHost Host => _studio.Host;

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

    public MenuTour Shoot(string name)
    {
        _keep(name, _studio.CaptureFrame());
        return this;
    }
}
