namespace Quorvane.Engine.Storage;

/// <summary>A stored value that is neither a whole number nor a text, kept as its bytes stand so that a save writes it back unchanged.</summary>
internal sealed record OtherJson(byte[] Utf8);
