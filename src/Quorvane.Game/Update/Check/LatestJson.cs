namespace Quorvane;

/// <summary>The update feed as the server sent it, not yet validated.</summary>
public sealed class LatestJson
{
    public string version { get; init; } = "";

    public int code { get; init; }

    public int protocol { get; init; }

    public string url { get; init; } = "";

    public string sha256 { get; init; } = "";

    public long size { get; init; }
}
