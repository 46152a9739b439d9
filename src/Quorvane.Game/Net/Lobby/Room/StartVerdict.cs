namespace Quorvane;

/// <summary>The server's answer to a request to start the match.</summary>
public enum StartVerdict : byte
{
    Ok,
    NotHost,
    Started,
}
