namespace Quorvane;

/// <summary>A sound whose pitch is drawn anew each time, so that its repeats do not grate.</summary>
internal readonly record struct SoundCue(Sound Sound, float LowPitch, float HighPitch, float Volume = 1)
{
    /// <summary>Where nobody listens, no pitch is drawn either, so that a server's dice go the same way whatever it hears of.</summary>
    public void PlayAt(Vector3 position)
    {
        if (Sfx.HasAudience) Sfx.PlayAt(Sound, position, Volume, Dice.Range(LowPitch, HighPitch));
    }
}
