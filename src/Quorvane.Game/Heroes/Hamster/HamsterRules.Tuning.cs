/*
 * Holds the hamster's tuning values, from which its weapon specs are built and HedgehogRoll scales
 * the model inside the wheel.
 */
namespace Quorvane;

// The hamster's numbers, in metres, seconds and degrees.
public static partial class HamsterRules
{
    public const float MaxHealth = 100;
    public const float MoveSpeed = 5.4f;

    // Seeds
    public const int SeedCount = 7;
    /// <summary>
    /// Damage of one seed, so a full burst of 7 adds up to 28.
    /// </summary>
    public const float SeedDamage = 4;
    /// <summary>
    /// Seven seeds have six gaps, so a burst takes 1.2 s from first to last.
    /// </summary>
    public const float SeedInterval = 0.2f;
    public const float SeedRange = 12;

    // Bite
    public const float BiteDamage = 15;
    public const float BiteRadius = 0.9f;

    // Wheel
    public const float WheelSeconds = 5;
    public const float WheelDamage = 12;
    /// <summary>
    /// Becomes the wheel's pushDistance; at zero, Hedgehog.RollStrike would still hurt enemies but
    /// not push them.
    /// </summary>
    public const float WheelPush = 2.5f;
    /// <summary>
    /// FitModel applies this while the wheel is shown and restores 1 afterwards.
    /// </summary>
    public const float WheelScale = 0.77f; // of the hamster inside it
    public const float WheelRadius = 0.5f;
    public const float WheelHalfWidth = 0.42f;

    // Skins, priced in cups
    public const string ClassicId = "hamster.classic";
    public const string IceId = "hamster.ice";
    public const string SpaceId = "hamster.space";
    public const string WizardId = "hamster.wizard";
    public const int IcePrice = 15;
    public const int SpacePrice = 20;
    public const int WizardPrice = 25;

    public static readonly Color Fur = new(0.93f, 0.6f, 0.22f);
    public static readonly Color Cream = new(0.98f, 0.86f, 0.62f);
    public static readonly Color Metal = new(0.62f, 0.66f, 0.72f);
}
