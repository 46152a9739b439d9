namespace Quorvane.Engine.Scene;

/// <summary>What a routine yields: how long to sleep. A wait for time always lasts at least until the next frame.</summary>
public readonly struct Wait
{
    private Wait(float duration, bool inRealTime, IEnumerator<Wait>? inner) => (Duration, InRealTime, Inner) = (duration, inRealTime, inner);

    public static Wait Frame => default;

    internal float Duration { get; }

    internal bool InRealTime { get; }

    internal IEnumerator<Wait>? Inner { get; }

    /// <summary>Game time: stands still in a pause.</summary>
    public static Wait Seconds(float seconds) => new(seconds, inRealTime: false, inner: null);

    public static Wait RealSeconds(float seconds) => new(seconds, inRealTime: true, inner: null);

    /// <summary>Runs other steps as a part of this routine, starting now, and goes on as soon as they end.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(0, inRealTime: false, steps);
}
