using Quorvane.Engine.Physics;

namespace Quorvane;

/// <summary>
/// The one damage model of area hits: bombs, mines, barrels, bites, landings and slams.
/// All passes share their buffers, so nothing that a pass calls may set off another explosion at once.
/// </summary>
public static partial class Explosion
{
    // The falloff is measured to a victim's centre, so it runs out this far beyond the blast.
    private const float FighterRadius = 0.45f;
    private const float MonsterRadius = 0.8f;
    private const float BlockRadius = 0.4f;

    /// <summary>The share of the block damage that a block at the edge takes.</summary>
    private const float BlockEdgeShare = 0.5f;

    /// <summary>The impulse on loose bodies runs out at this multiple of the radius.</summary>
    private const float ImpulseReach = 1.3f;

    /// <summary>The impulse seems to come from this far below the centre, so that bodies fly upwards.</summary>
    private const float ImpulseLift = 0.6f;

    private static readonly Collider[] Buffer = new Collider[256];
    private static readonly CastHit[] Rays = new CastHit[32];
    private static readonly List<Fighter> Fighters = [];
    private static readonly List<Monster> Monsters = [];
    private static readonly List<Destructible> Blocks = [];
    private static readonly List<RigidBody> Bodies = [];
    private static readonly List<Fighter> ReachedFighters = [];
    private static readonly List<Monster> ReachedMonsters = [];

    /// <summary>An ability struck at a point; the server relays it so that clients show it.</summary>
    public static event Action<Vector3, BombSpec, Fighter?>? Struck;

    /// <summary>The fighters that the latest pass reached; good until the next explosion anywhere.</summary>
    public static IReadOnlyList<Fighter> LastFighters => ReachedFighters;

    /// <summary>The monsters that the latest pass reached; good until the next explosion anywhere.</summary>
    public static IReadOnlyList<Monster> LastMonsters => ReachedMonsters;

    /// <summary>A whole explosion: damage, cloud and look.</summary>
    public static void Detonate(Vector3 center, BombSpec spec, Fighter? owner, bool chargesSuper = true)
    {
        Damage(center, spec, owner, chargesSuper);
        if (spec.HasCloud && owner.Exists()) StinkCloud.Place(center, spec, owner);
        Show(center, spec);
    }

    /// <summary>The explosion of an ability, which has no bomb to tell clients about it.</summary>
    public static void Strike(Vector3 center, BombSpec spec, Fighter? owner)
    {
        Detonate(center, spec, owner);
        Struck?.Invoke(center, spec, owner);
    }

    /// <summary>The look of a strike whose damage was dealt elsewhere.</summary>
    public static void Flash(Vector3 center, BombSpec spec, Fighter? owner)
    {
        Show(center, spec);
        Struck?.Invoke(center, spec, owner);
    }

    /// <summary>Hurts the owner's enemies (everybody, without an owner), monsters and blocks, and scatters loose bodies.</summary>
    public static void Damage(Vector3 center, BombSpec spec, Fighter? owner, bool chargesSuper = true)
    {
        if (!owner.Exists()) owner = null;
        var multiplier = owner?.DamageMultiplier ?? 1;
        Gather(center, spec.explosionRadius, owner);
        HurtFighters(center, spec, owner, multiplier, chargesSuper);
        HurtMonsters(center, spec, owner, multiplier);
        foreach (var body in Bodies) body.AddExplosionImpulse(spec.force, center, spec.explosionRadius * ImpulseReach, ImpulseLift);
        foreach (var block in Blocks)
        {
            var closeness = Falloff(center, block.Node.Position, spec.explosionRadius + BlockRadius);
            block.TakeDamage(multiplier * spec.blockDamage * Scalar.Lerp(BlockEdgeShare, 1, closeness));
        }
    }

    /// <summary>1 at the centre, falling to 0 at the radius.</summary>
    public static float Falloff(Vector3 center, Vector3 point, float radius) => 1 - MathF.Min(Vector3.Distance(center, point) / radius, 1);

    /// <summary>The point of a fighter that a blast is measured to. Flying is no escape: height does not count for those aloft.</summary>
    public static Vector3 HitPoint(Vector3 center, Fighter fighter) =>
        BeeRules.Aloft(fighter) ? fighter.Center.WithY(center.Y) : fighter.Center;

    /// <summary>Whether cover stands between the two points. Supers blow through breakables.</summary>
    public static bool Shielded(Vector3 center, Vector3 point, BombSpec spec) =>
        Obstacles.OnLine(center, point, spec.isSuper ? Obstacles.Hard : Obstacles.Solid, Rays);

    /// <summary>Throws a survivor away from the centre; <paramref name="k"/> is the falloff at the fighter.</summary>
    public static void Blast(Fighter fighter, Vector3 center, float k, BombSpec spec)
    {
        if (fighter.Untouchable || fighter.Flying) return;
        var to = ChasmRules.BlastTarget(spec.isSuper, center, fighter.Node.Position, k, -fighter.Node.Forward);
        Melee.Pull(fighter, to, ChasmRules.BlastSeconds);
    }

    private static void Gather(Vector3 center, float radius, Fighter? owner)
    {
        Fighters.Clear();
        Monsters.Clear();
        Blocks.Clear();
        Bodies.Clear();
        ReachedFighters.Clear();
        ReachedMonsters.Clear();

        foreach (var collider in Buffer.AsSpan(0, PhysicsWorld.OverlapSphere(center, radius, Buffer))) Sort(collider, owner);
        foreach (var fighter in Fighter.All)
        {
            var isOver = Ballistics.FlatDistance(center, fighter.Node.Position) <= radius + FighterRadius;
            if (isOver && IsVictim(fighter, owner) && BeeRules.Aloft(fighter)) AddOnce(Fighters, fighter);
        }
    }

    private static void Sort(Collider collider, Fighter? owner)
    {
        if (collider.Fighter is { } fighter)
        {
            if (IsVictim(fighter, owner)) AddOnce(Fighters, fighter);
        }
        else if (collider.Monster is { } monster)
        {
            if (monster.IsAlive) AddOnce(Monsters, monster);
        }
        else
        {
            if (collider.Breakable is { } block) AddOnce(Blocks, block);
            if (collider.Body is { IsKinematic: false } body) AddOnce(Bodies, body);
        }
    }

    private static bool IsVictim(Fighter fighter, Fighter? owner) => fighter.IsAlive && (owner is null || owner.IsEnemy(fighter));

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }

    private static void HurtFighters(Vector3 center, BombSpec spec, Fighter? owner, float multiplier, bool chargesSuper)
    {
        var pushes = ChasmRules.Any && ChasmRules.BlastPushes(spec, owner);
        var charges = chargesSuper && !spec.isSuper;
        var hurtSomeone = false;
        foreach (var fighter in Fighters)
        {
            var point = HitPoint(center, fighter);
            if (Shielded(center, point, spec) || IsFendedOff(fighter, center, spec, owner)) continue;

            var closeness = Falloff(center, point, spec.explosionRadius + FighterRadius);
            ReachedFighters.Add(fighter);
            hurtSomeone |= !fighter.Untouchable;
            fighter.TakeDamage(multiplier * Scalar.Lerp(spec.edgeDamage, spec.damage, closeness), owner, charges, fog: false);
            if (spec.Slows) fighter.ApplySlow(spec.slowFactor, spec.slowSeconds, spec.slowKind);
            if (spec.Poisons) fighter.ApplyPoison(spec, owner);
            if (pushes && fighter.IsAlive) Blast(fighter, center, closeness, spec);
        }

        if (hurtSomeone && charges && spec.healOnHit > 0) Bull.HealOnHit(owner, spec);
    }

    /// <summary>A panda's mill guards against blasts in front of it and parries strikes; a mine goes off underneath it.</summary>
    private static bool IsFendedOff(Fighter fighter, Vector3 center, BombSpec spec, Fighter? owner)
    {
        if (spec.kind == ShotKind.Mine) return false;
        return spec.Projectile || owner is null ? PandaRules.Guards(fighter, center) : Panda.Parry(fighter, owner);
    }

    private static void HurtMonsters(Vector3 center, BombSpec spec, Fighter? owner, float multiplier)
    {
        foreach (var monster in Monsters)
        {
            if (Shielded(center, monster.Center, spec)) continue;
            var closeness = Falloff(center, monster.Center, spec.explosionRadius + MonsterRadius);
            ReachedMonsters.Add(monster);
            monster.TakeDamage(multiplier * Scalar.Lerp(spec.edgeDamage, spec.damage, closeness), owner, spec);
        }
    }
}
