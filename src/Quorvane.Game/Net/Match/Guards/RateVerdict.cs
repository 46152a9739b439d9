namespace Quorvane;

/// <summary>What to do with a client's call.</summary>
public enum RateVerdict : byte
{
    Allow,
    Drop,
    Kick,
}
