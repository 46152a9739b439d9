namespace Quorvane;

/// <summary>The eagle's feathers: straight lines that end on the first thing they meet.</summary>
public static class Eagle
{
    private static Vector3[] _directions = [];

    /// <summary>One shot of the burst. Counts the monsters and fighters hit, but not a rolling ball.</summary>
    public static int Feathers(Fighter? owner, BombSpec? spec, Vector3 direction)
    {
        if (!Blow.CanStrike(owner, spec)) return 0;
        var blow = new Blow(owner, spec);
        var struck = 0;
        foreach (var feather in Directions(owner, direction, spec))
        {
            var hit = Melee.Trace(owner, feather, spec, EagleRules.FeatherHeight);
            if (blow.Land(hit) && hit.fighter is not ({ Rolling: true } or { Skying: true })) struck++;
        }
        EagleStats.Volleys++;
        EagleStats.FeatherHits += struck;
        return struck;
    }

    /// <summary>Fills the list with the points at which the feathers of a shot would end.</summary>
    public static void FeatherEnds(Fighter owner, Vector3 direction, BombSpec spec, List<Vector3> ends)
    {
        ends.Clear();
        foreach (var feather in Directions(owner, direction, spec))
            ends.Add(Melee.Trace(owner, feather, spec, EagleRules.FeatherHeight).end);
    }

    private static Vector3[] Directions(Fighter owner, Vector3 aim, BombSpec spec)
    {
        Array.Resize(ref _directions, Math.Max(spec.projectiles, 1));
        EagleRules.FeatherDirections(Melee.Direction(owner, aim), _directions);
        return _directions;
    }
}
