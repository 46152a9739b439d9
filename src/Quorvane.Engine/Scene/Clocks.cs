using System.Diagnostics;

namespace Quorvane.Engine.Scene;

/// <summary>The engine's clocks, in seconds since the world began.</summary>
public static class Clocks
{
    /// <summary>The step of the physics.</summary>
    public const float FixedDelta = 0.02f;

    /// <summary>A frame that took longer moves the game on by only this much.</summary>
    public const float MaxDelta = 1f / 3;

    private static readonly long Started = Stopwatch.GetTimestamp();
    private static double _unscaled;
    private static double _fixedBacklog;
    private static bool _realTimeIsStepped;

    /// <summary>Game time at the start of this frame; it follows <see cref="TimeScale"/>.</summary>
    public static float Game => (float)PreciseGame;

    /// <summary>The game time that this frame covers.</summary>
    public static float Delta { get; private set; }

    /// <summary>Time at the start of this frame, whatever the time scale.</summary>
    public static float Unscaled => (float)_unscaled;

    public static float UnscaledDelta { get; private set; }

    /// <summary>Real time, which also runs inside a frame. On the hand-stepped host it is the stepped time.</summary>
    public static float Real => (float)PreciseReal;

    public static int Frame { get; private set; }

    /// <summary>How fast game time runs; 0 pauses it while frames go on.</summary>
    public static float TimeScale { get; set; } = 1;

    /// <summary>How far game time has got from the last fixed step to the next, 0..1.</summary>
    public static float FixedProgress => Scalar.Clamp01((float)(_fixedBacklog / FixedDelta));

    /// <summary><see cref="Game"/> without the rounding that a float suffers after hours.</summary>
    public static double PreciseGame { get; private set; }

    /// <summary><see cref="Real"/> without the rounding that a float suffers after hours.</summary>
    public static double PreciseReal => _realTimeIsStepped ? _unscaled : Stopwatch.GetElapsedTime(Started).TotalSeconds;

    internal static void Advance(float elapsed)
    {
        Frame++;
        UnscaledDelta = elapsed;
        _unscaled += elapsed;
        Delta = MathF.Min(elapsed, MaxDelta) * TimeScale;
        PreciseGame += Delta;
        _fixedBacklog += Delta;
    }

    internal static bool TakeFixedStep()
    {
        if (_fixedBacklog < FixedDelta) return false;
        _fixedBacklog -= FixedDelta;
        return true;
    }

    internal static void Reset(bool realTimeIsStepped)
    {
        _realTimeIsStepped = realTimeIsStepped;
        PreciseGame = _unscaled = _fixedBacklog = 0;
        Delta = UnscaledDelta = 0;
        Frame = 0;
        TimeScale = 1;
    }
}
