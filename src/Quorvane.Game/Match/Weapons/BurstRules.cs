namespace Quorvane;

/// <summary>The timing of weapons that fire a series of shots, in seconds.</summary>
public static class BurstRules
{
    public const float Interval = 0.2f;

    /// <summary>How much before its time the server accepts a client's shot.</summary>
    public const float NetEarly = 0.1f;

    /// <summary>How much longer than its span a burst may take before the rest is dropped.</summary>
    public const float NetLate = 0.6f;

    /// <summary>Replaces the game clock when set.</summary>
    public static Func<float>? Clock { get; set; }

    public static float Now => Clock?.Invoke() ?? Clocks.Game;

    /// <summary>Time from the first shot to the last.</summary>
    public static float Span(BombSpec? spec) => spec is { IsBurst: true } ? spec.burstInterval * (spec.burst - 1) : 0;
}
