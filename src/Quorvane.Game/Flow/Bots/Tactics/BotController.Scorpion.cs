namespace Quorvane;

// The scorpion fights like any hero with a jab, and runs its rush straight at the enemy.
public sealed partial class BotController
{
    public const float RushMin = 2;

    private bool ScorpionThink(Vector3 known) => ChaseIf(ScorpionBot && Fighter.Rushing, known);

    private bool RushLands(Fighter target, BombSpec spec) =>
        DistanceTo(target) is >= RushMin and var distance && distance <= spec.maxRange && !WallBetween(target);
}
