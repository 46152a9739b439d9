namespace Quorvane.Rooms;

/// <summary>Every signal that stops a program of the game stops the service the same way: it closes its rooms, then ends.</summary>
internal static class ServiceSignals
{
    /// <summary>The generic host stops on some of these by itself; the table adds the rest, such as the hangup of a closed terminal.</summary>
    public static IDisposable Handle(WebApplication service) => StopSignals.Handle(AskerOf(service), () => StopSignals.Closer.Starter);

    /// <summary>
    /// Asks the service to stop, and answers whether nobody asked before. Its lifetime is taken at once: the host disposes its services
    /// once it has run, and a second signal may come after that.
    /// </summary>
    public static Func<bool> AskerOf(WebApplication service)
    {
        var lifetime = service.Lifetime;
        return () =>
        {
            var isFirst = !lifetime.ApplicationStopping.IsCancellationRequested;
            lifetime.StopApplication();
            return isFirst;
        };
    }
}
