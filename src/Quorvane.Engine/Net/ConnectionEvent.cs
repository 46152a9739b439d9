namespace Quorvane.Engine.Net;

/// <summary>A client came or went. On a client it is always about that client itself.</summary>
public readonly record struct ConnectionEvent(ulong ClientId, bool IsConnected);
