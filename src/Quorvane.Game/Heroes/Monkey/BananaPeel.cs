namespace Quorvane;

/// <summary>What a banana leaves where it lands. It slows the first enemy to step on it; a monkey has one at a time.</summary>
public sealed class BananaPeel : Trap<BananaPeel>
{
    /// <summary>Those whom the banana itself struck: they do not slip while they are still slowed.</summary>
    private readonly List<Fighter> _struckByBanana = new(4);

    private BananaPeel(Fighter? owner, BombSpec spec) : base(owner, spec, MonkeyRules.Now) { }

    public float Life => Spec.peelSeconds > 0 ? Spec.peelSeconds : MonkeyRules.PeelSeconds;
    public bool Armed => MonkeyRules.Now >= PlacedAt + MonkeyRules.PeelArm;

    public static BananaPeel? Place(Fighter? owner, BombSpec? spec, Vector3 at, IReadOnlyList<Fighter> hit)
    {
        if (!owner.Exists() || spec is not { LeavesPeel: true }) return null;
        foreach (var older in LaidBy(owner)) older.Remove(stepped: false);

        var peel = Make(owner, spec, at, visualOnly: false);
        peel.Id = NextId();
        peel._struckByBanana.AddRange(hit);
        peel.Announce();
        return peel;
    }

    public static BananaPeel SpawnVisual(int id, Fighter? owner, BombSpec spec, Vector3 position)
    {
        var copy = Make(owner, spec, position, visualOnly: true);
        copy.Id = id;
        return copy;
    }

    /// <summary>Ends the peel without slowing anybody. A copy is told whether the real one was stepped on.</summary>
    public void Remove(bool stepped)
    {
        if (Done && !VisualOnly) return;
        if (stepped && !NetServer.Headless) PeelLook.Puff(Position);
        Finish(stepped);
    }

    protected override void Update(float dt)
    {
        if (Done || VisualOnly) return;
        if (!Owner.Exists() || MonkeyRules.Now >= PlacedAt + Life) Remove(stepped: false);
        else if (Armed && FirstToSlip(Owner) is { } victim) Step(victim);
    }

    private static BananaPeel Make(Fighter? owner, BombSpec spec, Vector3 position, bool visualOnly)
    {
        var node = MakeNode("BananaPeel", position);
        node.Rotation = Quaternion.Euler(0, Dice.Range(0, 360), 0);
        var peel = node.Add(new BananaPeel(owner, spec) { VisualOnly = visualOnly });
        if (!NetServer.Headless) PeelLook.Build(node);
        return peel;
    }

    private Fighter? FirstToSlip(Fighter owner)
    {
        foreach (var enemy in Living.EnemiesOf(owner))
        {
            if (enemy.Untouchable || BulldogRules.Airborne(enemy) || (enemy.Slowed && _struckByBanana.Contains(enemy))) continue;
            if (Ballistics.FlatDistance(Position, enemy.Node.Position) <= MonkeyRules.PeelRadius) return enemy;
        }
        return null;
    }

    private void Step(Fighter victim)
    {
        victim.ApplySlow(Spec.slowFactor, Spec.slowSeconds, Spec.slowKind);
        Remove(stepped: true);
    }
}
