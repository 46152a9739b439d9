namespace Quorvane.Engine.Graphics;

/// <summary>Something that is drawn. <see cref="Component.Enabled"/> hides it without touching its object.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> RunningList = [];

    private int _runningIndex;

    /// <summary>The renderers that are enabled and on active objects, in no particular order.</summary>
    public static IReadOnlyList<Renderer> Running => RunningList;

    /// <summary>Shared, never copied. Without one nothing is drawn.</summary>
    public Material? Material { get; set; }

    public bool CastsShadows { get; set; } = true;

    public bool ReceivesShadows { get; set; } = true;

    /// <summary>0..31; see <see cref="Camera.LayerMask"/>.</summary>
    public int Layer { get; set; }

    /// <summary>Among things that blend, it is drawn as if it were that many metres nearer to the camera.</summary>
    public float SortBias { get; set; }

    /// <summary>What it covers in the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>What to draw for this camera, and the matrix that takes it to the world; null for nothing.</summary>
    public abstract Mesh? MeshFor(Camera camera, out Matrix4x4 toWorld);

    protected override void OnEnable()
    {
        _runningIndex = RunningList.Count;
        RunningList.Add(this);
    }

    protected override void OnDisable()
    {
        var last = RunningList[^1];
        last._runningIndex = _runningIndex;
        RunningList[_runningIndex] = last;
        RunningList.RemoveAt(RunningList.Count - 1);
    }
}
