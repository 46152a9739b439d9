using Quorvane.Rooms;

RoomsOptions options;
try
{
    options = RoomsOptions.Parse(args);
}
catch (InvalidOperationException exception)
{
    Console.Error.WriteLine($"{exception.Message}\n{RoomsOptions.Usage}");
    return 2;
}

try
{
    await using var service = RoomService.Build(options, new ProcessLauncher(), TimeProvider.System);

    // The generic host stops on some of these by itself; the table adds the rest, such as the hangup of a closed terminal.
    using var signals = StopSignals.Handle(() => StopInOrder(service.Lifetime), () => StopSignals.Closer.Starter);
    await service.RunAsync();
    return 0;
}
catch (IOException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}

static bool StopInOrder(IHostApplicationLifetime lifetime)
{
    var isFirst = !lifetime.ApplicationStopping.IsCancellationRequested;
    lifetime.StopApplication();
    return isFirst;
}
