namespace Quorvane;

/// <summary>Everything needed to make one keyed clay mesh, on whichever thread gets to it.</summary>
internal sealed record ClayMeshRequest(
    string Key, Func<Clay> Make, float Cell, Vector3 Origin, IReadOnlyList<Clay.Occluder>? Occluders, int Refine)
{
    public Clay.MeshData LoadOrMesh()
    {
        if (ClayDiskCache.Load(Key) is { } stored) return stored;
        var data = MeshAfresh();
        ClayDiskCache.Save(Key, data);
        return data;
    }

    public Clay.MeshData MeshAfresh() => Make().BuildData(Cell, Origin, Refine, Occluders);
}
