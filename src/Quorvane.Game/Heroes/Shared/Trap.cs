namespace Quorvane;

/// <summary>
/// Something that a hero leaves on the ground for enemies to step on. Only the deciding side has real ones;
/// a client shows copies, which the server makes and removes by id.
/// </summary>
public abstract class Trap<TSelf>(Fighter? owner, BombSpec spec, float placedAt) : Component where TSelf : Trap<TSelf>
{
    /// <summary>The traps of this kind that are still there, copies included, oldest first.</summary>
    public static readonly List<TSelf> All = [];

    private static int _lastId;

    /// <summary>A real trap was laid.</summary>
    public static event Action<TSelf>? Placed;

    /// <summary>A real trap ended: true when it went off, false when it was only taken away.</summary>
    public static event Action<TSelf, bool>? Gone;

    /// <summary>The trap's name on the wire.</summary>
    public int Id { get; protected set; }

    public Fighter? Owner { get; } = owner;
    public BombSpec Spec { get; } = spec;
    public float PlacedAt { get; } = placedAt;
    public bool VisualOnly { get; protected init; }
    public Vector3 Position => Node.Position;

    protected bool Done { get; set; }

    public static TSelf? Find(int id) => All.Find(trap => trap.Id == id);

    public static int CountOf(Fighter owner)
    {
        var count = 0;
        foreach (var trap in All)
            if (trap.IsLiveTrapOf(owner)) count++;
        return count;
    }

    protected static int NextId() => ++_lastId;

    protected static List<TSelf> LaidBy(Fighter owner) => All.FindAll(trap => trap.IsLiveTrapOf(owner));

    protected static SceneObject MakeNode(string name, Vector3 position) =>
        new(name, ArenaBuilder.DynamicRoot) { Position = position.Flat };

    protected override void OnCreate() => All.Add((TSelf)this);

    protected override void OnDestroy() => All.Remove((TSelf)this);

    protected void Announce() => Placed?.Invoke((TSelf)this);

    protected void Finish(bool wentOff)
    {
        Done = true;
        if (!VisualOnly) Gone?.Invoke((TSelf)this, wentOff);
        All.Remove((TSelf)this);
        Node.Destroy();
    }

    private bool IsLiveTrapOf(Fighter fighter) => !Done && Owner == fighter;
}
