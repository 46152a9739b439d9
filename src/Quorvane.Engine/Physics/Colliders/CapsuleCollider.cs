namespace Quorvane.Engine.Physics;

/// <summary>A capsule along the object's y axis. Its radius grows with the larger of the x and z scales.</summary>
public class CapsuleCollider : Collider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip; never less than the diameter in effect.</summary>
    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2;

    private protected virtual Vector3 Axis => Node.Up;

    private protected sealed override Solid BuildSolid()
    {
        var scale = Vector3.Abs(Node.WorldScale);
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        var halfShaft = Axis * MathF.Max(0, Height * scale.Y / 2 - radius);
        var center = Node.PointToWorld(Center);
        return Solid.Capsule(center - halfShaft, center + halfShaft, radius);
    }
}
