namespace Quorvane.Engine.Graphics;

/// <summary>Draws a mesh whose vertices follow bones, through the mesh's bone weights and bind poses.</summary>
public sealed class SkinnedRenderer : Renderer
{
    public const int MaxBones = 256;

    public Mesh? Mesh { get; set; }

    /// <summary>One for each bind pose of the mesh. The vertices of a missing bone stay at rest on the renderer's object.</summary>
    public IReadOnlyList<SceneObject?> Bones { get; set; } = [];

    /// <summary>The object that carries <see cref="LocalBounds"/>; the renderer's own when there is none.</summary>
    public SceneObject? RootBone { get; set; }

    /// <summary>A box that every pose stays in; the mesh's bounds at rest when there is none.</summary>
    public Bounds? LocalBounds { get; set; }

    public override Bounds Bounds =>
        (LocalBounds ?? (Mesh.Exists() ? Mesh.Bounds : default)).Transformed((RootBone.Exists() ? RootBone : Node).WorldMatrix);

    /// <summary>Without weights for its vertices a mesh is drawn as it is.</summary>
    public bool IsSkinned => Mesh.Exists() && Mesh.BindPoses.Length > 0 && Mesh.BoneWeights.Length == Mesh.VertexCount;

    public override Mesh? MeshFor(Camera camera, out Matrix4x4 toWorld)
    {
        toWorld = Node.WorldMatrix;
        return Mesh.Exists() ? Mesh : null;
    }

    /// <summary>For each bone, from the mesh's space to the world in the present pose. Returns the filled start of the buffer.</summary>
    public Span<Matrix4x4> Pose(Span<Matrix4x4> buffer)
    {
        var bindPoses = Mesh.Exists() ? Mesh.BindPoses : [];
        var pose = buffer[..Math.Min(bindPoses.Length, buffer.Length)];
        for (var i = 0; i < pose.Length; i++)
            pose[i] = i < Bones.Count && Bones[i] is var bone && bone.Exists() ? bindPoses[i] * bone.WorldMatrix : Node.WorldMatrix;
        return pose;
    }

    /// <summary>Fills the target with the present pose, in the space of the renderer's object.</summary>
    public void Bake(Mesh target)
    {
        target.Clear();
        if (!Mesh.Exists()) return;
        var positions = Mesh.Positions.ToArray();
        var normals = Mesh.Normals.ToArray();
        if (IsSkinned) Deform(Mesh, positions, normals);
        target.Positions = positions;
        target.Normals = normals;
        target.Colors = Mesh.Colors;
        target.Uvs = Mesh.Uvs;
        target.Indices = Mesh.Indices;
    }

    private void Deform(Mesh mesh, Span<Vector3> positions, Span<Vector3> normals)
    {
        var pose = Pose(new Matrix4x4[mesh.BindPoses.Length]);
        var toLocal = Node.WorldMatrix.Inverted;
        foreach (ref var bone in pose) bone *= toLocal;

        for (var i = 0; i < positions.Length; i++)
        {
            var (bone0, weight0, bone1, weight1) = mesh.BoneWeights[i];
            var blended = pose[bone0] * weight0 + pose[bone1] * weight1;
            positions[i] = blended.MapPoint(positions[i]);
            if (i < normals.Length) normals[i] = Matrix4x4.Transpose(blended.Inverted).MapVector(normals[i]).Normalized;
        }
    }
}
