namespace Quorvane.Engine.Navigation;

/// <summary>A box in which nothing is walkable, although no collider stands there. It counts when the surface above it is baked.</summary>
public sealed class NavBlocker : Component
{
    /// <summary>In the object's own units, like <see cref="Size"/>.</summary>
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;
}
