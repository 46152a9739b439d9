/*
 * Carries a fighter's health, resources and effect timers from the server to a client. Of copies
 * them from a Fighter, StateRpc takes an array of the results, and NetSanity.StatesOk and IsSane
 * hold the limits for that array and its records. A new field therefore needs a place here, a
 * value in Of and a bound in IsSane.
 */
namespace Quorvane;

/// <summary>What the server says about one fighter, ten times a second. The fields are in wire order; times are seconds left.</summary>
public partial struct NetFighterState
{
    public byte slot;
    public byte round;
    public bool alive;
    public float health;
    public float shield;
    public float ammo;
    public float super;
    public float material;
    /// <summary>
    /// A multiplier that Of sets to 1 for a fighter that is not slowed.
    /// </summary>
    public float slowFactor;
    public float slowLeft;
    public byte damageTier;
    public int gold;
    /// <summary>
    /// Means something only during a slow; otherwise Of writes SlowKind.Ice as a filler.
    /// </summary>
    public byte slowKind;
    public float flyLeft;

    /// <summary>Always 0; it only keeps its place on the wire.</summary>
    public float empowerLeft;

    public float poisonLeft;
    public float hasteLeft;
    public float hasteFactor;
    public float cloakLeft;
    public float periscopeLeft;
    public float millLeft;
    public float rollLeft;
    public float stunLeft;
    public float skyLeft;
    public float smokeLeft;

    /// <summary>
    /// The slot and round come from the caller, as they are not read from the fighter. empowerLeft
    /// is not set and so stays 0.
    /// </summary>
    public static NetFighterState Of(Fighter fighter, byte slot, byte round) => new()
    {
        slot = slot,
        round = round,
        alive = fighter.IsAlive,
        health = fighter.Health,
        shield = fighter.Shield,
        ammo = fighter.Ammo,
        super = fighter.Super,
        material = fighter.BuildMaterial,
        slowFactor = fighter.Slowed ? fighter.SlowFactor : 1,
        slowLeft = fighter.SlowLeft,
        damageTier = (byte)fighter.DamageTier,
        gold = fighter.Gold,
        slowKind = (byte)(fighter.Slowed ? fighter.SlowKindNow : SlowKind.Ice),
        flyLeft = fighter.FlyLeft,
        poisonLeft = fighter.PoisonLeft,
        hasteLeft = fighter.HasteLeft,
        hasteFactor = fighter.HasteFactor,
        cloakLeft = fighter.CloakLeft,
        periscopeLeft = fighter.PeriscopeLeft,
        millLeft = fighter.MillLeft,
        rollLeft = fighter.RollLeft,
        stunLeft = fighter.StunLeft,
        skyLeft = fighter.SkyLeft,
        smokeLeft = fighter.SmokeLeft,
    };
}
