namespace Quorvane.Engine.Graphics;

/// <summary>One draw call: a run of a <see cref="DrawList"/>'s instances that share a mesh and a style.</summary>
public readonly record struct Batch(Mesh Mesh, Material Material, SkinnedRenderer? Skin, bool IsMirrored, bool ReceivesShadows)
{
    public int FirstInstance { get; init; }

    public int InstanceCount { get; init; }
}
