namespace Quorvane;

/// <summary>The leash that keeps a monster near its home.</summary>
public static class MonsterBrain
{
    /// <summary>A target may get this much farther from the home than the monster itself.</summary>
    private const float TargetSlack = 2;

    public static bool WithinLeash(Vector3 home, Vector3 point, float leash) => Ballistics.FlatDistance(home, point) <= leash;

    public static bool ShouldGiveUp(bool targetAlive, Vector3 home, Vector3 monster, Vector3 target, float leash) =>
        !targetAlive || !WithinLeash(home, monster, leash) || !WithinLeash(home, target, leash + TargetSlack);
}
