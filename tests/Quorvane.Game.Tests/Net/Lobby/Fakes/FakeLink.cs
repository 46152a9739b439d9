/*
 * Keeps the endpoint, the decoded payload and the fact of leaving, for tests to read after the
 * lobby has used the link.
 */
using Quorvane.Engine.Net;

namespace Quorvane.Game.Tests;

/// <summary>A link that connects without a network, at once unless told otherwise.</summary>
public sealed class FakeLink : IMatchLink
{
    public NetNode? Manager => null;

    /// <summary>
    /// A test can pass an unfinished task here to hold the lobby in mid-connect.
    /// </summary>
    public Task Joining { get; init; } = Task.CompletedTask;

    public string Endpoint { get; private set; } = "";

    public JoinPayload Payload { get; private set; }

    public bool HasLeft { get; private set; }

    public Task JoinAsync(string endpoint, byte[] payload, CancellationToken cancel)
    {
        // Bytes that don't decode fail the test right at the join.
        Assert.True(JoinPayload.TryDecode(payload, out var decoded));
        (Endpoint, Payload) = (endpoint, decoded);
        return Joining;
    }

    public Task LeaveAsync()
    {
        HasLeft = true;
        return Task.CompletedTask;
    }
}
