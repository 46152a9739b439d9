using Quorvane.Rooms;

// Its logger's thread, and with it every request that logs, would otherwise wait on a terminal that is paused or a pipe left unread.
StandardStreams.NeverWait();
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
    using var signals = ServiceSignals.Handle(service);
    await service.RunAsync();
    return 0;
}
catch (OperationCanceledException)
{
    // Stopped before it had started.
    return 0;
}
catch (IOException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
