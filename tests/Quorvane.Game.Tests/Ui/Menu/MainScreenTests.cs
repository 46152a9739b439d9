/*
 * Covers the main screen and what surrounds it: the way back from each panel, the gift and
 * counters, the sound buttons, notices, settings and the menu's own lifetime. Tests click widgets
 * by name and compare the open panel, the shown texts and the stored settings. Those about the
 * lifetime destroy or create the menu directly, through Do.
 */
using Quorvane.Engine.Input;
using Quorvane.Engine.Ui;

namespace Quorvane.Game.Tests;

public sealed class MainScreenTests : MenuTest
{
    /// <summary>
    /// The first string is the clicks that lead in, the second the panels met on the way out. A
    /// created room goes straight back to Online, past the steps that set it up.
    /// </summary>
    [Theory]
    [InlineData("PlayButton Mode_duo", "Levels Modes Main")]
    [InlineData("SettingsButton", "CameraSettings Main")]
    [InlineData("FriendButton CreateRoom Mode_duel Level_meadow Card_Open", "Room Online Main")]
    [InlineData("FriendButton CreateRoom Mode_duel Level_meadow", "Visibility Levels Modes Online Main")]
    [InlineData("FriendButton OpenRooms", "Rooms Online Main")]
    [InlineData("FriendButton JoinRoom", "Join Online Main")]
    [InlineData("PlayButton Mode_ffa10 Squad_ffaduo Yes CreateRoom", "Levels Online Main")]
    public void Escape_and_the_back_button_lead_home_one_panel_at_a_time(string clicks, string wayBack)
    {
        foreach (var back in new Action[] { Escape, () => Click("Back") })
        {
            Click(clicks.Split(' '));
            // The last name is Main, which is checked after the loop because there is nothing to
            // go back to from it.
            foreach (var panel in wayBack.Split(' ')[..^1])
            {
                Assert.Equal(panel, Menu.PanelName);
                // Exactly one panel may be active, or two would show over each other.
                Assert.Equal([panel], Menu.Node.Children.Where(child => child.IsActive).Select(child => child.Name));
                back();
            }

            Assert.Equal("Main", Menu.PanelName);
            // False tells the caller that no panel was closed.
            Assert.False(Menu.HandleBack());
        }
    }

    [Fact]
    public void The_gift_is_told_once_and_the_counters_follow_the_banks()
    {
        // The gift of 1000 stars comes on top of 300, which makes the 1300 below.
        Assert.Equal("Подарок: +1000 ★ и +1000 кубков — бойцы теперь за кубки!", TextOf("Gift"));
        Assert.Equal(("1300", "1000"), (TextOf("Stars"), TextOf("Cups")));

        Do(() => CupBank.Spend(250));
        Click("PlayButton");
        Assert.Equal(("1300", "750"), (TextOf("Stars"), TextOf("Cups")));

        // Showing the menu again must neither repeat the gift nor lose the spent cups.
        Do(Menu.Show);
        Assert.Equal(("Main", "750"), (Menu.PanelName, TextOf("Cups")));
        Assert.False(IsShown("Gift"));
    }

    [Theory]
    [InlineData("MusicToggle", false, true, "HudIcons/menu_music_off")]
    [InlineData("SoundToggle", true, false, "HudIcons/menu_sound_off")]
    public void The_corner_buttons_mute_and_show_it(string button, bool music, bool sound, string icon)
    {
        Click(button);

        Assert.Equal((music, sound), (GameSettings.MusicOn, GameSettings.SoundOn));
        Assert.Same(HudIcons.Get(icon), ScriptedInput.FindWidget($"{button}/Icon").Require<UiImage>().Sprite);
    }

    [Fact]
    public void A_second_notice_replaces_the_first_and_gets_its_own_time()
    {
        Do(() => Menu.Notice("раз", 1));
        Do(() => Menu.Notice("два", 2));
        // Past the first notice's 1 s but inside the second's 2 s: a timer left over from the
        // first would have hidden the text by now.
        Host.StepFor(1.5f);
        Assert.Equal("два", TextOf("Notice"));

        Host.StepFor(0.5f);
        Assert.False(IsShown("Notice"));
    }

    [Fact]
    public void Only_a_debug_build_offers_to_copy_the_log()
    {
        Assert.Equal(BuildInfo.IsDebug, IsShown("LogButton"));
        var wasDebug = BuildInfo.IsDebug;
        BuildInfo.IsDebug = true;
        // The log button is decided on when the menu is built, so the flag is set first and the
        // menu made anew. The flag is static and is put back once the menu stands.
        Do(() => Menu.Node.Destroy());
        Do(() => MainMenu.Create(Match).Show());
        BuildInfo.IsDebug = wasDebug;

        Click("LogButton");

        Assert.StartsWith("Журнал скопирован", TextOf("Notice"));
        Assert.Contains("игра запущена", Clipboard.Text);
    }

    [Fact]
    public void A_second_menu_is_never_built()
    {
        // A hidden menu still counts: Create has to return it and log an error instead of building
        // another.
        Do(Menu.Hide);

        Assert.Same(Menu, MainMenu.Create(Match));
        Assert.Single(ScreenGuard.FindAll<MainMenu>());
        Assert.Contains(DeviceLog.Snapshot(), line => line.Contains("ОШИБКА: меню уже есть ('MainMenu', всего 1)"));
    }

    [Fact]
    public void A_destroyed_menu_takes_its_stage_along_and_stops_listening()
    {
        Click("FriendButton", "JoinRoom");
        var status = ScriptedInput.FindWidget("Status").Require<UiLabel>();

        Do(() => Menu.Node.Destroy());
        // A join attempt has news for the status line. The label was kept from before, so a menu
        // still listening would write into it.
        Do(() => NetLobby.Join("?"));

        Assert.Empty(status.Text);
        Assert.DoesNotContain(World.Objects, node => node.Name == "Showcase");
    }

    [Fact]
    public void Settings_are_stored_at_once_and_the_rows_follow()
    {
        Click("SettingsButton", "Camera_1", "Sens_2", "Aim_1", "InvertY", "InvertX");
        Assert.Equal((CameraMode.FollowThrow, 2, AimMode.Pull), (GameSettings.Camera, GameSettings.SwipeSensitivity, GameSettings.AimMode));
        Assert.True(GameSettings.InvertAimX && GameSettings.InvertAimY);
        Assert.StartsWith("Пока целишься", TextOf("CameraNote"));
        // Chosen options share one colour across rows, and an option not chosen has another.
        Assert.Equal(ColorOf("Sens_2"), ColorOf("Camera_1"));
        Assert.NotEqual(ColorOf("Sens_2"), ColorOf("Sens_1"));

        Click("Aim_0", "InvertX");
        Assert.Equal((AimMode.Hold, false), (GameSettings.AimMode, GameSettings.InvertAimX));
        Assert.Equal((false, true), (IsShown("InvertY"), IsShown("HoldRow")));

        Click("Aim_1");
        // A knob stands at 38 when on and at -38 when off. InvertY was hidden while Aim_0 was
        // chosen, but kept its value.
        Assert.Equal((38, -38), (ScriptedInput.FindWidget("InvertY/Knob").Offset.X, ScriptedInput.FindWidget("InvertX/Knob").Offset.X));

        static Color ColorOf(string widget) => ScriptedInput.FindWidget(widget).Require<UiImage>().Color;
    }
}
