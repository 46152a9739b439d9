namespace Quorvane.Engine.Net;

/// <summary>The first byte of a message. One more byte, the index of a shared object, follows a spawn and a call.</summary>
internal enum MessageKind : byte
{
    /// <summary>Tells a client that it is in, and its id.</summary>
    Welcome = 1,

    Spawn = 2,

    /// <summary>Then the call's id and its parameters.</summary>
    Call = 3,
}
