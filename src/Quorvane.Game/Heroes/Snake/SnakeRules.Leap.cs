namespace Quorvane;

public static partial class SnakeRules
{
    /// <summary>Height of an ordinary leap at that progress; it peaks at <see cref="LeapHop"/> halfway.</summary>
    public static float Hop(float k) => k <= 0 ? 0 : 4 * LeapHop * k * (1 - MathF.Min(k, 1));

    public static float PoisonPerTick(BombSpec? spec) => spec is { Poisons: true } ? spec.poisonDamage / spec.poisonSeconds : 0;
}
