/*
 * Loads the sound clips and both music tracks and measures their samples, without playing them.
 * Both tests share one check of peak and average level, and add their own for a clean ending or a
 * seamless loop.
 */
using Quorvane.Engine.Audio;

namespace Quorvane.Game.Tests;

/// <summary>A missing clip is silent without a message, so nothing else would notice a mute game.</summary>
public class AudioAssetTests
{
    [Fact]
    public void Every_sound_has_an_audible_clip_that_neither_clips_nor_ends_in_a_click() => Assert.All(Enum.GetValues<Sound>(), sound =>
    {
        var clip = Sfx.Clip(sound);

        Assert.NotNull(clip);
        AssertAudibleAndUnclipped(clip);
        Assert.InRange(clip.Frame(clip.Frames - 1).X, -0.001f, 0.001f);
    });

    [Theory]
    [InlineData("Audio/music_menu")]
    [InlineData("Audio/music_battle")]
    public void A_track_is_long_and_loops_without_a_click(string path)
    {
        var clip = AudioClip.Load(path);

        Assert.NotNull(clip);
        AssertAudibleAndUnclipped(clip);
        Assert.True(clip.Seconds >= 30);
        // When looping, the last frame is followed by the first, so a jump between them would be
        // heard.
        Assert.InRange(Vector2.Distance(clip.Frame(clip.Frames - 1), clip.Frame(0)), 0, 0.03f);
    }

    private static void AssertAudibleAndUnclipped(AudioClip clip)
    {
        // Scales 16-bit samples to the range 0 to 1: 16384 becomes 0.5 and −32768 becomes 1.
        var levels = Array.ConvertAll(clip.Samples.ToArray(), sample => MathF.Abs(sample / 32768f));
        Assert.InRange(levels.Max(), 0.4f, 0.95f);
        // The root mean square catches a clip that has one loud peak but is otherwise almost
        // silent.
        Assert.InRange(MathF.Sqrt(levels.Average(level => level * level)), 0.05f, 0.35f);
    }
}
