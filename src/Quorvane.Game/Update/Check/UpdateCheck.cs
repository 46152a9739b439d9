namespace Quorvane;

/// <summary>What is known about a newer build.</summary>
public enum UpdateCheck
{
    Unknown,
    Checking,
    UpToDate,
    Available,
    Failed,
}
