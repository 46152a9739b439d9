namespace Quorvane;

/// <summary>How requests reach a web service.</summary>
public interface IRoomsTransport
{
    /// <summary>Posts the JSON body, or gets the URL when there is none. Only cancellation throws.</summary>
    Task<RoomsReply> SendAsync(string url, string? json, CancellationToken cancel);
}
