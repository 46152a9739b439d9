namespace Quorvane.Engine.Scene;

/// <summary>Things waiting for their deferred or timed destruction.</summary>
internal static class Graveyard
{
    private static readonly List<(Destroyable Thing, double Due)> Waiting = [];

    public static void Schedule(Destroyable thing, float seconds) => Waiting.Add((thing, Clocks.PreciseGame + seconds));

    public static void DestroyDue() => DestroyUntil(Clocks.PreciseGame);

    public static void DestroyAll() => DestroyUntil(double.PositiveInfinity);

    private static void DestroyUntil(double time)
    {
        // By index: a destroy callback may condemn more things, and they go in the same frame.
        for (var i = 0; i < Waiting.Count; i++)
            if (Waiting[i].Due <= time) Waiting[i].Thing.DestroyNow();
        Waiting.RemoveAll(static entry => entry.Thing.IsDestroyed);
    }
}
