namespace Quorvane;

// The ram. All its damage is dealt at once along the path; the run that follows only catches the bull up.
public static partial class Bull
{
    // Half widths of the lane in which the ram strikes.
    private const float FighterLane = 1.05f;
    private const float MonsterLane = 1.25f;

    /// <summary>A victim nearer than this to the middle of the lane is thrown straight ahead.</summary>
    private const float LeastSideOffset = 0.2f;

    /// <summary>How much of the run's direction is mixed into a throw to the side.</summary>
    private const float ForwardThrow = 0.5f;

    /// <summary>The ram hurt a hero at that point.</summary>
    public static event Action<Fighter, Vector3>? Struck;

    /// <summary>Counts the fighters and monsters hurt.</summary>
    public static int Ram(Fighter? owner, BombSpec? spec, Vector3 target)
    {
        if (!Blow.CanStrike(owner, spec)) return 0;
        var (from, direction) = Dashes.Start(owner, target);
        var path = Trace(owner, from, direction, spec);
        var blow = new Blow(owner, spec) { ChargesSuper = false };
        owner.StartRam(BullRules.RamSeconds);

        var lift = Vector3.Up * BullRules.RamHeight;
        foreach (var block in BlockSearch.InCapsule(path.from + lift, path.end + lift, BullRules.RamFoeAxis)) blow.Hurt(block);
        var struck = GoreEnemies(owner, spec, blow, path) + GoreMonsters(blow, path);
        Move(owner, path);
        return struck;
    }

    /// <param name="along">The victim's place along the path, 0 to 1.</param>
    public static Vector3 PushTarget(RamPath path, Vector3 victim, float along, float distance)
    {
        var away = (victim - path.PointAt(along)).Flat;
        var direction = away.Length() > LeastSideOffset ? away.Normalized + path.direction * ForwardThrow : path.direction;
        return victim + direction.Flat.Normalized * distance;
    }

    public static void Push(Fighter victim, Vector3 to) => Melee.Pull(victim, to, BullRules.RamPushSeconds);

    private static int GoreEnemies(Fighter owner, BombSpec spec, in Blow blow, RamPath path)
    {
        var struck = 0;
        foreach (var enemy in Living.EnemiesOf(owner))
        {
            var position = enemy.Node.Position;
            if (!CanBeRammed(enemy) || !InLane(path, position, FighterLane, out var along) || !blow.Land(enemy)) continue;
            Struck?.Invoke(owner, enemy.Center);
            struck++;
            if (!enemy.IsAlive || enemy.Flying) continue;
            Push(enemy, PushTarget(path, position, along, spec.pushDistance));
            enemy.Stun(spec.stunSeconds);
        }
        return struck;
    }

    private static int GoreMonsters(in Blow blow, RamPath path)
    {
        var struck = 0;
        foreach (var monster in Living.Monsters)
        {
            if (!InLane(path, monster.Node.Position, MonsterLane, out _)) continue;
            blow.Hurt(monster);
            struck++;
        }
        return struck;
    }

    private static bool CanBeRammed(Fighter enemy) => !enemy.Untouchable && !BeeRules.Aloft(enemy);

    private static bool InLane(RamPath path, Vector3 point, float halfWidth, out float along) =>
        GiraffeRules.DistanceToSegment(path.from, path.end, point, out along) <= halfWidth && !Giraffe.Blocked(path.PointAt(along), point);

    private static void Move(Fighter owner, RamPath path)
    {
        if (Dashes.Run(owner, path.from, path.direction, path.distance, BullRules.RamSeconds)) PassThrough(owner, path);
    }
}
