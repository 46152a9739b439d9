namespace Quorvane;

// The bull's numbers, in metres, seconds and degrees.
public static partial class BullRules
{
    public const float MaxHealth = 110;
    public const float MoveSpeed = 5;

    // Horn shards
    public const int ShardCount = 14;
    public const float ShardDamage = 5;
    public const int ShardsPerTarget = 2;
    public const float ShardHalfArc = 60;
    public const float ShardReach = 2.2f;
    public const float ShardBlockDamage = 14;

    // Horseshoe
    public const float HorseshoeDamage = 20;
    public const float HorseshoeHeal = 30;
    public const float HorseshoeReload = 18;
    public const float HorseshoeRange = 9;
    public const float HorseshoeRadius = 1;

    // Ram
    public const float RamDamage = 30;
    public const float RamDistance = 8;
    public const float RamSeconds = 0.6f;
    public const float RamPush = 3;
    public const float RamPushSeconds = 0.25f;
    public const float RamStun = 0.5f;
    public const float RamHeight = 0.6f; // of the probe above the path
    public const float RamStop = 0.1f; // gap left before a hard obstacle
    public const float RamFoeAxis = 0.45f; // half width of the lane in which an enemy stops the run
    public const float RamFoeStop = 0.8f; // gap left before that enemy
    public const float RamMonsterStop = 1;
    public const float RamPassSeconds = 0.9f; // the bull passes through what it rammed for this long
    public const float RamBlockDamage = 1000;

    // The super fills from damage, dealt or taken, and never by time.
    public const float SuperDamageToFull = 400;
    public const float SuperPerDamage = 1 / SuperDamageToFull;

    // Skins, priced in cups
    public const string ClassicId = "bull.classic";
    public const string FireId = "bull.fire";
    public const string FrostId = "bull.frost";
    public const string GoldId = "bull.gold";
    public const int FirePrice = 15;
    public const int FrostPrice = 20;
    public const int GoldPrice = 25;

    public static readonly Color Fur = new(0.36f, 0.22f, 0.14f);
    public static readonly Color Horn = new(0.95f, 0.92f, 0.8f);
    public static readonly Color Iron = new(0.62f, 0.66f, 0.72f);
    public static readonly Color Bandana = new(0.25f, 0.45f, 0.85f);
}
