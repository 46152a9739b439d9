using System.Net.Http.Headers;
using System.Text;

namespace Quorvane.Engine.Net;

/// <summary>One HTTP request with a short text answer. It runs off the main thread, which polls <see cref="IsDone"/>.</summary>
/// <param name="json">The body of a POST; null makes a GET.</param>
public sealed class HttpExchange(string url, string? json, float timeoutSeconds) : IDisposable
{
    private readonly CancellationTokenSource _abort = new();
    private volatile Answer _answer = new(HttpOutcome.Pending);

    public string Method => json is null ? "GET" : "POST";

    /// <summary>A secret that the request carries as its bearer credential; none when empty.</summary>
    public string Bearer { get; init; } = "";

    public bool IsDone => Outcome != HttpOutcome.Pending;

    public HttpOutcome Outcome => _answer.Outcome;

    /// <summary>The HTTP status; 0 without an answer.</summary>
    public int Status => _answer.Status;

    /// <summary>The answer's body, read as UTF-8.</summary>
    public string Text => _answer.Text;

    /// <summary>What went wrong, for the log; empty on success.</summary>
    public string Error => _answer.Error;

    /// <summary>Begins to send. False when it cannot even begin; it is then done, as a connection error.</summary>
    public bool Start()
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address))
        {
            _answer = new Answer(HttpOutcome.ConnectionError, Error: "The address is not a URL.");
            return false;
        }

        var aborted = _abort.Token;
        _abort.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
        _ = Task.Run(async () => _answer = await Ask(address, aborted), CancellationToken.None);
        return true;
    }

    /// <summary>Ends the request early, as a connection error. Harmless when it has ended already.</summary>
    public void Abort()
    {
        if (!_abort.IsCancellationRequested) _abort.Cancel();
    }

    public void Dispose()
    {
        Abort();
        _abort.Dispose();
    }

    private async Task<Answer> Ask(Uri address, CancellationToken aborted)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Parse(Method), address);
            if (json is not null) request.Content = new StringContent(json, new MediaTypeHeaderValue("application/json"));
            if (Bearer.Length > 0) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", Bearer);
            using var response = await Http.Client.SendAsync(request, aborted);
            var text = Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync(aborted));
            var status = (int)response.StatusCode;
            return response.IsSuccessStatusCode
                ? new Answer(HttpOutcome.Success, status, text)
                : new Answer(HttpOutcome.ErrorStatus, status, text, $"HTTP {status}");
        }
        catch (Exception failure)
        {
            return new Answer(Http.OutcomeOf(failure), Error: Http.Describe(failure));
        }
    }

    private sealed record Answer(HttpOutcome Outcome, int Status = 0, string Text = "", string Error = "");
}
