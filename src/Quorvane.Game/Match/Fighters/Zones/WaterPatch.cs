namespace Quorvane;

/// <summary>Marks a trigger as water, which slows whoever wades through it.</summary>
public sealed class WaterPatch : Component;
