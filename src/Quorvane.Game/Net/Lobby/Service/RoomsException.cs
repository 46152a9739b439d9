namespace Quorvane;

/// <summary>A request to the room service failed. The message is written for the player.</summary>
public sealed class RoomsException(long status, string word, string message) : Exception(message)
{
    /// <summary>The HTTP status; 0 when there was no answer.</summary>
    public long Status => status;

    /// <summary>The service's error word, "garbled", "code", or the state of a room that never got ready.</summary>
    public string Word => word;
}
