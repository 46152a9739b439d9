namespace Quorvane.Engine.Physics;

/// <summary>A box; as it comes it fits the cube primitive.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>The edges, in the object's own units.</summary>
    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    private protected override Solid BuildSolid() => Solid.BoxOn(Node, Center, Size);
}
