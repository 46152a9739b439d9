namespace Quorvane;

public sealed partial class BlenderModel
{
    /// <summary>A bone or a marker, placed relative to its parent. A root's parent is the empty name.</summary>
    public sealed record Node(string name, string parent, Vector3 position, Quaternion rotation)
    {
        public Matrix4x4 LocalMatrix => Matrix4x4.Compose(position, rotation, Vector3.One);
    }
}
