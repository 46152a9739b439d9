namespace Quorvane;

/// <summary>The server's answer to a client that asks to come in.</summary>
public enum JoinVerdict
{
    Ok,
    Version,
    WrongRoom,
    Started,
    Full,
    Bad,
}
