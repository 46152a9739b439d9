namespace Quorvane;

/// <summary>The match server's exit codes, by which the room service tells why it ended.</summary>
public static class ServerExit
{
    public const int Normal = 0;
    public const int WrongProtocol = 3;
    public const int PortUnavailable = 4;
    public const int NoMatchObject = 5;
}
