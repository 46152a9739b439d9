using Quorvane.Engine.Input;
using Quorvane.Engine.Ui;

namespace Quorvane.TestPeer;

/// <summary>The game on the hand-stepped host, with real sockets and the game's own command line. Its time passes only when told.</summary>
public sealed class PuppetGame : IDisposable
{
    /// <summary>Tells an answer from the log lines round it.</summary>
    public const string AnswerMark = "answer: ";

    /// <summary>One frame of a server, and two of a client.</summary>
    public const float TickSeconds = 1f / NetServer.FrameRate;

    /// <summary>Builds models and effects too, as a client in a window does.</summary>
    public const string ModelsOption = "--models";

    /// <summary>Opens a real window, and so needs a display.</summary>
    public const string WindowOption = "--window";

    /// <summary>Followed by the port of the room service, which the game itself has no option for.</summary>
    public const string ServiceOption = "--service";

    /// <summary>Followed by the protocol number to claim.</summary>
    public const string ProtocolOption = "--protocol";

    /// <summary>The thread that the command "throw elsewhere" starts, which throws what nobody catches.</summary>
    public const string ThrowingThread = "throwing";

    /// <summary>Lets a panel finish opening.</summary>
    private const int FramesAfterClick = 4;

    private readonly SteppedHost _host;
    private readonly PuppetWindow? _window;

    public PuppetGame(string[] arguments)
    {
        var console = Log.Handler;
        var dataFolder = App.DataFolder;
        _host = new SteppedHost();
        (Log.Handler, App.DataFolder, App.Arguments) = (console, dataFolder, arguments);

        if (NetDebug.Has(WindowOption)) _window = new PuppetWindow();
        NetServer.Headless = _window is null && !NetDebug.Has(ModelsOption);
        if (int.TryParse(NetDebug.Arg(ServiceOption), out var port)) RoomsClient.Transport = new OtherPortTransport(port);
        if (ushort.TryParse(NetDebug.Arg(ProtocolOption), out var protocol)) NetStack.ProtocolOverride = protocol;
        _host.Start(GameStartup.Create());
        _host.Dt = 1f / App.TargetFrameRate;
    }

    private static MatchManager Match => MatchManager.Instance ?? throw new InvalidOperationException("The game has no match manager.");

    public object Obey(string command)
    {
        switch (command.Split(' ', 2))
        {
            case ["field"]: return FieldView.Of(Match);
            case ["texts"]: return ShownTexts();
            case ["log"]: return DeviceLog.Snapshot();
            case ["look", var widgets] when _window is not null: return _window.Look(widgets.Split(' '));
            case ["tick"]: _host.StepFor(TickSeconds); break;
            case ["hold"]: StepWithoutTime(); break;
            case ["type", var text]: _host.Type(text); break;
            case ["click", var widget]: Click(widget); break;
            case ["press", var key]: _host.HoldKey(Enum.Parse<Key>(key)); break;
            case ["release", var key]: _host.ReleaseKey(Enum.Parse<Key>(key)); break;
            case ["fight"]: _host.FightToTheResult(Match); break;
            case ["rush"]: new SceneObject(nameof(RecklessPlayer)).Add<RecklessPlayer>(); break;
            case ["throw", "elsewhere"]: ThrowElsewhere(); break;
            default: throw new ArgumentException($"There is no command '{command}'.", nameof(command));
        }

        return PeerState.Of(Match);
    }

    public void Dispose()
    {
        _host.Dispose();
        _window?.Dispose();
    }

    /// <summary>Ends the process as a crash on a thread other than the main one does.</summary>
    private static void ThrowElsewhere()
    {
        var thread = new Thread(() => throw new InvalidOperationException("Nobody catches this.")) { Name = ThrowingThread };
        thread.Start();
        thread.Join();
    }

    private static string[] ShownTexts() =>
        [.. World.Objects.Where(node => node.IsActive).Select(node => node.Get<UiLabel>()?.Text).OfType<string>()];

    private void Click(string widget)
    {
        _host.Click(widget);
        _host.Step(FramesAfterClick);
    }

    /// <summary>Datagrams come and go, but nothing moves.</summary>
    private void StepWithoutTime()
    {
        var dt = _host.Dt;
        _host.Dt = 0;
        _host.Step();
        _host.Dt = dt;
    }
}
