using Quorvane.Engine.Ui;

namespace Quorvane;

/// <summary>Multiplies a graphic by a colour that changes from its lowest vertex to its highest.</summary>
public sealed class UiGradient : MeshEffect
{
    private const float MinHeight = 0.001f;

    /// <summary>Scratch space that all gradients share; meshes are made one at a time.</summary>
    private static readonly List<UiVertex> Verts = [];

    public Color top { get; set => Change(ref field, value); } = Color.White;

    public Color bottom { get; set => Change(ref field, value); } = Color.White;

    public override void Reshape(UiMesh mesh)
    {
        Verts.Clear();
        Verts.AddRange(mesh.Vertices);
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        foreach (var vertex in Verts) (lowest, highest) = (MathF.Min(lowest, vertex.Position.Y), MathF.Max(highest, vertex.Position.Y));

        var height = MathF.Max(highest - lowest, MinHeight);
        mesh.Clear();
        foreach (var vertex in Verts)
            mesh.AddTriangles(vertex with { Color = vertex.Color * Color.Lerp(bottom, top, (vertex.Position.Y - lowest) / height) });
    }
}
