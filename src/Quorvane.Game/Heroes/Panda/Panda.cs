using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Physics;

namespace Quorvane;

/// <summary>The panda's staff: the poke, and the mill that parries strikes and catches what is thrown.</summary>
public static partial class Panda
{
    private static readonly CastHit[] Rays = new CastHit[16];

    /// <summary>Counts the fighters and monsters hurt.</summary>
    public static int Poke(Fighter? owner, BombSpec? spec, Vector3 direction)
    {
        if (!Blow.CanStrike(owner, spec)) return 0;
        var blow = new Blow(owner, spec);
        var cone = new Cone(owner.Node.Position, Melee.Direction(owner, direction), PandaRules.PokeReach(spec), spec.meleeAngle);
        var struck = 0;

        foreach (var enemy in Living.EnemiesOf(owner))
        {
            if (!cone.Holds(enemy) || !cone.IsOpenTo(enemy) || !blow.Land(enemy)) continue;
            struck++;
            if (enemy.IsAlive && spec.pushDistance > 0)
                Push(enemy, GiraffeRules.PushTarget(cone.From, enemy.Node.Position, cone.Forward, spec.pushDistance));
        }
        struck += cone.StrikeMonsters(blow);
        cone.StrikeBlocks(blow, aheadShare: 0.6f, radiusShare: 0.5f);
        return struck;
    }

    /// <summary>Whether a mill catches a projectile on its step from a to b. One that nobody owns is fair game for any panda.</summary>
    public static bool TryCatch(Fighter? owner, Vector3 a, Vector3 b, [NotNullWhen(true)] out Fighter? panda, out Vector3 point)
    {
        foreach (var fighter in Fighter.All)
        {
            if (!fighter.MillActive || (owner.Exists() && !fighter.IsEnemy(owner))) continue;
            if (!PandaRules.Catches(fighter.Node.Position, fighter.Node.Forward, a, b, out point) || Shielded(fighter, point)) continue;
            panda = fighter;
            return true;
        }
        (panda, point) = (null, b);
        return false;
    }

    /// <summary>The line test of the catch: it rises to the point, and a crate is in the staff's way as much as stone is.</summary>
    public static bool Shielded(Fighter panda, Vector3 point) =>
        Obstacles.OnLine(panda.Node.Position + Vector3.Up * PandaRules.StrikeHeight, point, Obstacles.Solid, Rays);
}
