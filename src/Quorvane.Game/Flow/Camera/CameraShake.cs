namespace Quorvane;

/// <summary>How hard the view shakes, and how a shake fades with distance and time.</summary>
public static class CameraShake
{
    /// <summary>Metres within which a shake has its full strength.</summary>
    public const float FullDistance = 6;

    /// <summary>Metres from which a shake off the screen is not felt.</summary>
    public const float FadeDistance = 30;

    /// <summary>What can be seen always shakes at least this much.</summary>
    public const float MinVisibleScale = 0.35f;

    public static readonly Profile Small = new(0.07f, 0.6f, 0.2f);
    public static readonly Profile Normal = new(0.15f, 1.3f, 0.3f);
    public static readonly Profile Mega = new(0.6f, 5, 0.8f);

    public static float Scale(float distance, bool onScreen)
    {
        float scale = 1 - Scalar.Clamp01((distance - FullDistance) / (FadeDistance - FullDistance));
        return onScreen ? MathF.Max(scale, MinVisibleScale) : scale;
    }

    /// <summary>Falls from 1 to 0 over the shake.</summary>
    public static float Envelope(float time, float duration)
    {
        if (duration <= 0 || time >= duration) return 0;
        float left = 1 - MathF.Max(time, 0) / duration;
        return left * left;
    }

    /// <summary>A weaker shake never cuts a stronger one short.</summary>
    public static bool ShouldReplace(float currentAmplitude, float newAmplitude) => newAmplitude >= currentAmplitude;

    /// <summary>Jitter in metres and in degrees, and how many seconds it lasts.</summary>
    public readonly record struct Profile(float amplitude, float angle, float duration);
}
