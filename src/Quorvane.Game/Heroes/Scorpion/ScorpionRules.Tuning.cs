/*
 * Gathers the scorpion's balance numbers, skin ids and venom colour; CanGrab builds its cone from
 * the grab pair.
 */
namespace Quorvane;

// The scorpion's numbers, in metres, seconds and degrees.
public static partial class ScorpionRules
{
    public const float MaxHealth = 100;
    public const float MoveSpeed = 5;
    public const float SpitDamage = 12;

    // Sting
    public const float StingDamage = 20;
    public const float StingPoison = 15;
    public const float StingPoisonSeconds = 5;
    public const float StingReach = 2.4f;
    public const float StingAngle = 40;

    // Claw rush
    public const float RushDamage = 40;
    public const float RushFactor = 2;
    public const float RushSeconds = 4;
    public const float HoldSeconds = 0.5f;
    /// <summary>
    /// Flat metres, to which CanGrab adds its extraReach: an extra 0.3 makes 1.65.
    /// </summary>
    public const float GrabReach = 1.35f;
    /// <summary>
    /// Counted to either side of the heading, as with Cone's HalfAngle, so the claws cover 150
    /// degrees in all.
    /// </summary>
    public const float GrabAngle = 75;

    // Skins
    public const string DesertId = "scorpion.desert";
    public const string EmperorId = "scorpion.emperor";
    public const string GladiatorId = "scorpion.gladiator";
    public const string ToxicId = "scorpion.toxic";

    public static readonly Color Venom = new(0.45f, 0.95f, 0.2f);
}
