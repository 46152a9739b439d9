/*
 * Holds the values from which the eagle's weapon specs, its bombing schedule and its coat ids are
 * taken. SuperSeconds, FirstBomb, BombInterval and Bombs depend on one another, because BombsDue
 * counts bombs by the time since the flight began.
 */
namespace Quorvane;

// The eagle's numbers, in metres, seconds and degrees.
public static partial class EagleRules
{
    public const int Price = 10;
    public const float MaxHealth = 100;
    public const float MoveSpeed = 5.2f;

    // Feathers
    public const int Feathers = 5;
    public const float FeatherDamage = 3;
    public const float FeatherBlockDamage = 4;
    /// <summary>
    /// BotChoice compares with its own 8.5, which does not follow a change made here.
    /// </summary>
    public const float FeatherRange = 9;
    public const float FeatherWidth = 0.2f;
    public const float FeatherHeight = 0.5f;

    // Peck
    public const float PeckDamage = 24;
    public const float PeckBlockDamage = 14;
    public const float PeckRange = 1.4f;
    public const float PeckHalfAngle = 30;
    public const float PeckSeconds = 0.28f;

    // Bombing run
    public const float SuperSeconds = 7;
    public const float FirstBomb = 0.25f;
    /// <summary>
    /// The fourteenth bomb is due at 0.25 + 13 * 0.5 = 6.75 s, just inside the flight of 7 s.
    /// </summary>
    public const float BombInterval = 0.5f;
    public const int Bombs = 14;
    public const float BombDamage = 12;
    public const float BombEdgeDamage = 5;
    public const float BombRadius = 1.5f;
    public const float BombBlockDamage = 20;
    public const float BombGravity = 30;
    public const float BombMaxCarry = 10; // greatest flat speed that a bomb takes over from the eagle

    // Coats
    public const string BaldId = "eagle.bald";
    public const string GoldenId = "eagle.golden";
    public const string StormId = "eagle.storm";
    public const int GoldenPrice = 10;
    public const int StormPrice = 20;
}
