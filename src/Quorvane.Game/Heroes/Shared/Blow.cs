using System.Diagnostics.CodeAnalysis;

namespace Quorvane;

/// <summary>What one use of a weapon deals to whatever it reaches, with the striker's damage bonus.</summary>
public readonly struct Blow(Fighter owner, BombSpec spec)
{
    private readonly float _multiplier = owner.DamageMultiplier;

    /// <summary>To creatures, before the bonus.</summary>
    public float Damage { get; init; } = spec.damage;

    public bool ChargesSuper { get; init; } = !spec.isSuper;

    /// <summary>The missing, the dead and the unarmed strike nothing.</summary>
    public static bool CanStrike([NotNullWhen(true)] Fighter? owner, [NotNullWhen(true)] BombSpec? spec) =>
        owner.Exists() && owner.IsAlive && spec is not null;

    /// <summary>Gives the victim no chance to parry; <see cref="Land(Fighter)"/> does.</summary>
    public void Hurt(Fighter victim) => victim.TakeDamage(_multiplier * Damage, owner, ChargesSuper);

    public void Hurt(Monster monster) => monster.TakeDamage(_multiplier * Damage, owner, spec);

    public void Hurt(Destructible block) => block.TakeDamage(_multiplier * spec.blockDamage);

    /// <summary>Hurts the victim unless it parries; false when it did.</summary>
    public bool Land(Fighter victim)
    {
        if (Panda.Parry(victim, owner)) return false;
        Hurt(victim);
        return true;
    }

    /// <summary>Lands on whatever a trace stopped on; true when that was a creature and it did not parry.</summary>
    public bool Land(in Melee.TongueHit hit)
    {
        if (hit.fighter is { } victim) return Land(victim);
        if (hit.monster is { } monster) Hurt(monster);
        else if (hit.block is { } block) Hurt(block);
        return hit.monster is not null;
    }
}
