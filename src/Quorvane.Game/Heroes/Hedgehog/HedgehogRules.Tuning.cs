namespace Quorvane;

// The hedgehog's numbers, in metres, seconds and degrees.
public static partial class HedgehogRules
{
    public const float QuillHeight = 0.5f;

    // Rolling, as a ball or in the hamster's wheel
    public const float RollSpeed = 7.5f;
    public const float TurnRate = 200;
    public const float SteerDeadzone = 0.2f;
    public const float BallRadius = 0.6f;
    public const float BodyRadius = 0.45f;
    public const float HitCooldown = 0.8f; // between two hits on one target
    public const float PushSeconds = 0.28f;
    public const float BreakAhead = 0.5f; // depth of the box in which blocks are smashed
    public const float BreakHeight = 2.6f;

    // Online
    public const float RollEndGrace = 0.3f; // a client may throw again this long before its roll ends
    public const float ConfirmSeconds = 1; // a predicted roll lasts this long without the server's word
    public const float RelightMin = 0.3f; // least time left for which a given-up roll is taken up again
}
