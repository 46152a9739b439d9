namespace Quorvane;

public static partial class NetLobby
{
    private const float ShutdownSeconds = 3;

    /// <summary>The newest teardown. Each waits for the one before, so they never overlap.</summary>
    private static Task _leaving = Task.CompletedTask;

    /// <summary>Gives up whatever the lobby is doing and disconnects. A shown failure stays on screen.</summary>
    public static void Leave()
    {
        _queued = null;
        if (_current is { } attempt)
        {
            SetCurrent(null);
            attempt.Source.Cancel();
        }

        CancelRoomsRequest();
        LeaveAsync().LogFailure();
    }

    /// <summary>Leaves if there is anything to leave, and says whether there was.</summary>
    public static bool LeaveIfStale()
    {
        if (!Busy && !Active) return false;
        Leave();
        return true;
    }

    private static Task LeaveAsync() => _leaving = LeaveCore();

    private static Task LeaveCore()
    {
        var link = TakeLink();
        StopRosterWatch();
        Room = RoomView.Empty;
        KeepAwake(false);
        if (Current != Phase.Failed) Set(Phase.Idle);
        return TeardownAsync(link, _leaving);
    }

    private static async Task TeardownAsync(IMatchLink? link, Task previous)
    {
        await previous.Settled();

        // Without a link there may still be a client that a cancelled connect left running.
        if (link is not null) await Discard(link);
        else if (!NetServer.Active) await NetStack.ShutdownAsync(NetStack.Manager, ShutdownSeconds);
    }

    private static async Task Discard(IMatchLink link)
    {
        await Tolerate(link.LeaveAsync, "Закрытие");
        await Tolerate(() => NetStack.ShutdownAsync(link.Manager, ShutdownSeconds), "Остановка сети");
    }

    private static async Task Tolerate(Func<Task> step, string title)
    {
        try
        {
            await step();
        }
        catch (Exception failure)
        {
            Log.Info($"[NET] {title}: {failure.Message}");
        }
    }
}
