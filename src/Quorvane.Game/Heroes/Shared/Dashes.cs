namespace Quorvane;

/// <summary>What the bull's ram and the leopard's dash share: where they start, and who moves the runner.</summary>
public static class Dashes
{
    /// <summary>A run of at most this many metres is not made at all.</summary>
    public const float ShortestRun = 0.05f;

    /// <summary>The fighter's own position and aim, unless the server has noted others for a client's request.</summary>
    public static (Vector3 From, Vector3 Direction) Start(Fighter owner, Vector3 target)
    {
        if (!owner.TakeDashFrom(out var from, out var aim)) (from, aim) = (owner.Node.Position, target);
        return (from, Melee.Direction(owner, aim - from));
    }

    /// <summary>Starts the run, or grants it to the client that moves the fighter; true when the fighter's own motor runs.</summary>
    public static bool Run(Fighter owner, Vector3 from, Vector3 direction, float distance, float seconds)
    {
        if (distance <= ShortestRun) return false;
        if (owner.NetDriven)
        {
            BombThrower.GrantDash(owner, distance, from + direction * distance, seconds);
            return false;
        }
        if (owner.Motor is not { Enabled: true } motor) return false;
        motor.Lunge(direction, distance, seconds);
        return true;
    }
}
