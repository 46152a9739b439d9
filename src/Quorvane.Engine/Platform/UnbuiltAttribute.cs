namespace Quorvane.Engine.Platform;

/// <summary>Marks a declaration whose real body is still to be written.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class UnbuiltAttribute : Attribute;
