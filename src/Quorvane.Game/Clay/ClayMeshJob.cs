namespace Quorvane;

/// <summary>A mesh being made in the background.</summary>
internal sealed class ClayMeshJob
{
    private readonly Lazy<Clay.MeshData> _data;
    private readonly Task _worker;

    public ClayMeshJob(ClayMeshRequest request)
    {
        _data = new Lazy<Clay.MeshData>(request.LoadOrMesh);
        _worker = Task.Run(() => _data.Value);
    }

    public bool IsDone => _worker.IsCompleted;

    /// <summary>
    /// Waits for the mesh, or throws what making it threw. A job that no worker has begun is done by the caller instead,
    /// so that the menu never waits for the whole queue just to show a hat.
    /// </summary>
    public Clay.MeshData Result => _data.Value;
}
