/*
 * Tracks ammo, super meter and build material, each with a check-and-spend method that returns
 * false and takes nothing if the fighter cannot pay. Spending ammo queues a reload time, and
 * TickReload grows the fractional Ammo at the pace of the oldest entry. A client may spend ahead
 * of the server through PredictAmmo, whose time stamp stops SyncSupplies from refunding the shot.
 * The meter charges from damage or time, but only while no super is active.
 */
namespace Quorvane;

// What a fighter spends: ammo, the super meter and build material.
public sealed partial class Fighter
{
    /// <summary>One reload time for each ammo that is spent and not yet back.</summary>
    private readonly Queue<float> _refills = new();

    private float _lastReload = BombLoadout.FirstReload;
    private float _ammoPredictedAt = LongAgo;
    private float _nextShotTime = Inactive;

    /// <summary>Fractional: a shot needs a whole one.</summary>
    public float Ammo { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Super { get; private set; }

    public float BuildMaterial { get; private set; }

    public bool CanThrow => IsAlive && Ammo >= 1;
    /// <summary>
    /// The oldest spent shot sets the pace. The queue can be empty below full ammo, since snapshots
    /// change Ammo without touching it; the last reload time then serves.
    /// </summary>
    public float CurrentReload => _refills.TryPeek(out var oldest) ? oldest : _lastReload;
    public bool AmmoPredicted => WithinGrace(_ammoPredictedAt);
    public bool ShotReady => ShotRules.Ready(Now, _nextShotTime);
    public float ShotCooldownLeft => SecondsUntil(_nextShotTime);

    public bool SuperReady => IsAlive && Super >= 1;
    public bool ChargesSuperByTime => superChargeSeconds > 0;

    /// <summary>Some super is running; nothing charges the meter meanwhile.</summary>
    public bool SuperActive =>
        Hasted || (Flying && !OwlHop) || Cloaked || PeriscopeActive || MillActive || Rolling || Skying || Ramming || Whirling;

    public bool CanUse(BombSpec? spec)
    {
        if (spec is null || !IsAlive) return false;
        // A spec with its own reload ignores ammo altogether; otherwise it must be free or find a
        // whole ammo.
        return spec.ownReload > 0 ? OwnReloadLeft(spec) <= 0 : spec.free || Ammo >= 1;
    }

    public bool TryUseAmmo(float reload = 0)
    {
        if (!CanThrow) return false;
        Ammo -= 1;
        // A reload of 0 or less means the fighter's own reloadSeconds.
        _lastReload = reload > 0 ? reload : reloadSeconds;
        _refills.Enqueue(_lastReload);
        return true;
    }

    public void PredictAmmo(float reload)
    {
        // Stamped only if a shot was really spent, so a refused one does not hold back the
        // server's count.
        if (TryUseAmmo(reload)) _ammoPredictedAt = Now;
    }

    public void TickReload(float dt)
    {
        if (Ammo >= maxAmmo)
        {
            // Full ammo has nothing to bring back, so leftover entries must not set the pace of
            // later shots.
            _refills.Clear();
            return;
        }

        var before = Ammo;
        Ammo = MathF.Min(maxAmmo, Ammo + dt / CurrentReload);
        // An entry is done when Ammo passes a whole number: at 1.9 with a reload of 2 seconds, 0.4
        // seconds add 0.2, and 2.1 drops the oldest.
        if (MathF.Floor(before) < MathF.Floor(Ammo)) _refills.TryDequeue(out _);
    }

    /// <summary>
    /// Counts from now and discards any cooldown still running.
    /// </summary>
    public void MarkShot() => _nextShotTime = Now + throwCooldown;

    /// <summary>Stacks this shot's cooldown on one that is still running.</summary>
    public void MarkShotCarried() => _nextShotTime = MathF.Max(Now, _nextShotTime) + throwCooldown;

    public bool TryUseSuper()
    {
        if (!SuperReady) return false;
        if (!infiniteSuper) Super = 0;
        return true;
    }

    /// <summary>
    /// Sets the meter directly, so it works even while a super is active, unlike ChargeSuper.
    /// </summary>
    public void FillSuper() => Super = 1;

    public bool TryUseMaterial(float amount)
    {
        // Material is fractional and may be spent down to exactly 0.
        if (amount <= 0 || !IsAlive || amount > BuildMaterial) return false;
        BuildMaterial -= amount;
        return true;
    }

    private void ChargeSuper(float gain)
    {
        if (!SuperActive) Super = MathF.Min(1, Super + gain);
    }

    private void GrowMaterial(float dt)
    {
        if (BuildMaterial < maxMaterial) BuildMaterial = MathF.Min(maxMaterial, BuildMaterial + dt * materialPerSecond);
    }

    /// <summary>
    /// Gold and damage tier are left alone here; ResetEconomy handles those.
    /// </summary>
    private void ResetSupplies()
    {
        Ammo = maxAmmo;
        _refills.Clear();
        _nextShotTime = Inactive;
        Super = 0;
        BuildMaterial = startMaterial;
    }
}
