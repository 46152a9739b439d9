using System.Diagnostics.CodeAnalysis;

namespace Quorvane;

/// <summary>The mosquito's bites: on landing from a jump, on rebounding from it, and at the end of a hunt.</summary>
public static partial class Mosquito
{
    /// <summary>An aim nearer than this to the mosquito gives the rebound nothing to hop away from.</summary>
    private const float LeastReboundAim = 0.1f;

    /// <summary>A bite hit at that point.</summary>
    public static event Action<Fighter, Vector3, BombSpec>? Struck;

    /// <param name="net">The request came over the network, and may be a little early or late.</param>
    public static bool CanRebound([NotNullWhen(true)] Fighter? f, bool net = false) =>
        f.Exists() && !f.Stunned && !f.Hunting && f.ReboundOpen(net ? MosquitoRules.NetGrace : 0);

    /// <summary>Straight away from the aim.</summary>
    public static Vector3 ReboundPoint(Vector3 from, Vector3 forward, Vector3 aim)
    {
        var towards = (aim - from).Flat;
        return from - Aims.OrForward(towards.Length() < LeastReboundAim ? forward : towards) * MosquitoRules.ReboundDistance;
    }

    /// <summary>Whether a client's mosquito came down close enough to the server's landing for the bite to count.</summary>
    public static bool LandedNear(Vector3 pose, Vector3 landing) => Ballistics.FlatDistance(pose, landing) <= MosquitoRules.JumpPoseSlack;

    public static bool JumpStrike(Fighter? owner, BombSpec? spec, Vector3 landing) =>
        Blow.CanStrike(owner, spec) && Strike(owner, spec, landing, MosquitoRules.JumpReach, spec.damage, heal: 0);

    public static bool ReboundStrike(Fighter? owner, BombSpec? spec) =>
        Blow.CanStrike(owner, spec)
        && Strike(owner, spec, owner.Node.Position, MosquitoRules.ReboundRange, MosquitoRules.ReboundDamage, MosquitoRules.ReboundHeal);

    /// <summary>Bites the creature nearest to the centre. Only a hero's blood heals.</summary>
    public static bool Strike(Fighter owner, BombSpec spec, Vector3 center, float reach, float damage, float heal)
    {
        var victim = Bites.NearestVictim(owner, center, reach);
        if (!Bites.Land(new Blow(owner, spec) { Damage = damage, ChargesSuper = false }, victim, out var at)) return false;
        if (victim is Fighter) owner.Heal(heal);
        Show(owner, at, spec);
        return true;
    }

    private static void Show(Fighter owner, Vector3 at, BombSpec spec)
    {
        StrikeLog.Hit("[MQ]", owner, at, spec);
        Explosion.Flash(at, spec, owner);
        Struck?.Invoke(owner, at, spec);
    }
}
