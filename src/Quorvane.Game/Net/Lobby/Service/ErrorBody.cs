namespace Quorvane;

/// <summary>The body of the service's error answers: one short word.</summary>
public sealed record ErrorBody(string error = "");
