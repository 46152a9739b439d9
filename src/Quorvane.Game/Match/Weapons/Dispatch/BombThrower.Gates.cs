namespace Quorvane;

// Whether a shot may start.
public sealed partial class BombThrower
{
    /// <summary>A replayed shot may start this many seconds before the state that blocks it ends: on the client it already has.</summary>
    private const float ReplaySlack = 0.3f;

    public bool CanThrow(bool super, bool ignoreCooldown = false)
    {
        if (!(super ? _fighter.SuperReady : _fighter.CanUse(Spec(super)))) return false;
        if (ignoreCooldown ? super && Spec(super).IsSky && Leaping : !_fighter.ShotReady || Leaping || _fighter.Ramming) return false;
        if (_fighter.MillActive || _fighter.Hunting) return false;
        if (IsOnTheMove(ignoreCooldown) || Blocks(_fighter.Whirling, _fighter.WhirlLeft, ignoreCooldown)) return false;
        return !_fighter.Stunned;
    }

    private bool CanBurst(float early)
    {
        if (!_fighter.IsAlive || _fighter.Stunned || _fighter.MillActive) return false;
        var replaying = early > 0;
        return (replaying || !Leaping) && !IsOnTheMove(replaying);
    }

    /// <summary>Whether a roll, a bombing run, a raid or a sky jump keeps the fighter from shooting.</summary>
    private bool IsOnTheMove(bool replaying) =>
        Blocks(_fighter.Rolling, _fighter.RollLeft, replaying)
        || Blocks(_fighter.Bombing, _fighter.FlyLeft, replaying)
        || Blocks(_fighter.Raiding, _fighter.RaidLeft, replaying)
        || Blocks(_fighter.Skying, _fighter.SkyLeft, replaying);

    private static bool Blocks(bool running, float secondsLeft, bool replaying) => running && !(replaying && secondsLeft < ReplaySlack);

    /// <summary>The gorilla's right hook uses up the held charge and fails without one; any other shot drops it.</summary>
    private bool SettleCharge(BombSpec spec, bool super, bool replaying)
    {
        if (super || spec.kind != ShotKind.HookRight)
        {
            if (_fighter.Charging && CanThrow(super, replaying)) _fighter.CancelCharge();
            return true;
        }

        var held = _fighter.ChargeHeld;
        var taken = _fighter.TakeCharge(replaying ? GorillaRules.NetChargeTolerance : 0);
        GorillaStats.CountCharge(taken, held);
        if (!taken && !replaying) _fighter.CancelCharge();
        return taken;
    }
}
