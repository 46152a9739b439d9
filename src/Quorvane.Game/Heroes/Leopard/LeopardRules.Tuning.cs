namespace Quorvane;

// The leopard's numbers, in metres, seconds and degrees.
public static partial class LeopardRules
{
    public const float MaxHealth = 100;
    public const float MoveSpeed = 5.4f;

    // Dash
    public const float DashDamage = 14;
    public const float DashBlockDamage = 10;
    public const float DashLength = 5;
    public const float DashSeconds = 0.22f;
    public const float DashWidth = 0.45f; // radius of the trace
    public const float DashHeight = 0.6f;
    public const float DashStop = 0.55f; // gap kept before whatever stopped the dash

    // Tail
    public const int TailSpins = 3;
    public const float TailDamage = 8;
    public const float TailBlockDamage = 6;
    public const float TailRadius = 2;
    public const float TailInterval = 0.3f;
    public const float TailPush = 2.5f;

    // Hunt
    public const float HuntRange = 10;
    public const float HuntDamage = 35;
    public const float HuntSeconds = 0.6f;
    public const float HuntHop = 2.2f;
    public const float HuntReach = 2.2f;
    public const float HuntNetSlack = 1.5f; // extra search range for a request from the network
    public const float HuntPoseSlack = 2.5f; // how far from the landing a remote leopard may report itself
    public const float HuntHoming = 9; // speed at which the landing follows the prey

    public const string HunterId = "leopard.hunter";

    public static readonly Color Gold = new(0.93f, 0.68f, 0.2f);
    public static readonly Color Spot = new(0.22f, 0.15f, 0.09f);
    public static readonly Color Leather = new(0.4f, 0.24f, 0.13f);
}
