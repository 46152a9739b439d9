/*
 * Hands one HTTP exchange to RoomsRunner's frame-loop routine, awaits the completion source which
 * that routine signals, and turns the outcome into a reply or a cancellation.
 */
using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>Real HTTP.</summary>
public sealed class WebRoomsTransport(int timeoutSeconds = RoomsClient.TimeoutSeconds) : IRoomsTransport
{
    public async Task<RoomsReply> SendAsync(string url, string? json, CancellationToken cancel)
    {
        cancel.ThrowIfCancellationRequested();
        using var request = new HttpExchange(url, json, timeoutSeconds);
        NetDebug.Log($"HTTP {request.Method} {url} …");

        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        RoomsRunner.Instance.StartRoutine(RoomsRunner.Send(request, done));
        // Cancelling only aborts the exchange; the await still ends through the routine, so the
        // request is not disposed while it is being polled.
        using (cancel.Register(request.Abort)) await done.Task;

        if (cancel.IsCancellationRequested)
        {
            NetDebug.Log($"HTTP {request.Method} {url}: прервано (Abort)");
            throw new OperationCanceledException(cancel);
        }

        // Having no answer is logged but not thrown: the caller gets a reply with status 0.
        if (request.Status == 0) Log.Info($"[NET][HTTP] {request.Method} {url}: {request.Outcome} — {request.Error}");
        return new RoomsReply(request.Status, request.Text);
    }
}
