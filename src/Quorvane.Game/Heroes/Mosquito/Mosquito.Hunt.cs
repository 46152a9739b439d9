using System.Diagnostics.CodeAnalysis;

namespace Quorvane;

// The steps of a hunt, in the order that the fighter takes them: find, lunge, bite.
public static partial class Mosquito
{
    /// <summary>A bite that takes no more points than this drew no blood.</summary>
    private const float LeastBlood = 0.0001f;

    public static bool Prey(Fighter? hunter, Fighter? f) => LeopardRules.Prey(hunter, f);

    public static Fighter? NearestVisible(Fighter? owner) =>
        owner.Exists() ? LeopardRules.NearestPrey(owner, float.MaxValue).Found as Fighter : null;

    public static bool FindPrey(Fighter? owner, float circle, [NotNullWhen(true)] out Fighter? prey)
    {
        prey = owner.Exists() && owner.IsAlive ? LeopardRules.NearestPrey(owner, circle).Found as Fighter : null;
        return prey is not null;
    }

    /// <summary>Prey that has been locked on to cannot escape by hiding.</summary>
    public static bool PreyValid([NotNullWhen(true)] Fighter? owner, [NotNullWhen(true)] Fighter? prey) =>
        owner.Exists() && prey.Exists() && prey.IsAlive && owner.IsEnemy(prey) && !prey.Untouchable;

    public static void Lunge(Fighter owner, Fighter prey)
    {
        var from = owner.Node.Position;
        Melee.Pull(owner, Leopard.HuntLanding(from, prey.Node.Position).WithY(from.Y), MosquitoRules.HuntLunge);
    }

    /// <summary>True when the bite ended the hunt, parried or not. After a miss the hunt goes on.</summary>
    public static bool HuntBite(Fighter? owner, Fighter? prey, BombSpec? spec)
    {
        if (!Blow.CanStrike(owner, spec) || !PreyValid(owner, prey)) return false;
        if (Ballistics.FlatDistance(owner.Node.Position, prey.Node.Position) > MosquitoRules.HuntBiteMax) return false;

        var before = prey.Health + prey.Shield;
        if (new Blow(owner, spec) { ChargesSuper = false }.Land(prey))
        {
            if (before - (prey.Health + prey.Shield) > LeastBlood) owner.Heal(spec.healOnHit);
            Show(owner, prey.Center, spec);
        }
        owner.EndHunt();
        return true;
    }
}
