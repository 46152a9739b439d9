namespace Quorvane;

/// <summary>How far the chameleon's tongue reels a victim in: halfway, and right up close on a second lick.</summary>
public static class TongueRules
{
    /// <summary>Seconds within which another lick counts as the second.</summary>
    public const float SecondHitWindow = 6;

    public const float CloseDistance = 1.3f;
    public const float PullSeconds = 0.22f;

    public static bool IsSecond(bool sameChameleon, float lastHit, float now, float window) => sameChameleon && now - lastHit <= window;

    public static Vector3 PullTarget(Vector3 from, Vector3 to, bool second)
    {
        var distance = Ballistics.FlatDistance(from, to);
        if (distance < 0.001f) return to;

        var close = MathF.Min(distance, CloseDistance);
        var kept = second ? close : MathF.Max(distance / 2, close);
        return (from + (to - from) * (kept / distance)).WithY(to.Y);
    }
}
