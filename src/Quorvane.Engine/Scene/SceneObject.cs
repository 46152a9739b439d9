namespace Quorvane.Engine.Scene;

/// <summary>A named node of the scene tree: a transform, its children and its components.</summary>
public partial class SceneObject : Destroyable
{
    private readonly List<SceneObject> _children = [];

    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Parent = parent.Exists() ? parent : null;
        IsActive = Parent?.IsActive ?? true;
        Siblings.Add(this);
    }

    public string Name { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>The object's own switch; <see cref="IsActive"/> also asks its ancestors.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>Whether the object and all its ancestors are switched on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The place among the parent's children, which for widgets is the order of drawing.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this)) Siblings.Insert(Scalar.Clamp(value, 0, Siblings.Count), this);
        }
    }

    private List<SceneObject> Siblings => Parent?._children ?? World.RootList;

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Switching off calls the disable callbacks below the object at once and ends their routines.</summary>
    public void SetActive(bool active)
    {
        if (IsActiveSelf == active || IsDying) return;
        IsActiveSelf = active;
        RefreshActive();
    }

    /// <summary>Moves the object under another, or to the scene's top; it keeps its local pose unless asked to stay where it is.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (!parent.Exists()) parent = null;
        if (parent == Parent || IsDying) return;
        if (parent is not null && parent.IsWithin(this)) throw new InvalidOperationException($"'{Name}' cannot be put under itself.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        MarkMoved();
        if (keepWorldPose) RestoreWorldPose(position, rotation, scale);
        OnParentChanged();
        RefreshActive();
    }

    /// <summary>Whether this is that object or lies anywhere below it.</summary>
    public bool IsWithin(SceneObject? ancestor)
    {
        for (var node = this; node is not null; node = node.Parent)
            if (node == ancestor) return true;
        return false;
    }

    /// <summary>The direct child with that name, or the object at a path such as "Body/Head".</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in _children)
            if (name.SequenceEqual(child.Name)) return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        return null;
    }

    /// <summary>The first object with that name, depth first from this one, inactive ones included.</summary>
    public SceneObject? FindDeep(string name)
    {
        if (Name == name) return this;
        foreach (var child in _children)
            if (child.FindDeep(name) is { } found) return found;
        return null;
    }

    /// <summary>This object and everything below it, depth first, inactive ones included.</summary>
    public IEnumerable<SceneObject> Tree() => _children.SelectMany(child => child.Tree()).Prepend(this);

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    protected virtual void OnParentChanged() { }

    private protected sealed override void TearDown()
    {
        // Everything below stops before anything is destroyed, so no callback meets a half-dead neighbour that still runs.
        RefreshActive();
        do
        {
            VisitAll(_components, static component => component.DestroyNow());
            VisitAll(_children, static child => child.DestroyNow());
        }
        while (_components.Exists(static component => !component.IsDying));

        Siblings.Remove(this);

        // A collider left in somebody's query buffer must not keep its former neighbours alive, and through them a whole scene.
        _components.Clear();
    }

    private void RefreshActive()
    {
        var active = IsActiveSelf && !IsDying && (Parent?.IsActive ?? true);
        if (active == IsActive) return;
        IsActive = active;

        VisitAll(_components, static component => component.FollowNode());
        VisitAll(_children, static child => child.RefreshActive());
    }

    /// <summary>The callbacks that a visit runs may change the list; it then starts over, so a second visit must be harmless.</summary>
    private static void VisitAll<T>(List<T> items, Action<T> visit) where T : class
    {
        for (var i = 0; i < items.Count;)
        {
            var item = items[i];
            visit(item);
            i = i < items.Count && items[i] == item ? i + 1 : 0;
        }
    }
}
