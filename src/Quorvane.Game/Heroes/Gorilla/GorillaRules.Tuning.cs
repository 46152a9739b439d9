namespace Quorvane;

// The gorilla's numbers, in metres, seconds and degrees.
public static partial class GorillaRules
{
    // Left hook
    public const int LeftHits = 3;
    public const float LeftDamage = 5;
    public const float LeftInterval = 0.15f;
    public const float PunchHeight = 0.6f;

    // Right hook
    public const float ChargeSeconds = 1;
    public const float ChargeMoveFactor = 0.6f;
    public const float NetChargeTolerance = 0.25f; // hold time forgiven to a request from the network
    public const float ReleaseGrace = 1; // a released charge stays usable for this long

    // Slam
    public const float SlamHop = 2.2f;
    public const float SlamHeight = 1;
    public const float SlamReach = 0.5f; // how far beyond the landing the slam is centred
    public const float StunDrift = 1; // how far a stunned fighter's reported position may stray
}
