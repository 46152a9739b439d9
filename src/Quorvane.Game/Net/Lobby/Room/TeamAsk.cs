namespace Quorvane;

/// <summary>A client's team request. The first two equal the sides' numbers.</summary>
public enum TeamAsk : byte
{
    Blue,
    Red,
    Swap,
    CancelSwap,
}
