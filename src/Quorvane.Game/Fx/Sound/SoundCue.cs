namespace Quorvane;

/// <summary>A sound whose pitch is drawn anew each time, so that its repeats do not grate.</summary>
internal readonly record struct SoundCue(Sound Sound, float LowPitch, float HighPitch, float Volume = 1)
{
    public void PlayAt(Vector3 position) => Sfx.PlayAt(Sound, position, Volume, Dice.Range(LowPitch, HighPitch));
}
