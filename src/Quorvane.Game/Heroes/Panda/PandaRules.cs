namespace Quorvane;

[Unbuilt]
public static partial class PandaRules
{
    public static Vector3 AimPoint(Fighter target) => target.Node.Position + Vector3.Up * StrikeHeight;
    public static Vector3 FirstVelocity(Vector3 from, Vector3 incoming, Fighter? target) => -incoming;
    public static Vector3 Steer(Vector3 velocity, Vector3 from, Vector3 target, float dt) => velocity;
}
