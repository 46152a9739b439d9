using Quorvane.Engine.Physics;

namespace Quorvane;

/// <summary>The numbers and rules of the training course.</summary>
public static partial class TrainingTasks
{
    public const int Count = 5;

    /// <summary>The tasks before it are those of the two regular weapons, so it is also the super's slot.</summary>
    public const int SuperTask = 2;

    public const int WallTask = 3;
    public const int LootTask = 4;
    public const float BossScale = 1.45f;

    /// <summary>Hits that a regular weapon needs against its monster.</summary>
    public const float RegularHits = 3;

    public const float SuperHits = 1.5f;

    /// <summary>The share of one hit that is enough for a weapon with a long reload of its own.</summary>
    public const float OneHitShare = 0.9f;

    public const float LootBossHealth = 60;
    public const int LootBossCoins = 6;

    private const float MinBossHealth = 30;

    // The share of a burst, and of a fan, that a pupil is expected to land.
    private const float BurstAccuracy = 0.6f;
    private const float FanAccuracy = 0.5f;

    private const float MineExtraDamage = 15;

    // Metres: a burst above this height, or this near a wall block, was stopped by cover.
    private const float CoverHeight = 0.3f;
    private const float CoverReach = 1.1f;

    public static readonly Color ShooterFur = new(0.3f, 0.45f, 0.85f);

    /// <summary>For the three weapon tasks, then the loot task.</summary>
    public static readonly Color[] BossFur =
        [new(0.55f, 0.4f, 0.86f), new(0.25f, 0.62f, 0.62f), new(0.85f, 0.32f, 0.3f), new(0.9f, 0.68f, 0.2f)];

    /// <summary>Which weapon a hit came from: 0 or 1 for the regular ones, 2 for the super, else -1.</summary>
    public static int SlotOf(BombLoadout? loadout, BombSpec? spec)
    {
        if (loadout is null || spec is null) return -1;
        var regular = Array.FindIndex(loadout.regular, weapon => Same(weapon, spec));
        return regular < 0 && Same(loadout.super, spec) ? SuperTask : regular;
    }

    public static bool Same(BombSpec? weapon, BombSpec spec) => weapon is not null && (spec == weapon || spec == weapon.bomblet);

    /// <summary>What one use of the weapon can be expected to deal.</summary>
    public static float HitDamage(BombSpec weapon) => weapon switch
    {
        { maxPerTarget: > 0 } => weapon.damage * weapon.maxPerTarget,
        { IsBurst: true } => weapon.damage * weapon.burst * Math.Max(weapon.projectiles, 1) * BurstAccuracy,
        { projectiles: > 1 } => weapon.damage * weapon.projectiles * FanAccuracy,
        { kind: ShotKind.Mine } => weapon.damage + MineExtraDamage,
        _ => weapon.damage * Math.Max(weapon.hits, 1),
    };

    public static float BossHealth(BombSpec weapon, bool super) => !super && weapon.ownReload > 0
        ? HitDamage(weapon) * OneHitShare
        : MathF.Max(MinBossHealth, HitDamage(weapon) * (super ? SuperHits : RegularHits));

    public static bool LootDone(bool boss, bool chest, bool gold, bool bought) => boss && chest && gold && bought;

    public static bool HitCover(Vector3 center)
    {
        if (center.Y > CoverHeight) return true;
        var near = new Collider[32];
        var count = PhysicsWorld.OverlapSphere(center, CoverReach, near);
        return near.Take(count).Any(collider => collider.Breakable is { kind: BreakKind.Wood });
    }
}
