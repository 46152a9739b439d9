using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>A connection straight to an IPv4 address and port.</summary>
public sealed class DirectLink : IMatchLink
{
    /// <summary>Seconds.</summary>
    public const float ConnectTimeout = 12;

    /// <summary>The endpoint that was last asked for.</summary>
    public string Code { get; private set; } = "";

    public NetNode? Manager { get; private set; }

    public async Task JoinAsync(string endpoint, byte[] payload, CancellationToken cancel)
    {
        if (!JoinCodes.TryParseEndpoint(endpoint, out var ip, out var port)) throw new JoinFailedException(NetErrors.WrongCode);
        cancel.ThrowIfCancellationRequested();
        Code = endpoint;
        var manager = Manager = NetStack.Ensure();
        if (!NetStack.StartDirectClient(ip, port, payload)) throw new JoinFailedException(NetErrors.ConnectFailed);

        var answered = await AnswersInTime(manager, cancel);
        cancel.ThrowIfCancellationRequested();

        // Asked of the node and not of its first event: the server may let us in and drop us within one frame.
        if (manager.IsConnected) return;

        var reason = manager.DisconnectReason;
        NetStack.Shutdown(manager);
        Log.Info($"[NET] Подключение к {ip}:{port} не удалось: refused={answered}, причина «{reason}»");
        if (NetErrors.OwnText(reason) is { } own) throw new JoinFailedException(own);
        throw answered ? new JoinFailedException(NetErrors.ConnectFailed) : new TimeoutException(NetErrors.ConnectTimeout);
    }

    public Task LeaveAsync()
    {
        NetStack.Shutdown(Manager);
        return Task.CompletedTask;
    }

    /// <summary>Waits for the server's yes or no; false when the time ran out or the wait was cancelled first.</summary>
    private static async Task<bool> AnswersInTime(NetNode manager, CancellationToken cancel)
    {
        var answered = false;
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        manager.ConnectionChanged += OnConnection;
        await RoomsClient.Clock.Delay(ConnectTimeout, timer.Token).Settled();
        manager.ConnectionChanged -= OnConnection;
        return answered;

        void OnConnection(ConnectionEvent change)
        {
            if (change.ClientId != manager.LocalClientId) return;
            answered = true;
            timer.Cancel();
        }
    }
}
