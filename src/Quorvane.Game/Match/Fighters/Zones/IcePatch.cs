namespace Quorvane;

/// <summary>Marks a trigger as ice, on which fighters without grip slide.</summary>
public sealed class IcePatch : Component;
