namespace Quorvane;

// The monkey's numbers, in metres, seconds and degrees.
public static partial class MonkeyRules
{
    public const float MaxHealth = 95;
    public const float MoveSpeed = 5.4f;
    public const float ThrowCooldown = 0.5f;

    // Jump
    public const float JumpLength = 2.5f;
    public const float JumpDamage = 10;
    public const float JumpRadius = 1.2f;
    public const float JumpSeconds = 0.3f;
    public const float JumpHop = 1.1f;
    public const float JumpBlockDamage = 18;
    public const float JumpBody = 0.4f; // radius of the obstacle probe
    public const float JumpHeight = 0.7f; // of that probe
    public const float JumpStop = 0.05f; // gap kept before an obstacle
    public const float JumpPoseWait = 0.3f; // how long the server waits for a remote monkey to report its landing
    public const float JumpPoseSlack = 1; // how near the landing that report must be

    // Banana and peel
    public const float BananaDamage = 10;
    public const float BananaRange = 10;
    public const float BananaSlowFactor = 0.6f;
    public const float BananaSlowSeconds = 2;
    public const float BananaReload = 10;
    public const float PeelSeconds = 5;
    public const float PeelRadius = 0.6f;
    public const float PeelArm = 0.25f; // a new peel is harmless for this long

    // Fall from the sky
    public const float SkySeconds = 7;
    public const float FallSeconds = 0.35f;
    public const float FallHeight = 14;
    public const float TargetSpeed = 4; // at which the ring is steered
    public const float RingFrom = 1;
    public const float RingTo = 3.5f;
    public const float SkyDamage = 30;
    public const float SkyPush = 1.5f;
    public const float PushSeconds = 0.25f;
    public const float SkyBlockDamage = 1000;
    public const float BodyReach = 0.35f; // added to the ring for hits on bodies
    public const float ConfirmSeconds = 1.2f; // a predicted jump lasts this long without the server's word
    public const float RelightMin = 0.6f; // least time left for which a given-up jump is taken up again

    public const string ClassicId = "monkey.classic";

    public static readonly Color Fur = new(0.52f, 0.33f, 0.18f);
    public static readonly Color Face = new(0.9f, 0.74f, 0.55f);
    public static readonly Color Banana = new(1, 0.86f, 0.2f);
}
