namespace Quorvane;

/// <summary>The hedgehog's quills, and what a rolling ball or wheel does to everything in its way.</summary>
public static partial class Hedgehog
{
    /// <summary>One shot of the burst. Counts the fighters and monsters hit.</summary>
    public static int Quills(Fighter? owner, BombSpec? spec, Vector3 direction)
    {
        if (!Blow.CanStrike(owner, spec)) return 0;
        var blow = new Blow(owner, spec);
        var struck = 0;
        for (var i = 0; i < spec.projectiles; i++)
            if (blow.Land(TraceQuill(owner, direction, spec, i))) struck++;
        HedgehogStats.Volleys++;
        HedgehogStats.QuillHits += struck;
        return struck;
    }

    /// <summary>Fills the list with the points at which the quills of a shot would end.</summary>
    public static void QuillEnds(Fighter owner, Vector3 direction, BombSpec spec, List<Vector3> ends)
    {
        ends.Clear();
        for (var i = 0; i < spec.projectiles; i++) ends.Add(TraceQuill(owner, direction, spec, i).end);
    }

    private static Melee.TongueHit TraceQuill(Fighter owner, Vector3 aim, BombSpec spec, int index)
    {
        var direction = HedgehogRules.QuillDirection(Melee.Direction(owner, aim), index, spec.projectiles, spec.spreadDegrees);
        return Melee.Trace(owner, direction, spec, HedgehogRules.QuillHeight);
    }
}
