namespace Quorvane.Engine.Net;

public enum Delivery
{
    /// <summary>Arrives once and in order; spawns travel on the same channel.</summary>
    Reliable,

    /// <summary>May be lost, repeated or overtaken.</summary>
    Unreliable,
}
