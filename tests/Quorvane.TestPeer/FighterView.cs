/*
 * Copies one fighter's state out of the running match into plain values, which can go to the test
 * as JSON.
 */
namespace Quorvane.TestPeer;

/// <param name="AttackerSlot">Who hurt it last, or -1. Only the server knows for sure.</param>
public sealed record FighterView(
    string Hero, bool IsBot, bool IsAlive, float Health, float Shield, int Gold, int AttackerSlot, float X, float Z)
{
    /// <summary>
    /// Measured on the ground plane, from X and Z alone; a difference in height does not count.
    /// </summary>
    public float DistanceTo(FighterView other) => Vector2.Distance(new(X, Z), new(other.X, other.Z));

    /// <summary>
    /// A fighter without a hero gets an empty name instead of null.
    /// </summary>
    internal static FighterView Of(Fighter fighter, MatchManager match) => new(
        fighter.hero?.id ?? "", match.IsOnlineBot(match.SlotOf(fighter)), fighter.IsAlive, fighter.Health, fighter.Shield, fighter.Gold,
        match.SlotOf(fighter.LastAttacker), fighter.Node.Position.X, fighter.Node.Position.Z);
}
