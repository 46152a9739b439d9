namespace Quorvane.Engine.Physics;

/// <summary>A volume that queries find and that bodies and characters run into. It follows its object's pose and scale.</summary>
public abstract class Collider : Component
{
    private static int _lastId;
    private Solid _solid;
    private bool _isStale = true;

    /// <summary>A trigger stops nothing, and only queries that ask for triggers find it.</summary>
    public bool IsTrigger
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Bodies and characters still run into it, but no query finds it, so it never takes a place in a query's buffer.</summary>
    public bool HidesFromQueries { get; set; }

    /// <summary>The middle of the volume, in the object's own units.</summary>
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The rigid body on the same object.</summary>
    public RigidBody? Body { get; internal set; }

    public Bounds Bounds => Solid.Bounds;

    internal int Id { get; } = ++_lastId;

    internal BroadPhase.Entry Entry { get; }

    internal ref readonly Solid Solid
    {
        get
        {
            if (_isStale) _solid = BuildSolid();
            _isStale = false;
            return ref _solid;
        }
    }

    private protected Collider() => Entry = new BroadPhase.Entry(this);

    /// <summary>The volume's nearest point; a point inside it is its own answer.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Solid.ClosestPoint(point);

    internal virtual bool Ignores(Collider other) => false;

    internal sealed override void OnMoved()
    {
        _isStale = true;
        if (IsRunning) BroadPhase.Invalidate(Entry);
    }

    protected override void OnCreate() => Node.Get<RigidBody>()?.Adopt(this);

    protected override void OnEnable() => BroadPhase.Invalidate(Entry);

    protected override void OnDisable() => BroadPhase.Remove(Entry);

    private protected abstract Solid BuildSolid();

    private protected void Reshape<T>(ref T setting, T value)
    {
        setting = value;
        OnMoved();
    }
}
