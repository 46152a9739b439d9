namespace Quorvane.Engine.Graphics;

/// <summary>Draws a shared mesh where its object is.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public override Bounds Bounds => (Mesh.Exists() ? Mesh.Bounds : default).Transformed(Node.WorldMatrix);

    /// <summary>Makes a child object that shows the mesh.</summary>
    public static MeshRenderer Create(string name, SceneObject? parent, Mesh? mesh, Material? material) =>
        new SceneObject(name, parent).Add(new MeshRenderer { Mesh = mesh, Material = material });

    public override Mesh? MeshFor(Camera camera, out Matrix4x4 toWorld)
    {
        toWorld = Node.WorldMatrix;
        return Mesh.Exists() ? Mesh : null;
    }
}
