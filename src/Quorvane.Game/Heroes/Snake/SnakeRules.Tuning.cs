namespace Quorvane;

// The snake's numbers, in metres, seconds and degrees.
public static partial class SnakeRules
{
    public const float BiteReach = 1.2f;
    public const float BiteHeight = 0.6f;
    public const float PoisonTick = 1;
    public const float LeapSeconds = 0.55f;
    public const float LeapHop = 1.6f;
}
