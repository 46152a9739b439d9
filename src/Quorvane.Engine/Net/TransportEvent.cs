namespace Quorvane.Engine.Net;

/// <summary>What the transport heard. The bytes of a lost connection are the reason that the other side gave.</summary>
internal readonly record struct TransportEvent(TransportEventKind Kind, ulong Peer, byte[] Bytes);
