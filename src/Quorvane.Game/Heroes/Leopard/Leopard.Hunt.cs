using System.Diagnostics.CodeAnalysis;

namespace Quorvane;

// The hunt: choosing the prey, where to land on it, and the bite.
public static partial class Leopard
{
    /// <summary>A hunter nearer than this to its prey comes from no side in particular.</summary>
    private const float LeastApproach = 0.01f;

    public static bool FindPrey(Fighter? owner, out Vector3 at) => FindPrey(owner, out at, out _, LeopardRules.HuntRange);

    /// <summary>The nearest visible enemy or monster. Without one, <paramref name="at"/> is the leopard's own place.</summary>
    public static bool FindPrey(Fighter? owner, out Vector3 at, [NotNullWhen(true)] out SceneObject? prey, float range)
    {
        (at, prey) = (owner.Exists() ? owner.Node.Position : Vector3.Zero, null);
        if (!owner.Exists() || !owner.IsAlive) return false;

        var nearest = LeopardRules.NearestPrey(owner, range);
        foreach (var monster in Living.Monsters) nearest.Offer(monster);
        prey = nearest.Found?.Node;
        at = (prey?.Position ?? at).Flat;
        return prey is not null;
    }

    public static bool PreyAlive(SceneObject? prey) =>
        prey.Exists() && (prey.Get<Fighter>() is { IsAlive: true } || prey.Get<Monster>() is { IsAlive: true });

    /// <summary>Just short of the prey, on the side that the hunter comes from.</summary>
    public static Vector3 HuntLanding(Vector3 from, Vector3 prey)
    {
        var back = (from - prey).Flat;
        return prey.Flat + (back.Length() > LeastApproach ? back.Normalized : Vector3.Back) * SnakeRules.Personal;
    }

    /// <summary>Whether a client's leopard came down close enough to the server's landing for the bite to count.</summary>
    public static bool LandedNear(Vector3 pose, Vector3 landing) => Ballistics.FlatDistance(pose, landing) <= LeopardRules.HuntPoseSlack;

    /// <summary>Bites whoever is nearest to the landing, prey or not.</summary>
    public static bool HuntStrike(Fighter? owner, BombSpec? spec, Vector3 landing)
    {
        if (!Blow.CanStrike(owner, spec)) return false;
        var blow = new Blow(owner, spec) { ChargesSuper = false };
        if (!Bites.Land(blow, Bites.NearestVictim(owner, landing, LeopardRules.HuntReach), out var at)) return false;
        Hit(owner, at, spec);
        return true;
    }
}
