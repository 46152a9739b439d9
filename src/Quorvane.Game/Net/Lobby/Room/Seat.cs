namespace Quorvane;

/// <summary>One human in a room.</summary>
public sealed class Seat
{
    public NetPlayerInfo info;
    public ulong client;

    /// <summary>0 is blue, 1 is red.</summary>
    public int side;

    public bool swapWish;

    /// <summary>The earliest wish has the lowest number and is served first.</summary>
    public long swapOrder;
}
