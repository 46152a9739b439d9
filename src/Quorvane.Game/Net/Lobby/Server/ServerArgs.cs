namespace Quorvane;

/// <summary>The match server's command line. A bad value leaves the default and a line in <see cref="warnings"/>.</summary>
public sealed class ServerArgs
{
    public const string ServerOption = "-qv-server";

    /// <summary>
    /// Where the room service puts the host key for the server that it starts: a command line is open to every user of the
    /// machine, a process's environment only to its own.
    /// </summary>
    public const string HostKeyVariable = "QUORVANE_HOST_KEY";

    /// <summary>Where the room service puts the secret by which it knows this server's reports.</summary>
    public const string ReportKeyVariable = "QUORVANE_REPORT_KEY";

    public const string AnyAddress = "0.0.0.0";

    public readonly List<string> warnings = [];

    public bool server;
    public ushort port = NetStack.DefaultPort;
    public string modeId = Modes.Duel.id;
    public string levelId = Levels.Meadow.id;
    public string room = "";

    /// <summary>The creator's secret. When empty, the first client becomes the host.</summary>
    public string hostKey = "";

    /// <summary>The URL that status reports are posted to; empty for none.</summary>
    public string report = "";

    /// <summary>Sent with every report, so that the service can tell them from forgeries; empty for none.</summary>
    public string reportKey = "";

    /// <summary>The IPv4 address to listen on: all of the machine's by default.</summary>
    public string listen = AnyAddress;

    /// <summary>The protocol that the room service expects of this build; 0 when it did not say.</summary>
    public ushort protocol;

    public bool headless;

    public ModeDef Mode => Modes.ById(modeId);

    public LevelDef Level => Levels.ById(levelId);

    /// <param name="environment">Reads a variable of the process's environment; the command line's host key comes first.</param>
    public static ServerArgs Parse(IReadOnlyList<string> arguments, Func<string, string?>? environment = null)
    {
        var args = new ServerArgs();
        for (var i = 0; i < arguments.Count; i++)
        {
            if (arguments[i] == ServerOption) args.server = true;
            else if (arguments[i] == "-qv-headless") args.headless = true;
            else if (args.TryTake(arguments[i], arguments.ElementAtOrDefault(i + 1))) i++;
        }

        if (args.hostKey.Length == 0) args.hostKey = environment?.Invoke(HostKeyVariable)?.Trim() ?? "";
        args.reportKey = environment?.Invoke(ReportKeyVariable)?.Trim() ?? "";
        return args;
    }

    /// <summary>For the log, and therefore without the host key.</summary>
    public override string ToString() =>
        $"port={port} mode={modeId} level={levelId} room={room} hostKey={(hostKey.Length > 0 ? "задан" : "нет")} "
        + $"protocol={protocol} report={(report.Length > 0 ? report : "нет")} headless={headless}";

    /// <summary>Whether the option accepted the value. One that was refused may be the next option.</summary>
    private bool TryTake(string option, string? value)
    {
        switch (option)
        {
            case "-qv-port" when ushort.TryParse(value, out var number) && number != 0: port = number; return true;
            case "-qv-mode" when Modes.Find(value) is { } mode: modeId = mode.id; return true;
            case "-qv-level" when Levels.Find(value) is { } level: levelId = level.id; return true;
            case "-qv-room" when value is not null: room = JoinCodes.Normalize(value); return true;
            case "-qv-hostkey" when value is not null: hostKey = value.Trim(); return true;
            case "-qv-report" when value is not null: report = value.Trim(); return true;
            case "-qv-protocol" when ushort.TryParse(value, out var number): protocol = number; return true;
            case "-qv-listen" when JoinCodes.IsIPv4(value): listen = value!; return true;
        }

        if (WarningFor(option, value) is { } warning) warnings.Add(warning);
        return false;
    }

    private string? WarningFor(string option, string? value) => option switch
    {
        "-qv-port" => $"-qv-port: нужен номер порта 1–65535, оставлен {port}",
        "-qv-mode" => $"-qv-mode: нет режима «{value}», взят {modeId}",
        "-qv-level" => $"-qv-level: нет локации «{value}», взята {levelId}",
        "-qv-protocol" => "-qv-protocol: нужно число (0.7.1 → 701)",
        "-qv-listen" => $"-qv-listen: нужен IPv4-адрес (127.0.0.1), оставлен {listen}",
        _ => null,
    };
}
