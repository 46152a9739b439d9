namespace Quorvane;

// The left hook's combo and the right hook's charge, on the rules clock.
public sealed partial class Fighter
{
    private float _chargeSince = Inactive;
    private float _chargeEndedAt = Inactive;

    // The hold before this one. Its strike may arrive from the network just after the next press.
    private float _doneHeld = Inactive;
    private float _doneAt = Inactive;

    private BombSpec? _comboSpec;
    private Vector3 _comboDir;
    private int _comboLeft;
    private float _comboNext;

    /// <summary>A hold exists, still pressed or released and waiting for its strike.</summary>
    public bool Charging => _chargeSince >= 0;

    public bool ChargeHolding => Charging && _chargeEndedAt < 0;
    public float ChargeHeld => Charging ? MathF.Max(0, (ChargeHolding ? RulesNow : _chargeEndedAt) - _chargeSince) : 0;
    public bool ChargeReady => Charging && GorillaRules.Ready(ChargeHeld, 0);
    public int ComboLeft => _comboLeft;

    private bool RemembersHold => _doneAt >= 0;

    public void BeginCharge()
    {
        if (!IsAlive || Stunned || !MatchManager.InputAllowed || ChargeHolding) return;
        if (Charging) RememberReleasedHold();
        _chargeSince = RulesNow;
        _chargeEndedAt = Inactive;
    }

    public void ReleaseCharge()
    {
        if (ChargeHolding) _chargeEndedAt = RulesNow;
    }

    public void CancelCharge()
    {
        ClearHold();
        ForgetDoneHold();
    }

    /// <summary>A remote fighter's button, as its poses report it.</summary>
    public void NetCharging(bool on)
    {
        if (on) BeginCharge();
        else ReleaseCharge();
    }

    /// <summary>Spends a hold that was long enough, give or take the tolerance in seconds.</summary>
    public bool TakeCharge(float tolerance = 0)
    {
        if (Charging && GorillaRules.Ready(ChargeHeld, tolerance))
        {
            CancelCharge();
            return true;
        }

        var earlierHoldServes = RemembersHold && !PastReleaseGrace(_doneAt) && GorillaRules.Ready(_doneHeld, tolerance);
        ForgetDoneHold();
        if (earlierHoldServes && ChargeHolding) _chargeSince = MathF.Max(_chargeSince, RulesNow);
        if (!earlierHoldServes && !ChargeHolding) ClearHold();
        return earlierHoldServes;
    }

    /// <summary>Queues the punches that follow the first.</summary>
    public void StartCombo(BombSpec? spec, Vector3 direction)
    {
        if (spec is not { hits: > 1 }) return;
        _comboSpec = spec;
        _comboDir = direction;
        _comboLeft = spec.hits - 1;
        _comboNext = RulesNow + spec.hitInterval;
    }

    // A stray tap must not push out a full charge whose strike is still on its way.
    private void RememberReleasedHold()
    {
        var keepsEarlier = RemembersHold
            && GorillaRules.Ready(_doneHeld, GorillaRules.NetChargeTolerance)
            && !GorillaRules.Ready(ChargeHeld, GorillaRules.NetChargeTolerance);
        if (!keepsEarlier) (_doneHeld, _doneAt) = (ChargeHeld, _chargeEndedAt);
    }

    private void TickGorilla()
    {
        TickCombo();
        if (RemembersHold && PastReleaseGrace(_doneAt)) ForgetDoneHold();
        if (!Charging) return;
        if (Stunned || !MatchManager.InputAllowed || (!ChargeHolding && PastReleaseGrace(_chargeEndedAt))) ClearHold();
    }

    private void TickCombo()
    {
        while (_comboLeft > 0 && _comboSpec is not null && RulesNow >= _comboNext)
        {
            if (!IsAlive || Stunned)
            {
                _comboLeft = 0;
                return;
            }
            _comboLeft--;
            _comboNext += _comboSpec.hitInterval;
            Gorilla.Punch(this, _comboSpec, _comboDir);
        }
    }

    private static bool PastReleaseGrace(float releasedAt) => RulesNow - releasedAt > GorillaRules.ReleaseGrace;

    private void ClearHold() => _chargeSince = _chargeEndedAt = Inactive;

    private void ForgetDoneHold() => _doneHeld = _doneAt = Inactive;

    private void ResetGorilla()
    {
        _comboLeft = 0;
        _stunUntil = Inactive;
        CancelCharge();
    }
}
