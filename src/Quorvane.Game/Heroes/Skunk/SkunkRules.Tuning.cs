/*
 * Holds the numbers from which the skunk's three weapon specs are built, with its skins and
 * colours. Most reach the game through a BombSpec, but StinkCloud reads CloudTick and Gas
 * directly, and WhirlPulse falls back on WhirlRadius when a spec has no positive radius.
 */
namespace Quorvane;

// The skunk's numbers, in metres, seconds and degrees.
public static partial class SkunkRules
{
    public const float MaxHealth = 100;
    public const float MoveSpeed = 5;

    // Stink bomb and its cloud
    public const float BombDamage = 10;
    public const float BombEdge = 5;
    /// <summary>
    /// Becomes the spec's explosionRadius; the spec's own bombRadius is a separate 0.2.
    /// </summary>
    public const float BombRadius = 1;
    public const float BombRange = 12;
    public const float BombReload = 1.4f;
    public const float CloudRadius = 2.5f;
    public const float CloudSeconds = 3;
    /// <summary>
    /// Must stay above zero: StinkCloud.Tick adds it until its countdown is positive, and zero
    /// would keep that loop running forever.
    /// </summary>
    public const float CloudTick = 0.5f;

    // Poison for enemies and healing smoke for friends
    public const float PoisonTotal = 25;
    public const float PoisonSeconds = 5;
    public const float SmokePerSecond = 2;
    public const float SmokeSeconds = 5;
    public const float SmokeTick = 1;

    // Jet
    public const float JetDamage = 5;
    public const float JetHeal = 12;
    public const float JetReach = 1.4f;
    public const float JetAngle = 45;
    public const float JetReload = 2.1f;

    // Whirl
    public const float WhirlSeconds = 2;
    public const float WhirlRadius = 2.5f;
    public const float WhirlDamage = 10;
    public const float WhirlHeal = 17;
    public const float WhirlPoisonTotal = 50;
    public const float WhirlPoisonSeconds = 10;
    public const float WhirlSmokeSeconds = 10;
    /// <summary>
    /// Tied to Skunk.RepeatSeconds, 0.999: with pulses 0.5 apart, the hit table would turn away
    /// every second one for the same target.
    /// </summary>
    public const float WhirlInterval = 1;
    public const float WhirlMove = 0.6f; // speed factor
    public const float WhirlSpinSpeed = 720;

    // Skins, priced in cups
    public const string ClassicId = "skunk.classic";
    public const string ChemistId = "skunk.chemist";
    public const string PlagueId = "skunk.plague";
    public const string FlowerId = "skunk.flower";
    public const int ChemistPrice = 15;
    public const int PlaguePrice = 20;
    public const int FlowerPrice = 25;

    public static readonly Color Gas = new(0.56f, 0.86f, 0.26f);
    public static readonly Color Smoke = new(0.5f, 1, 0.82f);
    public static readonly Color Fur = new(0.14f, 0.14f, 0.17f);
    public static readonly Color Stripe = new(0.95f, 0.95f, 0.93f);
    public static readonly Color Bandana = new(0.22f, 0.4f, 0.82f);
}
