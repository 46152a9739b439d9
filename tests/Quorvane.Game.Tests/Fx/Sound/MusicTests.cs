/*
 * Follows the music's volume through fades, a pause, the player's setting and a headless server.
 * Each test asks for a track, steps the clock by a known time and compares the playing voices with
 * AssertLevels. A full track stands at 0.38 and a whole fade lasts a second, so each expected
 * level is 0.38 times the share of the fade that has passed.
 */
namespace Quorvane.Game.Tests;

public class MusicTests : GameTest
{
    [Fact]
    public void Tracks_crossfade_in_a_second_and_the_old_one_stops()
    {
        Music.Play(MusicTrack.Menu);
        Host.StepFor(0.5f);
        AssertLevels(("music_menu", 0.19f));
        Host.StepFor(1);

        Music.Play(MusicTrack.Battle);
        Host.StepFor(0.25f);
        // A quarter of the fade is over: 0.38 * 0.75 = 0.285 for the old track and 0.38 * 0.25 =
        // 0.095 for the new.
        AssertLevels(("music_menu", 0.285f), ("music_battle", 0.095f));
        Host.StepFor(0.8f);
        AssertLevels(("music_battle", 0.38f));

        Music.Play(MusicTrack.None);
        Host.StepFor(1.1f);
        AssertLevels();
    }

    [Fact]
    public void A_pause_drops_the_music_at_once_and_it_rises_again_afterwards()
    {
        Music.Play(MusicTrack.Battle);
        Host.StepFor(1.1f);

        Clocks.TimeScale = 0;
        Host.Step();
        // A single step brings the level to 0.4 of full, so the drop is not faded.
        AssertLevels(("music_battle", 0.152f));

        Clocks.TimeScale = 1;
        Host.StepFor(0.3f);
        // The rise starts from the paused level at the usual rate: 0.4 + 0.3 = 0.7 of 0.38.
        AssertLevels(("music_battle", 0.266f));
    }

    [Fact]
    public void Switching_music_off_is_silent_at_once_and_asking_again_does_not_reload_the_track()
    {
        Music.Play(MusicTrack.Menu);
        Host.StepFor(1.1f);
        var clip = Assert.Single(Heard.Voices).Clip;
        Assert.True(Speakers.Peak(0.5f).X > 0.1f);

        GameSettings.MusicOn = false;
        Music.Refresh();
        Host.Step();
        Speakers.Listen(0.1f);
        Near.Equal(Vector2.Zero, Speakers.Peak(0.5f));

        GameSettings.MusicOn = true;
        Music.Play(MusicTrack.Menu);
        Host.StepFor(1.1f);
        AssertLevels(("music_menu", 0.38f));
        // The same clip object shows that the track was kept while it was silent.
        Assert.Same(clip, Heard.Voices[0].Clip);
    }

    [Fact]
    public void A_server_plays_no_music()
    {
        NetServer.Headless = true;

        Music.Play(MusicTrack.Battle);

        Assert.Equal(MusicTrack.None, Music.Current);
        Assert.Null(World.Find("Music"));
    }

    /// <summary>
    /// Names and voices come from the same search and so pair up by position. Rounding hides the
    /// small errors of a fade summed over steps, and a call without arguments demands silence.
    /// </summary>
    private static void AssertLevels(params (string Name, float Volume)[] expected) =>
        Assert.Equal(expected, Heard.Names.Zip(Heard.Voices, (name, voice) => (name, MathF.Round(voice.Volume, 3))));
}
