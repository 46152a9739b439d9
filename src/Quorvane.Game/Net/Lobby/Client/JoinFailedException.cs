namespace Quorvane;

/// <summary>A match server could not be joined. The message is written for the player.</summary>
public sealed class JoinFailedException(string message) : Exception(message);
