namespace Quorvane.Engine.Particles;

/// <summary>One live particle, in world space. Angles are radians.</summary>
public record struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>A steady velocity on top of its own, which gravity, the speed limit and bounces leave alone.</summary>
    public Vector3 Drift;

    public Vector3 Angles;
    public Vector3 Spin;
    public Color Color;
    public float Size;
    public float Age;
    public float Lifetime;
    public int Tile;

    /// <summary>How much of its life is over, 0..1.</summary>
    public readonly float Progress => Age / Lifetime;
}
