namespace Quorvane;

/// <summary>The server's answer to a team request.</summary>
public enum TeamVerdict : byte
{
    Ok,
    Same,
    Full,
    Started,
    NoTeams,
    Bad,
    NotMember,
    Wish,
    Swapped,
    Cancelled,
}
