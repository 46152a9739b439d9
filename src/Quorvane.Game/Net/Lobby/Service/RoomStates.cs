namespace Quorvane;

/// <summary>The words in which a match server reports its room, and the service passes that on.</summary>
public static class RoomStates
{
    public const string Starting = "starting";
    public const string Waiting = "waiting";
    public const string Playing = "playing";

    /// <summary>Not final: a rematch may follow.</summary>
    public const string Over = "over";
}
