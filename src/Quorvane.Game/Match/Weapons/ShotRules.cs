namespace Quorvane;

/// <summary>When a shot may follow another, and what aiming costs in speed.</summary>
public static class ShotRules
{
    /// <summary>Aiming a super slows a fighter by this further factor.</summary>
    public const float SuperAimExtra = 0.75f;

    public static bool Ready(float now, float nextShotTime) => now >= nextShotTime;

    public static float SpeedFactor(bool slowed, float slowFactor, bool aiming, float aimFactor) =>
        (slowed ? slowFactor : 1) * (aiming ? aimFactor : 1);

    public static float AimFactor(float heroFactor, bool super) => super ? heroFactor * SuperAimExtra : heroFactor;
}
