namespace Quorvane;

/// <summary>The flat cone of a jab, a swing or a poke. It is roomier for monsters and blocks, which are bulkier.</summary>
public readonly record struct Cone(Vector3 From, Vector3 Forward, float Reach, float HalfAngle)
{
    private const float MonsterExtraReach = 0.3f;
    private const float BlockExtraReach = 0.5f;
    private const float BlockExtraDegrees = 10;

    public bool Holds(Fighter fighter) => BeeRules.InCone(From, Forward, fighter.Node.Position, Reach, HalfAngle);

    public bool Holds(Monster monster) => BeeRules.InCone(From, Forward, monster.Node.Position, Reach + MonsterExtraReach, HalfAngle);

    public bool Holds(Destructible block) =>
        BeeRules.InCone(From, Forward, block.Node.Position, Reach + BlockExtraReach, HalfAngle + BlockExtraDegrees);

    /// <summary>Whether no stone stands between the cone's tip and the target.</summary>
    public bool IsOpenTo(Component target) => !Giraffe.Blocked(From, target.Node.Position);

    /// <summary>Hurts the monsters in the cone that no stone covers, and counts them.</summary>
    public int StrikeMonsters(in Blow blow)
    {
        var struck = 0;
        foreach (var monster in Living.Monsters)
        {
            if (!Holds(monster) || !IsOpenTo(monster)) continue;
            blow.Hurt(monster);
            struck++;
        }
        return struck;
    }

    /// <summary>Hurts the blocks in the cone that no stone covers, out of those in a ball measured in shares of the reach.</summary>
    public void StrikeBlocks(in Blow blow, float aheadShare, float radiusShare)
    {
        var center = From + Vector3.Up * PandaRules.StrikeHeight + Forward.Flat.Normalized * (Reach * aheadShare);
        foreach (var block in BlockSearch.InSphere(center, Reach * radiusShare))
            if (Holds(block) && IsOpenTo(block)) blow.Hurt(block);
    }
}
