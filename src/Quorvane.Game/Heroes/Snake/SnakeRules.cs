namespace Quorvane;

/// <summary>The snake's bite, leap and poison, which other biters and leapers follow too.</summary>
public static partial class SnakeRules
{
    /// <summary>An aim no farther than this from the snake names no direction.</summary>
    private const float LeastBiteAim = 0.01f;

    /// <summary>A fixed step towards the target, at a fixed height above the ground wherever the snake stands.</summary>
    public static Vector3 BiteCenter(Vector3 from, Vector3 target)
    {
        var aim = (target - from).Flat;
        return (from + (aim.Length() > LeastBiteAim ? aim.Normalized : Vector3.Forward) * BiteReach).WithY(BiteHeight);
    }

    /// <summary>Height of an ordinary leap at that progress; it peaks at <see cref="LeapHop"/> halfway.</summary>
    public static float Hop(float k) => k <= 0 ? 0 : 4 * LeapHop * k * (1 - MathF.Min(k, 1));

    public static float PoisonPerTick(BombSpec? spec) => spec is { Poisons: true } ? spec.poisonDamage / spec.poisonSeconds : 0;
}
