namespace Quorvane.Engine.Scene;

/// <summary>The one scene of the process.</summary>
public static class World
{
    internal static readonly List<SceneObject> RootList = [];

    /// <summary>Raised after the scene was emptied, for whatever keeps state beside it.</summary>
    public static event Action? Cleared;

    public static IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>Every object, depth first, inactive ones included.</summary>
    public static IEnumerable<SceneObject> Objects => RootList.SelectMany(root => root.Tree());

    /// <summary>The first active object with that name.</summary>
    public static SceneObject? Find(string name) => Objects.FirstOrDefault(node => node.IsActive && node.Name == name);

    public static T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in RootList)
            if ((includeInactive || root.IsActive) && root.GetInChildren<T>(includeInactive) is { } match) return match;
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in RootList)
            if (includeInactive || root.IsActive) root.CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Destroys every object, with all the callbacks that go with it.</summary>
    public static void Clear()
    {
        while (RootList.FindLast(static root => !root.IsDying) is { } root) root.DestroyNow();
        Graveyard.DestroyAll();
        Scheduler.Clear();
        MainThread.DropPending();
        Cleared?.Invoke();
    }
}
