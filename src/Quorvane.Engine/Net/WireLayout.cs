namespace Quorvane.Engine.Net;

/// <summary>Passes each field of a value to the wire, in order; the same code writes and reads.</summary>
public delegate void WireLayout<T>(Wire wire, ref T value);
