/*
 * Carries one fighter's condition from the server to the clients as a flat value. Of copies it out
 * of a live fighter, NetworkSerialize moves it over the wire field by field, and Snapshots.Apply
 * hands it to the fighter in the same slot once the batch, round and values have passed its
 * checks. Effects travel as time left rather than as an end time, so the two ends need no common
 * clock.
 */
using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>What the server says about one fighter, ten times a second. The fields are in wire order; times are seconds left.</summary>
public struct NetFighterState : IWireRecord
{
    public byte slot;
    public byte round;
    public bool alive;
    public float health;
    public float shield;
    public float ammo;
    public float super;
    public float material;
    public float slowFactor;
    public float slowLeft;
    public byte damageTier;
    public int gold;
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
    /// The round is cast to a byte, so 257 goes out as 1; Snapshots.Apply casts its own round the
    /// same way before comparing. A fighter that is not slowed is sent with factor 1 and kind Ice,
    /// whatever its own slow fields hold.
    /// </summary>
    public static NetFighterState Of(Fighter fighter, int slot, int round) => new()
    {
        slot = (byte)slot,
        round = (byte)round,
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

    /// <summary>
    /// Nothing on the wire names a field, so both ends must visit the same fields in the same
    /// order. Adding, dropping or moving a line shifts everything read after it.
    /// </summary>
    public void NetworkSerialize(Wire wire)
    {
        wire.Field(ref slot);
        wire.Field(ref round);
        wire.Field(ref alive);
        wire.Field(ref health);
        wire.Field(ref shield);
        wire.Field(ref ammo);
        wire.Field(ref super);
        wire.Field(ref material);
        wire.Field(ref slowFactor);
        wire.Field(ref slowLeft);
        wire.Field(ref damageTier);
        wire.Field(ref gold);
        wire.Field(ref slowKind);
        wire.Field(ref flyLeft);
        wire.Field(ref empowerLeft);
        wire.Field(ref poisonLeft);
        wire.Field(ref hasteLeft);
        wire.Field(ref hasteFactor);
        wire.Field(ref cloakLeft);
        wire.Field(ref periscopeLeft);
        wire.Field(ref millLeft);
        wire.Field(ref rollLeft);
        wire.Field(ref stunLeft);
        wire.Field(ref skyLeft);
        wire.Field(ref smokeLeft);
    }
}
