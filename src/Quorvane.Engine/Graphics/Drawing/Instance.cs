namespace Quorvane.Engine.Graphics;

/// <summary>One drawn copy of a mesh, laid out as the device reads it.</summary>
public readonly record struct Instance(AffineRows ToWorld, Vector4 LinearColor);
