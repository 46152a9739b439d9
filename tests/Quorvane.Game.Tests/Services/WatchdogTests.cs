/*
 * Puts the game into states with a silent camera, a lost window or screens that contradict the
 * match, and checks what RenderWatch and ScreenGuard repair and log. Most tests step the host past
 * the checks' intervals and then read Journal or DeviceLog.Snapshot. The Russian log lines are
 * part of the expectations, so rewording a message breaks these tests.
 */
namespace Quorvane.Game.Tests;

public sealed class WatchdogTests : MatchTest
{
    [Fact]
    public void A_silent_camera_is_repaired_once_and_the_backdrop_stays_until_it_draws_again()
    {
        Host.StartGame();
        Display.DrawsEveryFrame = true;
        var camera = Assert.IsType<Camera>(Camera.Main);
        (camera.Enabled, camera.ClearMode) = (false, ClearMode.Nothing);
        // Three seconds are too short for a fault: the message expected below needs two failed
        // checks in a row.
        Host.StepFor(3);
        Assert.DoesNotContain("ОШИБКА", Journal);

        Host.StepFor(6);
        Assert.Single(DeviceLog.Snapshot(), line => line.Contains("ОШИБКА: камера не рисует 2 проверки подряд"));
        Assert.Equal((true, ClearMode.SolidColor), (camera.Enabled, camera.ClearMode));
        Assert.Contains("подкладка ВКЛЮЧЕНА", RenderWatch.Snapshot());

        // The camera's settings are already repaired here, but only this drawn frame lets the
        // backdrop go.
        camera.AnnounceRendering();
        Host.StepFor(2);
        Assert.Null(World.Find("RenderBackdrop"));
    }

    /// <summary>
    /// Each row spoils one condition: no window, minimised, no focus, or 4 frames a second, which
    /// makes a step 0.25 s long.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, 60)]
    [InlineData(true, true, true, 60)]
    [InlineData(true, false, false, 60)]
    [InlineData(true, false, true, 4)]
    public void No_picture_is_no_fault_without_a_window_minimised_unfocused_or_stalled(bool window, bool minimised, bool focused, int frameRate)
    {
        Host.StartGame();
        (Display.DrawsEveryFrame, Display.IsMinimised, App.IsFocused, Host.Dt) = (window, minimised, focused, 1f / frameRate);
        // Nine seconds are what the silent camera above gets in all, long enough for its fault to
        // be logged.
        Host.StepFor(9);

        Assert.DoesNotContain("ОШИБКА", Journal);
    }

    [Fact]
    public void The_state_is_logged_when_it_changes_and_otherwise_every_twenty_seconds()
    {
        static int StateLines() => DeviceLog.Snapshot().Count(line => line.Contains("ВИД: "));
        Host.StartGame();
        // With twenty seconds between repeats, one line at 21 s and two at 25 s mean that the
        // first came between 1 s and 5 s after the start.
        Host.StepFor(21);
        Assert.Equal(1, StateLines());
        Host.StepFor(4);
        Assert.Equal(2, StateLines());

        // The match changes the state, so the third line comes within 2.1 s instead of waiting out
        // the interval.
        Match.StartMatch(Modes.Training, Levels.Meadow, Heroes.Raccoon);
        Host.StepFor(2.1f);
        Assert.Equal(3, StateLines());
        Assert.Contains("меню=нет · HUD 1 · матч=идёт арена=да", Journal);
    }

    [Theory]
    [InlineData(true, true, "рендеров за 1,5 с 1 — в порядке")]
    [InlineData(true, false, "ОШИБКА: после возврата из паузы камера не отрисовала ни одного кадра")]
    [InlineData(false, false, "ОШИБКА: после возврата из паузы камер включено 0 из 1, Camera.Main НЕТ — чиню")]
    public void The_camera_is_checked_soon_after_the_window_comes_back(bool enabled, bool draws, string line)
    {
        Host.StartGame();
        var camera = Assert.IsType<Camera>(Camera.Main);
        // Minimising and restoring at once produces the return that starts the check; 1.6 s then
        // steps just past the 1.5 s over which it counts frames.
        Display.DrawsEveryFrame = Display.IsMinimised = true;
        Display.IsMinimised = false;
        camera.Enabled = enabled;
        if (draws) camera.AnnounceRendering();
        Host.StepFor(1.6f);

        Assert.Contains(line, Journal);
        Assert.True(camera.Enabled && File.Exists(DeviceLog.FilePath));
    }

    [Fact]
    public void A_repair_wakes_the_switched_off_main_camera_rather_than_another()
    {
        // The preview is running and was created first, so a repair that took the first or the
        // running camera would pick it; IsMain has to decide.
        var preview = new SceneObject("Preview").Add<Camera>();
        var main = new SceneObject("Main").Add(new Camera { IsMain = true, ClearMode = ClearMode.Nothing });
        main.Node.SetActive(false);

        Assert.True(RenderWatch.Recover());

        Assert.Equal((true, true, ClearMode.SolidColor), (main.Node.IsActive, main.IsRunning, main.ClearMode));
        Assert.Same(main, Camera.Main);
        Assert.EndsWith("камера 'Main' включена заново (вкл да, clear SolidColor)", Assert.Single(DeviceLog.Snapshot()));
        Assert.True(preview.IsRunning);
    }

    [Fact]
    public void A_menu_over_a_match_is_hidden_and_a_hud_without_a_match_gives_way_to_the_menu()
    {
        Start(Modes.Training, presentation: Presentation.Full);
        var (menu, hud) = (Assert.IsType<MainMenu>(Match.Menu), Hud);
        Assert.Equal(ScreenFix.None, ScreenGuard.Enforce());

        menu.Show();
        Host.StepFor(2.1f);
        Assert.Equal((false, true), (menu.Visible, hud.Exists()));

        // Without a player there is no match for the HUD to serve, so the guard now decides the
        // other way round.
        Match.Player = null;
        Host.StepFor(2.1f);
        Assert.Equal((true, false), (menu.Visible, hud.Exists()));
    }

    [Fact]
    public void Extra_copies_are_all_destroyed_but_only_active_ones_are_counted_and_logged()
    {
        var (kept, extra, asleep) = (Light("Kept"), Light("Extra"), Light("Asleep"));
        asleep.Node.SetActive(false);

        // The result is 1 although two copies go: the inactive one is destroyed without being
        // counted or logged.
        Assert.Equal(1, ScreenGuard.DestroyAll(kept, "test"));
        Host.Step();

        Assert.Equal((true, false, false), (kept.Exists(), extra.Exists(), asleep.Exists()));
        Assert.EndsWith("ОШИБКА: лишний SunLight 'Extra' (test) — уничтожаю", Assert.Single(DeviceLog.Snapshot()));

        static SunLight Light(string name) => new SceneObject(name).Add<SunLight>();
    }
}
