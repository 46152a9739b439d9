namespace Quorvane.Engine.Physics;

/// <summary>A sphere. It stays round under uneven scale, growing with the largest factor.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    private protected override Solid BuildSolid()
    {
        var scale = Vector3.Abs(Node.WorldScale);
        return Solid.Sphere(Node.PointToWorld(Center), Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
