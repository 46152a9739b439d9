namespace Quorvane;

// One frame of a roll. The ball touches whoever is near it, with no test for walls between.
public static partial class Hedgehog
{
    private const float FighterTouch = 1.2f;
    private const float MonsterTouch = 1.5f;
    private const float FlashHeight = 0.6f;

    /// <summary>The box in which blocks are smashed: a little wider than the body, and longer towards the front.</summary>
    private const float SmashHalfWidth = HedgehogRules.BodyRadius + 0.2f;

    private static readonly Vector3 SmashCenter = new(0, HedgehogRules.BreakHeight / 2, HedgehogRules.BreakAhead / 2);
    private static readonly Vector3 SmashHalfSize = new Vector3(SmashHalfWidth, 0, SmashHalfWidth) + SmashCenter;

    /// <summary>Counts the fighters and monsters hit.</summary>
    /// <param name="lastHit">The game time at which the ball last touched each target.</param>
    public static int RollStrike(Fighter? owner, BombSpec? spec, Vector3 heading, Dictionary<Component, float> lastHit, float now)
    {
        if (!Blow.CanStrike(owner, spec)) return 0;
        BreakAhead(owner, heading, spec, authority: true);
        var blow = new Blow(owner, spec);
        var ball = owner.Node.Position;
        var struck = 0;

        foreach (var enemy in Living.EnemiesOf(owner))
        {
            if (enemy.Rolling || enemy.Skying || !TouchesAnew(enemy, FighterTouch) || !blow.Land(enemy)) continue;
            Explosion.Flash(enemy.Node.Position.WithY(FlashHeight), spec, owner);
            struck++;
            if (!enemy.IsAlive || spec.pushDistance <= 0) continue;
            HedgehogStats.Pushes++;
            Push(enemy, HedgehogRules.PushTarget(ball, heading, enemy.Node.Position, spec.pushDistance));
        }
        foreach (var monster in Living.Monsters)
        {
            if (!TouchesAnew(monster, MonsterTouch + monster.ExtraRadius)) continue;
            blow.Hurt(monster);
            Explosion.Flash(monster.Center, spec, owner);
            struck++;
        }
        HedgehogStats.RollHits += struck;
        return struck;

        bool TouchesAnew(Component creature, float reach) =>
            Ballistics.FlatDistance(ball, creature.Node.Position) <= reach && lastHit.TryStamp(creature, now, HedgehogRules.HitCooldown);
    }

    /// <summary>Smashes the blocks in front and counts them. Without authority they are only hidden, so that the ball rolls on.</summary>
    public static int BreakAhead(Fighter owner, Vector3 heading, BombSpec spec, bool authority)
    {
        var blow = new Blow(owner, spec);
        var facing = Quaternion.Look(Melee.Direction(owner, heading));
        var smashed = 0;
        foreach (var block in BlockSearch.InBox(owner.Node.Position + facing * SmashCenter, SmashHalfSize, facing))
        {
            if (block.PredictedBroken) continue;
            if (authority) blow.Hurt(block);
            else block.PredictBreak(Destructible.PredictSeconds);
            smashed++;
        }
        if (authority) HedgehogStats.Broken += smashed;
        else HedgehogStats.Predicted += smashed;
        return smashed;
    }

    public static void Push(Fighter victim, Vector3 to) => Melee.Pull(victim, to, HedgehogRules.PushSeconds);
}
