/*
 * Checks the rules by which a sound gets a voice, is dropped or takes another's place, and how its
 * place in the arena sets volume and pan. The tests call Sfx directly and read the voices or the
 * mixed output. FollowHero supplies a listener where one is needed.
 */
namespace Quorvane.Game.Tests;

public class SfxTests : GameTest
{
    [Fact]
    public void A_repeat_is_dropped_until_the_gap_has_passed_even_while_paused()
    {
        // With game time stopped, only a gap measured apart from it can run out: two steps are too
        // few, the third is enough.
        Clocks.TimeScale = 0;
        Sfx.Play(Sound.BoomIce);
        Sfx.Play(Sound.UiClick);
        Host.Step(2);
        Sfx.Play(Sound.BoomIce);
        Assert.Equal(["boom_ice", "ui_click"], Heard.Names);

        Host.Step();
        Sfx.Play(Sound.BoomIce);
        Assert.Equal(["boom_ice", "ui_click", "boom_ice"], Heard.Names);
    }

    [Fact]
    public void The_twenty_first_sound_cuts_off_the_first_and_all_can_be_stopped()
    {
        // These are different sounds, so the repeat rule drops none and only the limit of 20
        // voices is at work.
        foreach (var sound in Enum.GetValues<Sound>().Take(21)) Sfx.Play(sound);

        Assert.Equal(20, Heard.Voices.Count);
        Assert.Equal(["no_ammo", "throw_heavy"], Heard.Names.Take(2));
        Sfx.StopAll();
        Assert.Empty(Heard.Voices);
    }

    /// <summary>
    /// Height does not count, as 50 straight up is still full volume. The rows fit full volume up
    /// to 7 and then the square of what is left up to 38: 22.5 is half way, hence 0.25, with 0.12
    /// as the floor near the end. Pan is 0.6 times the sideways share: 3 of a distance of 5 gives
    /// 0.36.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 0, 1, 0)]
    [InlineData(0.5f, 0, 0, 1, 0)]
    [InlineData(7, 0, 0, 1, 0.6f)]
    [InlineData(-22.5f, 0, 0, 0.25f, -0.6f)]
    [InlineData(3, 0, 4, 1, 0.36f)]
    [InlineData(0, 0, 37, 0.12f, 0)]
    public void A_sound_in_the_arena_is_heard_from_where_the_hero_stands(float x, float y, float z, float gain, float pan)
    {
        var hero = FollowHero();

        Sfx.PlayAt(Sound.Boom, hero + new Vector3(x, y, z));

        var voice = Assert.Single(Heard.Voices);
        Assert.Equal(0.8f * gain, voice.Volume, 0.001f);
        Assert.Equal(pan, voice.Pan, 0.001f);
    }

    [Fact]
    public void A_sound_out_of_earshot_does_not_hold_back_a_near_one_which_comes_from_its_side()
    {
        var hero = FollowHero();

        Sfx.PlayAt(Sound.Bark, hero + Vector3.Left * 38);
        Assert.Empty(Heard.Voices);
        // No step lies between the two barks, so this one would be dropped as a repeat if the
        // unheard one had counted.
        Sfx.PlayAt(Sound.Bark, hero + Vector3.Right * 5);

        var peak = Speakers.Peak(0.3f);
        Assert.True(peak.Y > 0.3f && peak.Y > peak.X * 1.9f, peak.ToString());
    }

    [Fact]
    public void Without_a_hero_the_main_camera_listens_and_without_that_everything_is_near()
    {
        Sfx.PlayAt(Sound.Boom, Vector3.Right * 100);
        new SceneObject("Camera").Add(new Camera { IsMain = true });
        // The distance of 22.5 is now measured from the camera and quarters the volume, 0.8 to
        // 0.2, but the pan stays 0 although the sound is on the right.
        Sfx.PlayAt(Sound.BoomIce, Vector3.Right * 22.5f);

        Assert.Equal([(0.8f, 0), (0.2f, 0)], Heard.Voices.Select(voice => (voice.Volume, voice.Pan)));
    }

    /// <summary>
    /// Each row has just one reason for silence, so neither can hide a failure of the other.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void With_sound_off_or_on_a_server_no_voice_is_even_made(bool soundOn, bool headless)
    {
        (GameSettings.SoundOn, NetServer.Headless) = (soundOn, headless);

        Sfx.Play(Sound.Boom);

        Assert.Null(World.Find("Sfx"));
    }

    private static Vector3 FollowHero()
    {
        // The hero stands far from the origin and from the camera, so measuring from either would
        // give wrong volumes.
        var hero = new SceneObject("Hero") { Position = new Vector3(100, 0, -60) };
        new SceneObject("Camera").Add<ThirdPersonCamera>().target = hero;
        return hero.Position;
    }
}
