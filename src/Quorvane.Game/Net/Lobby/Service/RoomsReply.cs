namespace Quorvane;

/// <summary>An HTTP answer. Status 0 means that there was none.</summary>
public readonly record struct RoomsReply(long Status, string Body);
