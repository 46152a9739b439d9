/*
 * Holds the end time of the staff's whirl and the moment of its last prediction; starting, reading
 * and resetting work from these two.
 */
namespace Quorvane;

// The panda's whirling staff.
public sealed partial class Fighter
{
    private float _millUntil = Inactive;
    private float _millPredictedAt = LongAgo;

    public bool MillActive => IsAlive && Now < _millUntil;
    public float MillLeft => MillActive ? SecondsUntil(_millUntil) : 0;

    public void StartMill(float seconds)
    {
        // Extends but never shortens: with 3 seconds left, a start of 2 changes nothing.
        if (seconds > 0 && IsAlive) _millUntil = MathF.Max(_millUntil, Now + seconds);
    }

    public void PredictMill(float seconds)
    {
        _millPredictedAt = Now;
        StartMill(seconds);
    }

    private void ResetMill()
    {
        _millUntil = Inactive;
        _millPredictedAt = LongAgo;
    }
}
