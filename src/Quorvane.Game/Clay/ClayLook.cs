namespace Quorvane;

/// <summary>
/// Where the game gets its code-built meshes and clay materials. Each is made once per process under a key, which must name
/// everything that the mesh depends on. Main thread only.
/// </summary>
public static class ClayLook
{
    private static readonly Dictionary<string, Material> Patterned = [];
    private static readonly Dictionary<string, Mesh> Meshes = [];
    private static readonly Dictionary<string, ClayMeshJob> Pending = [];

    private static Material? _opaque;
    private static Mesh? _placeholder;

    /// <summary>While set, new keys are meshed on worker threads and their callers get the <see cref="Placeholder"/>.</summary>
    public static bool Collecting { get; set; }

    public static Shader Shader => Shader.Clay;

    public static Material Opaque => _opaque.Exists() ? _opaque : _opaque = new Material(Shader, "Clay");

    public static Mesh Placeholder => _placeholder.Exists() ? _placeholder : _placeholder = new Mesh("placeholder");

    public static int CachedMeshes => Meshes.Count;

    public static int PendingMeshes => Pending.Count;

    public static bool WarmDone => Pending.Values.All(job => job.IsDone);

    /// <summary>The mesh of a clay: from memory, from the disk cache or meshed now. The maker may run on a worker thread.</summary>
    public static Mesh Sculpted(
        string key, Func<Clay> make, float cell, Vector3 origin = default, IReadOnlyList<Clay.Occluder>? occluders = null, int refine = 2)
    {
        if (Meshes.TryGetValue(key, out var known) && known.Exists()) return known;
        ClayDiskCache.Prepare();

        var request = new ClayMeshRequest(key, make, cell, origin, occluders, refine);
        if (Collecting)
        {
            if (!Pending.ContainsKey(key)) Pending[key] = new ClayMeshJob(request);
            return Placeholder;
        }

        return Meshes[key] = Pending.Remove(key, out var job) ? Collect(job, request) : request.LoadOrMesh().ToMesh(key);
    }

    /// <summary>The same cache for meshes that are not clay.</summary>
    public static Mesh Cached(string key, Func<Mesh> build)
    {
        if (Meshes.TryGetValue(key, out var known) && known.Exists()) return known;
        var mesh = build();
        mesh.Name = key;
        return Meshes[key] = mesh;
    }

    /// <summary>A shared clay material that shows both sides, with a painted pattern if one is given.</summary>
    public static Material TwoSided(string key, Texture? pattern)
    {
        if (Patterned.TryGetValue(key, out var known) && known.Exists()) return known;
        return Patterned[key] = new Material(Shader, "Clay2S_" + key) { Cull = CullMode.None, BaseMap = pattern };
    }

    /// <summary>A child object that shows a mesh, in opaque clay unless another material is given.</summary>
    public static MeshRenderer Part(string name, SceneObject? parent, Mesh? mesh, Vector3 localPosition, Material? material = null) =>
        Pivot(name, parent, localPosition).Add(new MeshRenderer { Mesh = mesh, Material = material.Exists() ? material : Opaque });

    public static SceneObject Pivot(string name, SceneObject? parent, Vector3 localPosition) =>
        new(name, parent) { LocalPosition = localPosition };

    /// <summary>The colour with a shine from 0 (matt) to 1, which the clay shader reads from its alpha.</summary>
    public static Color Gloss(Color c, float gloss) => c.WithAlpha(1 - Scalar.Clamp01(gloss));

    /// <summary>Forgets every mesh, as a new process would.</summary>
    internal static void ForgetMeshes()
    {
        foreach (var mesh in Meshes.Values) mesh.DestroyNow();
        Meshes.Clear();
        Pending.Clear();
    }

    /// <summary>The finished job's mesh; when the job or turning its result into a mesh failed, one made now, on this thread.</summary>
    private static Mesh Collect(ClayMeshJob job, ClayMeshRequest request)
    {
        try
        {
            return job.Result.ToMesh(request.Key);
        }
        catch (Exception exception)
        {
            Log.Warning($"[Quorvane] Фоновая лепка {request.Key} не удалась: {exception.GetBaseException().Message}");
            return request.MeshAfresh().ToMesh(request.Key);
        }
    }
}
