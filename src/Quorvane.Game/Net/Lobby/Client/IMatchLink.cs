using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>One connection to a match server, however it is made.</summary>
public interface IMatchLink
{
    NetNode? Manager { get; }

    /// <summary>Completes when connected; otherwise fails with a message for the player.</summary>
    Task JoinAsync(string endpoint, byte[] payload, CancellationToken cancel);

    Task LeaveAsync();
}
