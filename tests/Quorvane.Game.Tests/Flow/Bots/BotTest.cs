namespace Quorvane.Game.Tests;

/// <summary>One bot in an empty arena, among fighters that only stand there.</summary>
public abstract class BotTest : ArenaTest
{
    /// <summary>The weapons that the bot has used, in order.</summary>
    protected List<ShotKind> Used { get; } = [];

    /// <summary>A bot that may throw at once. It aims true, and has nothing to build walls from.</summary>
    protected BotController Bot(HeroDef? hero = null, Vector3 at = default)
    {
        var fighter = Spawn(hero, side: 0, at);
        fighter.Node.Require<WallBuilder>().cost = float.MaxValue;
        ThrowerOf(fighter).Threw += weapon => Used.Add(weapon.kind);
        var bot = fighter.Node.Add(new BotController { aimError = 0, firstThrowDelay = 0 });
        bot.ResetBrain();
        return bot;
    }

    protected static void Wound(Fighter fighter, float healthShareLeft) =>
        fighter.TakeDamage(fighter.Health - fighter.maxHealth * healthShareLeft, attacker: null, chargesSuper: false);
}
