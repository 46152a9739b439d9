/*
 * Lays a server snapshot over this fighter's local state. NetApply runs one Sync, Mirror or
 * Reconcile step per kind of state and then calls Die if the snapshot took the fighter from alive
 * to dead. Health is written first, because later steps ask IsAlive. Times arrive as seconds left
 * and mostly become end times on the local clock. Recent local predictions can hold out against a
 * snapshot that does not show them yet, and a fighter with a PlayerController has its roll and sky
 * jump reconciled instead of copied.
 */
namespace Quorvane;

// On a client the server's word overwrites the fighter, except where the player's own fresh action is still on its way there.
public sealed partial class Fighter
{
    /// <summary>Seconds for which a client's own guess outranks the server's snapshot.</summary>
    public const float PredictGrace = 0.6f;

    /// <summary>Less time left than this in a snapshot means that the state is off.</summary>
    private const float LeastTimeLeft = 0.02f;

    /// <summary>A confirmed roll or sky jump may outlast the server's by this many seconds.</summary>
    private const float ConfirmedSlack = 0.05f;

    /// <summary>Snapshots do not tell an owl's raid from its hop, but only a raid has more seconds left than this.</summary>
    private const float LongestHop = 2.5f;

    /// <summary>A meter this full means that the server has not spent the super yet.</summary>
    private const float UnspentSuper = 0.99f;

    /// <summary>
    /// True only while NetApply runs Die. DropGold then leaves the purse alone, as SyncSupplies has
    /// already set it to the server's total.
    /// </summary>
    private bool _netDeath;

    /// <summary>A snapshot can kill a fighter, but only a reset revives it.</summary>
    public void NetApply(in NetFighterState s)
    {
        // Read before SyncHealth overwrites Health, so that the end of the method can tell a fresh
        // death from an old one.
        var wasAlive = IsAlive;
        if (!wasAlive && s.alive) return;

        // The owner's roll and sky jump started here ahead of the server, so they are corrected
        // gently; other fighters just copy the snapshot.
        var owner = Node.Get<PlayerController>().Exists();
        // Must stay ahead of the steps below: with Health at 0 they see a dead fighter and do not
        // start a flight, roll or sky jump on it.
        SyncHealth(s);
        SyncSupplies(s);
        SyncSlow(s);
        _cloakUntil = SyncedEnd(s.alive, s.cloakLeft, _cloakUntil, _cloakPredictedAt);
        SyncFlight(s.flyLeft, owner);
        SyncPoison(s.poisonLeft);
        SyncHaste(s);
        _periscopeUntil = SyncedEnd(s.alive, s.periscopeLeft, _periscopeUntil, _periscopePredictedAt);
        _millUntil = SyncedEnd(s.alive, s.millLeft, _millUntil, _millPredictedAt);
        if (owner) ReconcileRoll(s.rollLeft);
        else MirrorRoll(s.rollLeft);
        if (owner) ReconcileSky(s.skyLeft);
        else MirrorSky(s.skyLeft);
        SyncStun(s);
        SyncSmoke(s.smokeLeft);

        // Only the change from alive to dead goes on, so repeated snapshots of a dead fighter do
        // not run Die again.
        if (!wasAlive || IsAlive) return;
        _netDeath = true;
        Die();
        _netDeath = false;
    }

    private static bool WithinGrace(float predictedAt) => Now - predictedAt < PredictGrace;

    private static bool IsOn(float timeLeft) => timeLeft > LeastTimeLeft;

    /// <summary>
    /// End time for a state that a client may start on its own guess. With a guess made at 10.0, a
    /// snapshot at 10.3 without the state keeps the local end, while one at 10.7 is past
    /// PredictGrace and switches it off. Death switches it off regardless.
    /// </summary>
    private static float SyncedEnd(bool alive, float timeLeft, float localEnd, float predictedAt)
    {
        if (!alive) return Inactive;
        if (IsOn(timeLeft)) return Now + timeLeft;
        return WithinGrace(predictedAt) ? localEnd : Inactive;
    }

    private void SyncHealth(in NetFighterState s)
    {
        // Only losses count. Health going from 80 to 65 and shield from 10 to 0 reports 25 with
        // the shield flag set; healing gives 0 and raises nothing.
        var healthLost = MathF.Max(0, Health - s.health);
        var shieldLost = MathF.Max(0, Shield - s.shield);
        if (s.alive && (healthLost > LeastPoints || shieldLost > LeastPoints))
        {
            MarkHit();
            Damaged?.Invoke(this, healthLost + shieldLost, shieldLost > LeastPoints);
        }
        // A living fighter keeps at least LeastPoints. A health of 0 here would make IsAlive
        // false, and NetApply would run Die for a fighter that the server calls alive.
        Health = s.alive ? MathF.Max(LeastPoints, s.health) : 0;
        Shield = MathF.Max(0, s.shield);
    }

    private void SyncSupplies(in NetFighterState s)
    {
        // A snapshot sent before the server saw our shot must not refund it.
        var ammo = Math.Clamp(s.ammo, 0, maxAmmo);
        // While the guess is fresh the lower count wins: after a local shot from 3 to 2, a
        // snapshot of 3 leaves 2, but one of 1 is taken.
        Ammo = AmmoPredicted ? MathF.Min(ammo, Ammo) : ammo;
        Super = Scalar.Clamp01(s.super);
        BuildMaterial = Math.Clamp(s.material, 0, maxMaterial);
        DamageTier = s.damageTier;
        // Goes through ChangeGold so that GoldChanged listeners get the difference; an equal total
        // raises no event.
        if (s.gold != Gold) ChangeGold(s.gold - Gold);
    }

    private void SyncSlow(in NetFighterState s)
    {
        // A factor of 1 or more would not slow anything, so it counts as no slow even with time
        // left.
        if (!IsOn(s.slowLeft) || s.slowFactor >= 1)
        {
            _slowUntil = Inactive;
            return;
        }

        var kind = s.slowKind == (byte)SlowKind.Sting ? SlowKind.Sting : SlowKind.Ice;
        // Called for its shell. It keeps the stronger factor and the later end, so the next line
        // overwrites both with the server's values, which may be weaker or shorter.
        ApplySlow(s.slowFactor, s.slowLeft, kind);
        (_slowFactor, _slowUntil, _slowKind) = (s.slowFactor, Now + s.slowLeft, kind);
        // ApplySlow may have painted the shell for the previous kind, so it is painted again once
        // the kind is final.
        PaintShell();
    }

    /// <summary>
    /// For anyone but the owner, a snapshot without flight ends it at once. The owner's flight is
    /// ended here only if no snapshot has confirmed it within ConfirmSeconds.
    /// </summary>
    private void SyncFlight(float timeLeft, bool owner)
    {
        if (IsOn(timeLeft) && IsAlive)
        {
            if (!Flying) JoinFlight(timeLeft);
            _flyConfirmed = true;
            _flyUntil = Now + timeLeft;
            // The owner may hover up to MaxHover past the server's end; on other fighters both
            // ends coincide.
            _flyHardStop = owner ? _flyUntil + BeeRules.MaxHover : _flyUntil;
        }
        else if (!owner || (Flying && !_flyConfirmed && FlySince > BeeRules.ConfirmSeconds))
        {
            EndFlight();
        }
    }

    // The climb has already happened on the server.
    private void JoinFlight(float timeLeft)
    {
        // Backdating the start by the whole rise makes the flight count as already up.
        _flyStart = Now - BeeRules.RiseSeconds;
        _raidFlight = hero?.look == HeroLook.Owl && timeLeft > LongestHop;
        if (_raidFlight) _raidUntil = Now + timeLeft;
    }

    private void SyncPoison(float timeLeft)
    {
        _poison.Mirror(IsOn(timeLeft) ? timeLeft : 0);
        if (Poisoned) StatusFx.For(this);
    }

    private void SyncSmoke(float timeLeft)
    {
        _smoke.Mirror(IsOn(timeLeft) ? timeLeft : 0);
        if (HealSmoked) SmokeFx.For(this);
    }

    private void SyncHaste(in NetFighterState s)
    {
        // Haste is a countdown, not an end time, so SyncedEnd does not fit. A guessed haste
        // survives only while it is fresh and the server's meter still reads full; a meter of 0.3
        // shows the super as spent and ends it.
        if (IsOn(s.hasteLeft)) SetHaste(s.hasteFactor, s.hasteLeft);
        else if (!HastePredicted || s.super < UnspentSuper) _hasteLeft = 0;
    }

    private void SyncStun(in NetFighterState s)
    {
        var wasStunned = Stunned;
        // Stuns run on RulesNow, unlike the other end times here.
        _stunUntil = s.alive && IsOn(s.stunLeft) ? RulesNow + s.stunLeft : Inactive;
        // A stun that was already running only gets its new end; the charge is cancelled and
        // StunStarted raised just at the start.
        if (wasStunned || !Stunned) return;
        CancelCharge();
        StunFx.For(this);
        StunStarted?.Invoke(this);
    }

    private void MirrorRoll(float timeLeft)
    {
        if (!IsOn(timeLeft) || !IsAlive)
        {
            EndRoll();
            return;
        }
        // The start is set once, so later snapshots move the end without restarting the roll.
        if (!Rolling) _rollStart = Now;
        _rollUntil = Now + timeLeft;
    }

    /// <summary>
    /// Three cases: a snapshot confirms the running roll, an unconfirmed roll is dropped after
    /// ConfirmSeconds, or a dropped roll is started again because the server turns out to be
    /// rolling after all.
    /// </summary>
    private void ReconcileRoll(float timeLeft)
    {
        if (Rolling && IsOn(timeLeft))
        {
            _rollConfirmed = true;
            // Can only shorten the roll: with 1 second left here and 0.7 on the server, 0.75
            // remain.
            _rollUntil = MathF.Min(_rollUntil, Now + timeLeft + ConfirmedSlack);
        }
        else if (Rolling && !_rollConfirmed && RollSince > HedgehogRules.ConfirmSeconds)
        {
            EndRoll();
            // Allows a late snapshot to relight the roll; without this mark a roll that ended
            // normally would be restarted by an old snapshot.
            _rollGaveUp = true;
        }
        else if (!Rolling && _rollGaveUp && timeLeft > HedgehogRules.RelightMin)
        {
            StartRoll(timeLeft);
            _rollConfirmed = true;
            HedgehogStats.Relit++;
        }
    }

    private void MirrorSky(float timeLeft)
    {
        if (IsOn(timeLeft) && IsAlive) JoinSky(timeLeft);
        else if (Skying) AbortSky();
    }

    /// <summary>
    /// Follows the same three cases as ReconcileRoll, with the sky jump's own limits.
    /// </summary>
    private void ReconcileSky(float timeLeft)
    {
        if (Skying && IsOn(timeLeft))
        {
            _skyConfirmed = true;
            _skyUntil = MathF.Min(_skyUntil, Now + timeLeft + ConfirmedSlack);
        }
        else if (Skying && !_skyConfirmed && SkyElapsed > MonkeyRules.ConfirmSeconds)
        {
            AbortSky();
            _skyGaveUp = true;
        }
        else if (!Skying && _skyGaveUp && timeLeft > MonkeyRules.RelightMin)
        {
            JoinSky(timeLeft);
            // JoinSky does nothing if the super is no sky jump, so the result is read back instead
            // of assumed.
            _skyConfirmed = Skying;
        }
    }

    private void JoinSky(float timeLeft)
    {
        if (bombs.super.IsSky) StartSky(bombs.super, authoritative: false);
        if (!Skying) return;
        _skyUntil = Now + timeLeft;
        // Counted back from the end: with _skySeconds at 3 and 1 second left, the jump started 2
        // seconds ago.
        _skyStart = _skyUntil - _skySeconds;
    }
}
