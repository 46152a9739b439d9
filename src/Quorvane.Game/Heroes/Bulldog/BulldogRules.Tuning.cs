namespace Quorvane;

// The bulldog's numbers, in metres and seconds.
public static partial class BulldogRules
{
    // Mines
    public const int MaxMines = 3; // one more removes the oldest
    public const float MineLife = 20; // then it bursts by itself
    public const float MineArm = 1;
    public const float MineAhead = 0.9f;
    public const float MineTrigger = 0.75f;
    public const float MonsterTrigger = 1.2f;
    public const float StepBonus = 15; // extra damage to whoever stepped on it
    public const float BlastHeight = 0.5f;

    // Bark
    public const float WaveRadius = 5.5f;
    public const float WaveHeight = 0.9f;
    public const float StunSeconds = 1.5f;
}
