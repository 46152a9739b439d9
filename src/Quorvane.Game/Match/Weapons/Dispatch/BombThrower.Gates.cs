namespace Quorvane;

// Whether a shot may start.
public sealed partial class BombThrower
{
    /// <summary>A replayed shot may start this many seconds before the state that blocks it ends: on the client it already has.</summary>
    private const float ReplaySlack = HedgehogRules.RollEndGrace;

    public bool CanThrow(bool super, bool ignoreCooldown = false)
    {
        var canPay = super ? Fighter.SuperReady : Fighter.CanUse(Spec(super));
        if (!canPay || IsTooSoon(super, ignoreCooldown)) return false;
        if (Fighter.MillActive || Fighter.Hunting) return false;
        if (IsOnTheMove(ignoreCooldown) || Blocks(Fighter.Whirling, Fighter.WhirlLeft, ignoreCooldown)) return false;
        return !Fighter.Stunned;
    }

    /// <summary>A replay is let off the cooldowns, but a sky jump must not start from the middle of a leap.</summary>
    private bool IsTooSoon(bool super, bool replaying) =>
        replaying ? super && Spec(super).IsSky && Leaping : !Fighter.ShotReady || Leaping || Fighter.Ramming;

    private bool CanBurst(float early)
    {
        if (!Fighter.IsAlive || Fighter.Stunned || Fighter.MillActive) return false;
        var replaying = early > 0;
        return (replaying || !Leaping) && !IsOnTheMove(replaying);
    }

    /// <summary>Whether a roll, a bombing run, a raid or a sky jump keeps the fighter from shooting.</summary>
    private bool IsOnTheMove(bool replaying) =>
        Blocks(Fighter.Rolling, Fighter.RollLeft, replaying)
        || Blocks(Fighter.Bombing, Fighter.FlyLeft, replaying)
        || Blocks(Fighter.Raiding, Fighter.RaidLeft, replaying)
        || Blocks(Fighter.Skying, Fighter.SkyLeft, replaying);

    private static bool Blocks(bool running, float secondsLeft, bool replaying) => running && !(replaying && secondsLeft < ReplaySlack);

    /// <summary>The gorilla's right hook uses up the held charge and fails without one; any other shot drops it.</summary>
    private bool SettleCharge(BombSpec spec, bool super, bool replaying)
    {
        if (super || spec.kind != ShotKind.HookRight)
        {
            if (Fighter.Charging && CanThrow(super, replaying)) Fighter.CancelCharge();
            return true;
        }

        var held = Fighter.ChargeHeld;
        var taken = Fighter.TakeCharge(replaying ? GorillaRules.NetChargeTolerance : 0);
        GorillaStats.CountCharge(taken, held);
        if (!taken && !replaying) Fighter.CancelCharge();
        return taken;
    }
}
