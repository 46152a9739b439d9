/*
 * Records each request, then answers it from Standing or parks it in a queue for the test to
 * release. Room and List build the JSON bodies for such answers. Answer needs an open request: on
 * an empty queue it throws.
 */
namespace Quorvane.Game.Tests;

/// <summary>Stands in for the room service. Requests wait until the test answers them, unless there is a standing answer.</summary>
public sealed class FakeRoomService : IRoomsTransport
{
    private readonly Queue<TaskCompletionSource<RoomsReply>> _waiting = new();

    public List<(string Url, string? Json)> Requests { get; } = [];

    public RoomsReply? Standing { get; set; }

    public static string Room(string state = "waiting", string code = "ABC234", string mode = "duo", string level = "meadow", int max = 4) =>
        $$"""{"code":"{{code}}","mode":"{{mode}}","level":"{{level}}","players":1,"max":{{max}},"state":"{{state}}","port":7801}""";

    public static string List(params string[] rooms) => $$"""{"rooms":[{{string.Join(',', rooms)}}]}""";

    /// <summary>Answers the oldest open request.</summary>
    public void Answer(long status, string body = "") => _waiting.Dequeue().SetResult(new RoomsReply(status, body));

    public Task<RoomsReply> SendAsync(string url, string? json, CancellationToken cancel)
    {
        Requests.Add((url, json));
        // A standing answer completes at once and leaves nothing in the queue for Answer to
        // release.
        if (Standing is { } reply) return Task.FromResult(reply);
        // Without this option the awaiting code could run inside the test's own call to Answer.
        var answer = new TaskCompletionSource<RoomsReply>(TaskCreationOptions.RunContinuationsAsynchronously);
        _waiting.Enqueue(answer);
        return answer.Task;
    }
}
