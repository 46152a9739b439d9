/*
 * Plays short synthetic clips through audio sources and checks the frames that reach the speakers.
 * Play puts a source on a new object and starts it, and each call to Speakers then hears on from
 * where the last one ended. Most clips come from Tone, a sine whose value at any moment is known,
 * so the output can be compared frame by frame.
 */
using Quorvane.Engine.Audio;

namespace Quorvane.Engine.Tests;

public class MixerTests : EngineTest
{
    private const int ClipRate = 8000;

    /// <summary>
    /// The sides follow 0.5 × √(1 ∓ pan), which keeps the sum of their squares the same: pan −0.6
    /// gives 0.5 × √1.6 = 0.632 on the left and 0.5 × √0.4 = 0.316 on the right. A volume that is
    /// not a number gives silence.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0.5f, 0.5f)]
    [InlineData(0.5f, 0, 0.25f, 0.25f)]
    [InlineData(1, 1, 0, 0.707f)]
    [InlineData(1, -0.6f, 0.632f, 0.316f)]
    [InlineData(float.NaN, 0, 0, 0)]
    public void Volume_and_pan_set_the_level_of_each_side(float volume, float pan, float left, float right)
    {
        Play(new AudioSource { Clip = Tone(), Volume = volume, Pan = pan });

        Near.Equal(new Vector2(left, right), Speakers.Peak(0.1f), 0.002f);
    }

    [Theory]
    [InlineData(1, 100, 0.5f)]
    [InlineData(2, 200, 0.25f)]
    [InlineData(0.5f, 50, 1)]
    public void Pitch_changes_both_the_note_and_its_length(float pitch, float hertz, float seconds)
    {
        var source = Play(new AudioSource { Clip = Tone(), Pitch = pitch });

        // Index comes before Skip, so the index still counts from the first frame heard. Listening
        // stops 10 ms before the end of the clip, and the 20 ms below go past it.
        foreach (var (index, frame) in Speakers.Listen(seconds - 0.01f).Index().Skip(20))
            Assert.Equal(0.5 * Math.Sin(Math.Tau * hertz * index / Mixer.SampleRate), frame.X, 0.001);
        Assert.True(source.IsPlaying);
        Speakers.Listen(0.02f);
        Assert.False(source.IsPlaying);
        Assert.Equal(Vector2.Zero, Speakers.Peak(0.1f));
    }

    [Fact]
    public void A_loop_runs_through_its_seam_unbroken()
    {
        Play(new AudioSource { Clip = Tone(), Loops = true });

        // The clip holds 50 whole waves in its half second, so one unbroken sine must run through
        // the seams at 0.5 s and 1 s.
        foreach (var (index, frame) in Speakers.Listen(1.2f).Index())
            Assert.Equal(0.5 * Math.Sin(Math.Tau * 100 * index / Mixer.SampleRate), frame.X, 0.001);
    }

    [Fact]
    public void A_stereo_clip_keeps_its_sides()
    {
        // One frame, looped, gives a constant level on each side: 8192 / 32768 = 0.25 and −16384 /
        // 32768 = −0.5.
        Play(new AudioSource { Clip = new AudioClip("sides", [8192, -16384], channels: 2, ClipRate), Loops = true });

        Near.Equal(new Vector2(0.25f, -0.5f), Speakers.Listen(0.01f)[^1]);
    }

    [Fact]
    public void A_pile_of_sounds_is_turned_down_instead_of_clipped()
    {
        for (var i = 0; i < 10; i++) Play(new AudioSource { Clip = Tone() });

        var heard = Speakers.Listen(0.4f);

        Assert.InRange(heard.Max(frame => MathF.Abs(frame.X)), 0.9f, 1);
        // Ten tones add up to a peak of 5. Scaled down to a peak of 1 a sine has a root mean
        // square of 0.707, while one cut off at 1 would come near 0.94.
        Assert.InRange(MathF.Sqrt(heard.Average(frame => frame.X * frame.X)), 0.65f, 0.75f);
    }

    [Fact]
    public void A_destroyed_source_falls_silent_without_a_click()
    {
        var source = Play(new AudioSource { Clip = Tone() });
        // 2.5 ms is a quarter of a 100 Hz wave, so the source is destroyed at its loudest, where a
        // sudden stop would jump the most.
        var crest = Speakers.Listen(0.0025f)[^1];

        source.Node.DestroyNow();

        Near.Equal(crest, Speakers.Listen(0.05f)[0], 0.01f);
        Assert.Equal(Vector2.Zero, Speakers.Peak(0.1f));
    }

    private static AudioSource Play(AudioSource source)
    {
        new SceneObject("Source").Add(source).Play();
        return source;
    }

    // Half a second of 100 Hz at half of full scale.
    private static AudioClip Tone() => new(
        "tone", [.. Enumerable.Range(0, ClipRate / 2).Select(i => (short)(16384 * Math.Sin(Math.Tau * 100 * i / ClipRate)))], 1, ClipRate);
}
