namespace Quorvane.Engine.Net;

/// <summary>What all HTTP requests share: the client, which follows no redirects, and the reading of its failures.</summary>
internal static class Http
{
    private const int MaxBufferedBytes = 1 << 20;

    // No proxy: the game's own traffic is UDP straight to the same host, and a server reports to loopback.
    private static readonly Lazy<HttpClient> SharedClient = new(() =>
        new HttpClient(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false })
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxBufferedBytes,
        });

    public static HttpClient Client => SharedClient.Value;

    public static HttpOutcome OutcomeOf(Exception failure) =>
        ErrorOf(failure) is HttpRequestError.InvalidResponse or HttpRequestError.ResponseEnded
            or HttpRequestError.ConfigurationLimitExceeded
            ? HttpOutcome.DataError
            : HttpOutcome.ConnectionError;

    public static string Describe(Exception failure) =>
        failure is OperationCanceledException ? "The request timed out or was aborted." : failure.Message;

    private static HttpRequestError? ErrorOf(Exception failure) =>
        (failure as HttpRequestException)?.HttpRequestError ?? (failure as HttpIOException)?.HttpRequestError;
}
