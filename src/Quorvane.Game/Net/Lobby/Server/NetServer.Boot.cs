using System.Diagnostics.CodeAnalysis;

namespace Quorvane;

public static partial class NetServer
{
    private static NoisyLogFilter? _logFilter;

    /// <summary>Load-time hook, before the scene: turns the process into a server if its command line says so.</summary>
    public static void Boot()
    {
        var args = ServerArgs.Parse(App.Arguments, Environment.GetEnvironmentVariable);
        if (!WantsServer(args, App.IsMobile)) return;

        // Apart from the player's files, and from those of the machine's other rooms.
        App.DataFolder = Path.Combine(App.DataFolder, "servers", $"{args.port}");
        Prepare(args, headless: !Display.IsOpen || args.headless);
    }

    /// <summary>Load-time hook, after the scene.</summary>
    public static void BootScene()
    {
        if (Active && !Listening) Listen();
    }

    public static bool WantsServer([NotNullWhen(true)] ServerArgs? args, bool isMobile) => args is { server: true } && !isMobile;

    public static bool WrongProtocol(ServerArgs? args, ushort own) => args is { protocol: not 0 } && args.protocol != own;

    public static void Prepare(ServerArgs args, bool headless)
    {
        Args = args;
        Log.Info($"{Tag} Процесс матча: {args}; протокол сборки {NetStack.Protocol} ({App.Version}), без графики={headless}");
        Active = !WrongProtocol(args, NetStack.Protocol);
        if (!Active)
        {
            Abort(ServerExit.WrongProtocol, $"Служба ждёт протокол {args.protocol}, а эта сборка — {NetStack.Protocol}: "
                + "не та сборка сервера. Выход (код 3), порт не открываю.");
            return;
        }

        Headless = headless;
        SwitchOnDiagnostics();
        App.TargetFrameRate = FrameRate;
        InstallLogFilter();
        foreach (var warning in args.warnings) Log.Warning($"{Tag} {warning}");
        if (!_runner.Exists()) _runner = new SceneObject("NetServer").Add<NetServerRunner>();

        // The room service stops its servers so, and their players are owed the goodbye of any other close.
        App.EndInOrder = () => Stop("просят завершиться");

        // A second Ctrl+C, the service's insistence or a crash ends the process before that close could, but not before this.
        App.LastWords = SayGoodbye;
        Touch();
    }

    /// <summary>Opens the room and its port, and spawns the match object.</summary>
    public static void Listen()
    {
        var args = Args ?? throw new InvalidOperationException($"{nameof(Prepare)} must run before {nameof(Listen)}.");
        Room = new RoomState
        {
            Mode = args.Mode,
            Level = args.Level,
            Code = args.room,
            HostKey = args.hostKey,
            Protocol = NetStack.Protocol,
        };
        NetStack.Approver = Approve;

        // Subscribed before the match object is, so that a leaver's seat is free by the time the roster is sent.
        var manager = NetStack.Ensure();
        manager.ConnectionChanged -= OnConnection;
        manager.ConnectionChanged += OnConnection;
        if (!TryOpen(args.port, args.listen)) return;

        var transport = manager.Settings.Transport;
        Log.Info($"{Tag} Транспорт: {transport.GetType().Name}, журнал клиентов в лог сервера: выключен");
        (Listening, StartedAt) = (true, Clocks.Real);
        SetState(RoomStates.Waiting);
        Log.Info($"{Tag} Слушаю UDP {transport.LocalPort}: комната «{Room.Code}», {Room.Mode.id} на {Room.Level.id}, мест {Room.Max}, "
            + $"хозяин — {(Room.HostKey.Length > 0 ? "по ключу" : "первый вошедший")}");
    }

    public static void InstallLogFilter()
    {
        if (_logFilter is null) Log.Handler = _logFilter = new NoisyLogFilter(Log.Handler);
    }

    public static void RemoveLogFilter()
    {
        if (_logFilter is not null && Log.Handler == _logFilter) Log.Handler = _logFilter.Inner;
        _logFilter = null;
    }

    private static bool TryOpen(ushort port, string address)
    {
        if (!NetStack.StartServer(port, address))
            Abort(ServerExit.PortUnavailable, $"Не удалось открыть UDP-порт {port}. Выход (код 4).");
        else if (NetStack.SpawnMatch() is null)
            Abort(ServerExit.NoMatchObject, $"Нет шаблона матча «{NetStack.MatchTemplatePath}» — сервер бесполезен. Выход (код 5).");
        else
            return true;
        return false;
    }

    private static void SwitchOnDiagnostics()
    {
        NetDebug.Verbose |= NetDebug.Has("-qv-verbose");
        BulldogStats.On |= NetDebug.Has("-qv-bulldog-stats");
        GorillaStats.On |= NetDebug.Has("-qv-gorilla-stats");
    }

    private static void Abort(int exitCode, string why)
    {
        Log.Error($"{Tag} {why}");
        Quit(exitCode);
    }
}
