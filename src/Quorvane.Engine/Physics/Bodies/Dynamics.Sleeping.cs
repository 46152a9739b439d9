namespace Quorvane.Engine.Physics;

internal static partial class Dynamics
{
    private const float SecondsToSleep = 0.5f;

    private static readonly List<(Collider Collider, Solid Was, bool WithItsScenery)> Disturbances = new(64);
    private static readonly List<(int A, int B)> Links = new(256);
    private static readonly List<bool> IsRestless = new(128);
    private static readonly DisjointSets Islands = new();

    /// <summary>A collider was switched off or destroyed; what lay on it must wake.</summary>
    public static void NoteVanished(Collider collider, in Solid was)
    {
        var withItsScenery = false;
        for (var node = collider.Node.Parent; node is not null; node = node.Parent) withItsScenery |= node.IsDying;
        if (!collider.IsTrigger) Disturbances.Add((collider, was, withItsScenery));
    }

    /// <summary>A collider changed its place or its shape. The solver's own moves are of no interest: it wakes what they touch.</summary>
    public static void NoteMoved(Collider collider, in Solid was)
    {
        if (collider.Entry.IsTrigger || collider.Entry.DisturbedInStep == _step) return;
        if (collider.Body is { IsLoose: true } body)
        {
            if (!body.WasPlaced) return;
            body.Wake();
        }

        collider.Entry.DisturbedInStep = _step;
        Disturbances.Add((collider, was, false));
    }

    private static void WakeDisturbed()
    {
        BroadPhase.Refresh();
        foreach (var (collider, was, withItsScenery) in Disturbances)
        {
            // A level may be built on top of the one it replaces; when the old one goes, the new one's bodies lose nothing.
            WakeTouching(collider, was, sparePlaced: withItsScenery);
            if (collider is { IsRunning: true, IsTrigger: false }) WakeTouching(collider, collider.Solid, sparePlaced: false);
        }

        Disturbances.Clear();
    }

    private static void WakeTouching(Collider source, in Solid solid, bool sparePlaced)
    {
        foreach (var other in BroadPhase.Gather(solid.Bounds.Grown(TouchDistance), includeTriggers: false))
        {
            if (other.Body is not { IsLoose: true, IsSleeping: true } body || (sparePlaced && !body.HasStepped)) continue;
            if (!source.Ignores(other) && Gap.Within(solid, other.Solid, TouchDistance)) body.Wake();
        }
    }

    private static void SleepCalmIslands()
    {
        Islands.Reset(Moving.Count);
        foreach (var (a, b) in Links) Islands.Join(a, b);

        IsRestless.Clear();
        for (var i = 0; i < Moving.Count; i++) IsRestless.Add(false);
        foreach (var body in Moving) IsRestless[Islands.Find(body.Index)] |= body.CalmSeconds < SecondsToSleep;
        foreach (var body in Moving)
            if (!IsRestless[Islands.Find(body.Index)]) body.Sleep();
    }
}
