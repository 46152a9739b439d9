namespace Quorvane.Engine.Scene;

/// <summary>Calls the components' start and update callbacks in their fixed order.</summary>
internal static class Scheduler
{
    public static readonly UpdateList Updates = new(Callback.Update);
    public static readonly UpdateList LateUpdates = new(Callback.LateUpdate);

    private static readonly Queue<Component> Unstarted = new();

    public static void Register(Component component)
    {
        Updates.Offer(component, order: 0);
        LateUpdates.Offer(component, component.LateOrder);
    }

    public static void QueueStart(Component component) => Unstarted.Enqueue(component);

    /// <summary>Starts whatever is new, then calls everything on the list that has started.</summary>
    public static void Run(UpdateList list, float dt)
    {
        while (Unstarted.TryDequeue(out var component))
            if (component is { IsRunning: true, HasStarted: false }) component.Start();
        list.Run(dt);
    }

    public static void Clear()
    {
        Unstarted.Clear();
        Updates.Clear();
        LateUpdates.Clear();
    }
}
