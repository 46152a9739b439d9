namespace Quorvane;

// Damage, healing and death.
public sealed partial class Fighter
{
    /// <summary>Health or shield below this many points is rounding noise.</summary>
    private const float LeastPoints = 0.01f;

    /// <summary>Seconds for which the last attacker is credited with a fall.</summary>
    private const float AttackerMemory = 5;

    /// <summary>Victim, attacker and the amount dealt, for every fighter.</summary>
    public static event Action<Fighter, Fighter?, float>? Hit;

    /// <summary>The fighter, the amount dealt, and whether the shield took some of it.</summary>
    public event Action<Fighter, float, bool>? Damaged;

    public event Action<Fighter>? Died;

    public float Health { get; private set; }
    public float Shield { get; private set; }
    public bool IsAlive => Health > 0;
    public float LastDamagedTime { get; private set; }
    public Fighter? LastAttacker { get; private set; }
    public Fighter? RecentAttacker => Now - LastDamagedTime < AttackerMemory ? LastAttacker : null;

    /// <summary>Out of reach of stuns, slows, poison and all damage but the fog's.</summary>
    public bool Untouchable => Rolling || Raiding || Skying;

    /// <summary>Does not ask for authority: callers decide where damage is dealt.</summary>
    public void TakeDamage(float amount, Fighter? attacker, bool chargesSuper, bool fog = false)
    {
        if (amount <= 0 || !IsAlive || (Untouchable && !fog)) return;

        var effective = MathF.Min(amount, Shield + Health);
        var absorbed = Absorb(amount);
        Health = MathF.Max(0, Health - (amount - absorbed));
        MarkHit();

        if (attacker.Exists() && attacker != this)
        {
            LastAttacker = attacker;
            if (chargesSuper) attacker.ChargeSuper(effective * attacker.superPerDamage);
        }
        if (superPerDamageTaken > 0 && BullRules.CountsForSuper(attacker, this, fog)) ChargeSuper(effective * superPerDamageTaken);

        // Read before the events: a listener that kills this fighter has then run its death already.
        var fatal = !IsAlive;
        Damaged?.Invoke(this, amount, absorbed > 0);
        Hit?.Invoke(this, attacker, amount);
        if (fatal) Die();
    }

    public void Heal(float amount)
    {
        if (amount > 0 && IsAlive) Health = MathF.Min(maxHealth, Health + amount);
    }

    public void AddShield(float amount)
    {
        if (amount > 0 && IsAlive) Shield = MathF.Min(ShopCatalog.MaxShield, Shield + amount);
    }

    private float Absorb(float amount)
    {
        var absorbed = MathF.Min(Shield, amount);
        if (absorbed <= 0) return 0;
        Shield -= absorbed;
        if (Shield < LeastPoints) Shield = 0;
        return absorbed;
    }

    private void MarkHit()
    {
        LastDamagedTime = Now;
        _hitFlash = 1;
    }

    private void Die()
    {
        EndCloak();
        ResetPeriscope();
        ResetRoll();
        ResetGorilla();
        ResetSky();
        CancelBurst();
        ClearTickingStatuses();
        ResetWhirl();
        DamageTier = 0;
        Shield = 0;
        DropGold();
        LieDown();
        TumbleIntoNearbyChasm();
        Died?.Invoke(this);
    }

    private void ResetHealth()
    {
        Health = maxHealth;
        LastDamagedTime = LongAgo;
        LastAttacker = null;
    }
}
