namespace Quorvane.Rooms;

/// <summary>The service's settings; each is a command-line option of the same name.</summary>
internal sealed class RoomsOptions
{
    public const string Usage =
        "usage: serve.sh [--Port N] [--FirstRoomPort N] [--MaxRooms N] [--MaxRoomsPerAddress N] [--MaxSilenceSeconds N] "
        + "[--DrainSeconds N] [--LoopbackOnly true]";

    /// <summary>The HTTP port. Players' copies of the game know only the default.</summary>
    public ushort Port { get; set; } = NetConfig.RoomsPort;

    /// <summary>Match servers get the UDP ports from this one upward, <see cref="MaxRooms"/> in all.</summary>
    public ushort FirstRoomPort { get; set; } = 7801;

    public ushort MaxRooms { get; set; } = 40;

    /// <summary>A room that its players left lives for another minute, so this allows for a few changes of mind.</summary>
    public ushort MaxRoomsPerAddress { get; set; } = 5;

    /// <summary>
    /// A server reports every five seconds; one that the service has not heard for this long, while the service itself ran, hangs
    /// and is stopped. Its room's players are then told that the room closes.
    /// </summary>
    public ushort MaxSilenceSeconds { get; set; } = 60;

    /// <summary>
    /// How long a stop lets the web server finish the requests in hand, after the rooms have been told. A request that is cut off
    /// mid-way, or sent slowly on purpose, would otherwise hold the stop for half a minute, longer than a container is given.
    /// </summary>
    public ushort DrainSeconds { get; set; } = 2;

    /// <summary>Takes requests from this machine only.</summary>
    public bool LoopbackOnly { get; set; }

    /// <summary>Throws <see cref="InvalidOperationException"/> for an unknown option or an impossible value.</summary>
    public static RoomsOptions Parse(string[] args)
    {
        var given = new ConfigurationBuilder().AddCommandLine(args).Build();

        // The reader skips what is not a pair, and a bare --LoopbackOnly would then open the service to everybody.
        if (args.Sum(argument => argument.Split('=').Length) != 2 * given.GetChildren().Count())
            throw new InvalidOperationException("Each option is given once, with a value.");

        var options = new RoomsOptions();
        given.Bind(options, binder => binder.ErrorOnUnknownConfiguration = true);
        if (options.FirstRoomPort == 0 || options.FirstRoomPort + options.MaxRooms - 1 > ushort.MaxValue)
            throw new InvalidOperationException("The rooms' ports must lie between 1 and 65535.");
        if (options.MaxSilenceSeconds == 0) throw new InvalidOperationException("A server must be given some time to report.");
        return options;
    }
}
