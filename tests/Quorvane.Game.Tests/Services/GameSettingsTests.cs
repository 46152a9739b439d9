/*
 * Checks how GameSettings stores choices under "quorvane." keys, when the control defaults may be
 * written, and what out-of-range or unowned values read as. Preferences.Forget plays the restart,
 * after which values must come from what was stored.
 */
namespace Quorvane.Game.Tests;

public class GameSettingsTests : GameTest
{
    [Fact]
    public void Choices_survive_a_restart_and_the_control_defaults_apply_only_once()
    {
        GameSettings.InvertAimX = true;
        GameSettings.MusicOn = false;
        GameSettings.ApplyDefaultsOnce();
        GameSettings.AimMode = AimMode.Hold;
        GameSettings.Hero = Heroes.Bee;
        GameSettings.LastLevel = Levels.Winter;

        Preferences.Forget();
        GameSettings.ApplyDefaultsOnce();

        // InvertAimX was true before the first ApplyDefaultsOnce, so false shows that the defaults
        // overwrote it, while Hold, chosen afterwards, outlives the second call.
        Assert.Equal((false, false, AimMode.Hold), (GameSettings.InvertAimX, GameSettings.MusicOn, GameSettings.AimMode));
        Assert.Equal(("bee", "winter", "duel"), (GameSettings.Hero.id, GameSettings.LastLevel.id, GameSettings.LastMode.id));
    }

    [Fact]
    public void Control_defaults_that_another_copy_applied_first_do_not_go_over_what_its_player_chose_since()
    {
        Assert.Equal(CameraMode.FollowThrow, GameSettings.Camera);
        var other = new PreferenceStore(App.DataFolder);
        // The second store over the same folder claims the defaults first, so the call below must
        // write nothing over camera 0, which reads as Free.
        Assert.True(other.Claim("quorvane.defaults"));
        other.Set("quorvane.camera", 0);
        Assert.True(other.Save());

        GameSettings.ApplyDefaultsOnce();
        Assert.Equal(CameraMode.Free, GameSettings.Camera);
        Preferences.Forget();
        Assert.Equal((CameraMode.Free, 1), (GameSettings.Camera, GameSettings.Load("defaults")));
    }

    [Fact]
    public void Stored_nonsense_reads_as_something_sound()
    {
        // A swipe of 9 reads as multiplier 1.6 and a bot level of -8 as -3.
        foreach (var (key, value) in new[] { ("camera", -1), ("swipe", 9), ("botLevel", -8), ("sound", 2) })
            Preferences.SetInt("quorvane." + key, value);

        Assert.Equal(
            (CameraMode.Free, 1.6f, -3, false),
            (GameSettings.Camera, GameSettings.SwipeMultiplier, GameSettings.BotLevel, GameSettings.SoundOn));
    }

    [Fact]
    public void A_chosen_hero_reads_as_the_raccoon_until_it_is_owned()
    {
        GameSettings.Hero = Heroes.Bull;
        Assert.Same(Heroes.Raccoon, GameSettings.Hero);

        // The choice is kept while unowned: owning Bull brings it back without setting Hero again.
        Preferences.SetInt("quorvane.own.hero.bull", 1);
        Assert.Same(Heroes.Bull, GameSettings.Hero);
    }
}
