/*
 * Keeps the timed effects on a fighter and multiplies them into its speed. Slow, cloak and aim are
 * end times compared with Now, the stun is an end time on RulesNow, haste counts down by dt, and
 * poison and smoke live in a TickingStatus that hands out ticks. The Apply, Start and Predict
 * methods decide how a new effect meets a running one, and TickStatus advances those that need a
 * step per frame. Death and reset clear them through EndCloak and ClearTickingStatuses.
 */
namespace Quorvane;

// What weapons and abilities put on a fighter, and the speed that it all adds up to.
public sealed partial class Fighter
{
    private const float WadingSpeed = 0.6f;

    private readonly TickingStatus _poison = new(SnakeRules.PoisonTick);
    private readonly TickingStatus _smoke = new(SkunkRules.SmokeTick);
    /// <summary>
    /// Gets the credit for each poison tick, so it changes only together with the poison that is
    /// running.
    /// </summary>
    private Fighter? _poisoner;
    private SlowKind _slowKind;
    private float _slowUntil = Inactive;
    private float _slowFactor = 1;
    private float _hasteLeft;
    private float _hasteFactor = 1;
    /// <summary>
    /// LongAgo keeps WithinGrace false until something is really predicted.
    /// </summary>
    private float _hastePredictedAt = LongAgo;
    private float _cloakUntil = Inactive;
    private float _cloakPredictedAt = LongAgo;
    private float _stunUntil = Inactive;
    private float _aimUntil = Inactive;
    private float _aimFactor = 1;

    /// <summary>Not raised again when a running stun is extended.</summary>
    public event Action<Fighter>? StunStarted;

    public bool Slowed => Now < _slowUntil;
    public float SlowLeft => SecondsUntil(_slowUntil);
    public float SlowFactor => _slowFactor;
    public SlowKind SlowKindNow => _slowKind;

    public bool Poisoned => _poison.Running;
    public float PoisonLeft => _poison.Left;

    public bool HealSmoked => _smoke.Running;
    public float SmokeLeft => _smoke.Left;

    public bool Hasted => _hasteLeft > 0;
    public float HasteLeft => _hasteLeft;
    public float HasteFactor => Hasted ? _hasteFactor : 1;
    public bool HastePredicted => WithinGrace(_hastePredictedAt);

    public bool Cloaked => Now < _cloakUntil;
    public float CloakLeft => SecondsUntil(_cloakUntil);
    public bool CloakPredicted => WithinGrace(_cloakPredictedAt);

    public bool Stunned => IsAlive && RulesNow < _stunUntil;
    public float StunLeft => Stunned ? RulesSecondsUntil(_stunUntil) : 0;

    public bool Aiming => Now < _aimUntil;
    public bool AimSuper { get; private set; }

    public float CloakSpeedFactor => Cloaked ? Melee.CloakSpeed : 1;
    public float FlightSpeedFactor => Flying ? BeeRules.FlySpeed : 1;
    /// <summary>
    /// Water slows only a fighter on foot; flying and rolling pass over it.
    /// </summary>
    public float WaterFactor => InWater && !Flying && !Rolling ? WadingSpeed : 1;
    public float WhirlSpeedFactor => Whirling ? SkunkRules.WhirlMove : 1;

    /// <summary>
    /// Each factor is 1 while its state is off, so they can simply be multiplied. Slow and aim are
    /// the exception: ShotRules.SpeedFactor combines those two first.
    /// </summary>
    public float SpeedMultiplier =>
        WaterFactor
        * (ShotRules.SpeedFactor(Slowed, _slowFactor, Aiming, _aimFactor) * FlightSpeedFactor * HasteFactor * CloakSpeedFactor)
        * WhirlSpeedFactor;

    /// <summary>Of two slows, the stronger factor and the later end hold.</summary>
    public void ApplySlow(float factor, float seconds, SlowKind kind = SlowKind.Ice)
    {
        if (seconds <= 0 || !IsAlive || Untouchable) return;
        // Strength and length are settled apart: a running 0.5 with 1 second left, hit by 0.7 for
        // 3 seconds, stays at 0.5 but lasts 3. An equal factor takes over the new kind. Once the
        // slow has run out, the old factor no longer counts.
        if (!Slowed || factor <= _slowFactor) (_slowFactor, _slowKind) = (factor, kind);
        _slowUntil = MathF.Max(_slowUntil, Now + seconds);
        ShowShell();
    }

    /// <summary>Poisons do not stack: a running one gives way unless it is longer and no weaker in total.</summary>
    public void ApplyPoison(BombSpec? spec, Fighter? attacker)
    {
        if (spec is not { Poisons: true } || !IsAlive || Untouchable) return;

        // The attacker's damage tier is fixed into the tick when the poison lands; without an
        // attacker the multiplier is 1.
        var perTick = (attacker.Exists() ? attacker.DamageMultiplier : 1) * SnakeRules.PoisonPerTick(spec);
        // With 4 seconds left at 5 per tick (20), a new poison of 3 seconds at 6 (18) is refused,
        // but one at 7 (21) replaces it although it is shorter.
        var runningIsWorse = _poison.Real
            && _poison.Left > spec.poisonSeconds
            && _poison.Left * _poison.PerTick >= spec.poisonSeconds * perTick;
        if (!runningIsWorse)
        {
            _poison.Apply(spec.poisonSeconds, perTick);
            _poisoner = attacker;
        }
        StatusFx.For(this);
    }

    /// <summary>A skunk's smoke heals everyone but the skunk.</summary>
    public void ApplyHealSmoke(BombSpec? spec, Fighter? healer)
    {
        // Untouchable is not asked, so smoke also reaches a fighter that rolls, raids or is in the
        // sky.
        if (spec is not { GivesSmoke: true } || !IsAlive || healer == this) return;
        // The longer time holds but the newest heal rate applies: 4 seconds left plus a new smoke
        // of 3 gives 4 seconds at the new rate.
        _smoke.Apply(_smoke.Real ? MathF.Max(_smoke.Left, spec.smokeSeconds) : spec.smokeSeconds, spec.smokeHealPerSecond);
        SmokeFx.For(this);
    }

    /// <summary>Replaces a running haste, even a longer one.</summary>
    public void StartHaste(float factor, float seconds)
    {
        if (seconds > 0 && IsAlive) SetHaste(factor, seconds);
    }

    /// <summary>
    /// The time stamp lets SyncHaste keep this haste until the server has had time to spend the
    /// super.
    /// </summary>
    public void PredictHaste(float factor, float seconds)
    {
        StartHaste(factor, seconds);
        _hastePredictedAt = Now;
    }

    public void Cloak(float seconds)
    {
        if (seconds <= 0 || !IsAlive) return;
        _cloakUntil = MathF.Max(_cloakUntil, Now + seconds);
        // Turns the look on now instead of waiting for the next UpdateLook.
        SetGhost(true);
    }

    public void PredictCloak(float seconds)
    {
        _cloakPredictedAt = Now;
        Cloak(seconds);
    }

    public void Stun(float seconds)
    {
        // An active leap also shields from a stun, beyond what Untouchable covers.
        if (seconds <= 0 || !IsAlive || Untouchable || Leap is { Active: true }) return;
        var wasStunned = Stunned;
        // A shorter stun cannot cut a longer one. The charge is cancelled on extension too, but
        // the event is raised only for a new stun.
        _stunUntil = MathF.Max(_stunUntil, RulesNow + seconds);
        CancelCharge();
        StunFx.For(this);
        if (!wasStunned) StunStarted?.Invoke(this);
    }

    /// <summary>Controllers renew this for as long as a shot is being aimed.</summary>
    public void Aim(float factor, float seconds, bool super = false)
    {
        // The latest call sets the factor and the super flag, while the end time can only move
        // later.
        _aimFactor = factor;
        AimSuper = super;
        _aimUntil = MathF.Max(_aimUntil, Now + seconds);
    }

    private void TickStatus(float dt)
    {
        if (dt <= 0) return;
        // The meter fills in superChargeSeconds: at 20, each second adds 0.05.
        if (ChargesSuperByTime) ChargeSuper(dt / superChargeSeconds);
        _hasteLeft = MathF.Max(0, _hasteLeft - dt);
        TickRush();
        TickOwl(dt);
        TickTail();
        TickWhirl(dt);
        TickSmoke(dt);
        TickHunt();
        // Comes after the smoke, so healing due in this frame counts before a poison tick can
        // kill.
        TickPoison(dt);
    }

    /// <summary>
    /// One long frame can hold several ticks, hence the loop; dt goes by reference so that NextTick
    /// can use it up.
    /// </summary>
    private void TickSmoke(float dt)
    {
        while (_smoke.NextTick(ref dt)) Heal(_smoke.PerTick);
    }

    // Death clears the poison, which ends the loop.
    private void TickPoison(float dt)
    {
        while (_poison.NextTick(ref dt)) TakeDamage(_poison.PerTick, _poisoner, chargesSuper: false);
    }

    private void SetHaste(float factor, float seconds)
    {
        _hasteLeft = seconds;
        // Haste never slows: a factor below 1 is raised to 1.
        _hasteFactor = MathF.Max(1, factor);
        StatusFx.For(this);
    }

    private void EndCloak()
    {
        _cloakUntil = Inactive;
        SetGhost(false);
    }

    /// <summary>
    /// Shared by death and reset. The haste goes along because it is a countdown that would
    /// otherwise still read as running.
    /// </summary>
    private void ClearTickingStatuses()
    {
        _poison.Clear();
        _poisoner = null;
        _smoke.Clear();
        _hasteLeft = 0;
        _hasteFactor = 1;
    }

    private void ResetStatuses()
    {
        _slowUntil = Inactive;
        _slowFactor = 1;
        _slowKind = SlowKind.Ice;
        _aimUntil = Inactive;
        EndCloak();
        ClearTickingStatuses();
    }
}
