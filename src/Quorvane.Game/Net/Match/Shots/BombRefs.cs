namespace Quorvane;

/// <summary>Translates between weapons and the two bytes that name them on the wire.</summary>
public static class BombRefs
{
    private static readonly Dictionary<BombRef, BombSpec> Cache = [];

    /// <summary>The kinds that belong to a hero.</summary>
    private static readonly BombKind[] Kinds = [.. Enum.GetValues<BombKind>().Where(kind => kind != BombKind.Barrel)];

    /// <summary>A weapon that is not the owner's own is looked for by title; what no hero has goes as a barrel.</summary>
    public static BombRef Of(Fighter? owner, BombSpec? spec)
    {
        if (owner?.hero is null || spec is null) return BombRef.BarrelRef;
        var hero = Math.Max(0, Array.IndexOf(Heroes.All, owner.hero));
        foreach (var kind in Kinds)
            if (ReferenceEquals(Pick(owner.bombs, kind), spec)) return new BombRef { hero = (byte)hero, kind = kind };

        var found = ByTitle(hero, spec.title);
        for (var other = 0; found is null && other < Heroes.All.Length; other++) found = ByTitle(other, spec.title);
        return found ?? BombRef.BarrelRef;
    }

    /// <summary>Always gives a weapon, and the same object for the same reference.</summary>
    public static BombSpec Resolve(BombRef reference) =>
        Cache.TryGetValue(reference, out var spec) ? spec : Cache[reference] = Make(reference) ?? Heroes.Barrel();

    private static BombSpec? Make(BombRef reference)
    {
        var hero = Heroes.All[Math.Min(reference.hero, Heroes.All.Length - 1)];
        return reference.kind switch
        {
            BombKind.First => hero.first(),
            BombKind.Second => hero.second(),
            BombKind.Super => hero.super(),
            BombKind.FirstBomblet => hero.first().bomblet,
            BombKind.SecondBomblet => hero.second().bomblet,
            BombKind.Barrel => null,
            _ => hero.super().bomblet,
        };
    }

    private static BombSpec? Pick(BombLoadout loadout, BombKind kind) => kind switch
    {
        BombKind.First => loadout.regular[0],
        BombKind.Second => loadout.regular[1],
        BombKind.Super => loadout.super,
        BombKind.FirstBomblet => loadout.regular[0].bomblet,
        BombKind.SecondBomblet => loadout.regular[1].bomblet,
        _ => loadout.super.bomblet,
    };

    private static BombRef? ByTitle(int hero, string title)
    {
        foreach (var kind in Kinds)
        {
            var reference = new BombRef { hero = (byte)hero, kind = kind };
            if (Resolve(reference).title == title) return reference;
        }

        return null;
    }
}
