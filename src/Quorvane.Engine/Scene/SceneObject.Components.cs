namespace Quorvane.Engine.Scene;

public partial class SceneObject
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Adds a component and runs its creation and enable callbacks at once.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component made by the caller, for those that take what they need through a constructor.</summary>
    public T Add<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        _components.Add(component);
        component.Attach(this);
        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first component of that type or interface on this object.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed) return match;
        return null;
    }

    /// <summary>The component that this object is always built with.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"'{this}' has no {typeof(T).Name}.");

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetInParents<T>(bool includeInactive = false) where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
            if ((includeInactive || node.IsActive) && node.Get<T>() is { } match) return match;
        return null;
    }

    /// <summary>The first such component on this object or below it, depth first. The object itself is always searched.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own) return own;
        foreach (var child in _children)
            if ((includeInactive || child.IsActive) && child.GetInChildren<T>(includeInactive) is { } match) return match;
        return null;
    }

    /// <summary>Every such component on this object and below it, depth first. The object itself is always searched.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary><see cref="GetAllInChildren{T}"/> that appends to the caller's list.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed) found.Add(match);
        foreach (var child in _children)
            if (includeInactive || child.IsActive) child.CollectInChildren(found, includeInactive);
    }

    internal void Forget(Component component)
    {
        // A dying object keeps its list, so that its destroy callbacks can still walk it.
        if (!IsDying) _components.Remove(component);
    }
}
