namespace Quorvane;

/// <summary>The verdict on a start request, and a line for the log if there is one.</summary>
public readonly record struct StartReply(StartVerdict verdict, string? log = null);
