namespace Quorvane.Engine.Graphics;

/// <summary>The built-in meshes, all centred on their origin.</summary>
public enum PrimitiveKind
{
    /// <summary>1 across.</summary>
    Sphere,

    /// <summary>Upright, 2 high and 1 across.</summary>
    Capsule,

    /// <summary>Upright, 2 high and 1 across.</summary>
    Cylinder,

    /// <summary>Of edge 1.</summary>
    Cube,

    /// <summary>10 by 10, facing up.</summary>
    Plane,

    /// <summary>1 by 1, facing −z.</summary>
    Quad,
}
