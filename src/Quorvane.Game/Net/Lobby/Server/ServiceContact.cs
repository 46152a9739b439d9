using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>
/// Whether the room service still knows this room, by the answers to its reports. A service that has died, or was started anew
/// and never heard of the room, answers none of them or refuses every one; a live one knows its rooms until their servers exit.
/// </summary>
/// <param name="provesItself">The reports carry the server's key, so that a refusal can only mean an unknown room.</param>
public sealed class ServiceContact(bool provesItself)
{
    /// <summary>Reports in a row that the service did not take, ...</summary>
    public const int LostAfterReports = 3;

    /// <summary>... for this many seconds: far longer than a busy service is slow, and half the silence that it allows a server.</summary>
    public const float LostAfterSeconds = 30;

    /// <summary>The service refuses a report of a room that it does not know as it refuses a forgery, so as to reveal no codes.</summary>
    private const int Refused = 403;

    private int _untaken;
    private float _firstUntakenAt;

    /// <summary>Counts the answer to one report, which came at that time.</summary>
    public void Note(HttpOutcome outcome, int status, float now)
    {
        // Any other answer comes from a service that is there, and says nothing of whether it knows the room.
        if (outcome == HttpOutcome.Success) _untaken = 0;
        else if (outcome == HttpOutcome.ConnectionError || (provesItself && status == Refused)) CountUntaken(now);
    }

    public bool IsLost(float now) => _untaken >= LostAfterReports && now - _firstUntakenAt >= LostAfterSeconds;

    private void CountUntaken(float now)
    {
        if (_untaken++ == 0) _firstUntakenAt = now;
    }
}
