namespace Quorvane.TestPeer;

/// <summary>Real HTTP to a room service on another port than the usual one.</summary>
internal sealed class OtherPortTransport(int port) : IRoomsTransport
{
    /// <summary>This timeout alone runs on the wall clock, and a busy machine must not trip it.</summary>
    private const int TimeoutSeconds = 120;

    private readonly WebRoomsTransport _web = new(TimeoutSeconds);

    public Task<RoomsReply> SendAsync(string url, string? json, CancellationToken cancel) =>
        _web.SendAsync(new UriBuilder(url) { Port = port }.Uri.AbsoluteUri, json, cancel);
}
