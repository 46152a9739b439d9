namespace Quorvane;

public sealed partial class Clay
{
    /// <summary>The share of a vertex's brightness that the baked shade may take away.</summary>
    public const float OcclusionStrength = 0.45f;

    /// <summary>Metres that the middle of an edge of one colour may lie off the surface before the edge is split.</summary>
    public const float ChordError = 0.002f;

    /// <summary>The edges of a cell as pairs of corners; bits 0, 1 and 2 of a corner are its x, y and z.</summary>
    internal static readonly (int From, int To)[] Edges =
    [
        (0, 1), (2, 3), (4, 5), (6, 7),
        (0, 2), (1, 3), (4, 6), (5, 7),
        (0, 4), (1, 5), (2, 6), (3, 7),
    ];

    /// <summary>Meshes the clay on a grid of that spacing, with vertices relative to the origin. Safe on any thread.</summary>
    public MeshData BuildData(float cell, Vector3 origin = default, int refine = 2, IReadOnlyList<Occluder>? occluders = null) =>
        new ClayMesher(this, cell).Run(origin, refine, occluders ?? []);

    /// <summary>A new mesh that the caller owns; <see cref="ClayLook.Sculpted"/> gives shared ones. Main thread only.</summary>
    public Mesh Build(
        float cell, Vector3 origin = default, string name = "Clay", int refine = 2, IReadOnlyList<Occluder>? occluders = null) =>
        BuildData(cell, origin, refine, occluders).ToMesh(name);
}
