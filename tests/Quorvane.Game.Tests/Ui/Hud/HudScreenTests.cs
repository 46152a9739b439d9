/*
 * Checks the HUD's panels and texts: buttons, pause, result card, score, names, banners and the
 * spectator's view. The tests call Hud's Show and Set methods directly, and what the buttons ask
 * of the match comes back in Calls through the callbacks given to Hud.Create. Checks of laid-out
 * sizes step the host first, because a new text has to be laid out before its width counts.
 */
using Quorvane.Engine.Input;
using Quorvane.Engine.Ui;

namespace Quorvane.Game.Tests;

public sealed class HudScreenTests : HudTest
{
    [Fact]
    public void Every_button_is_in_reach_and_asks_for_its_own_action()
    {
        foreach (var button in new[] { "WallButton", "BombButton1", "BombButton0", "PauseButton" }) Host.Click(button);
        Hud.ShowPause(true);
        foreach (var button in new[] { "ResumeButton", "ExitButton", "SoundToggle" }) Host.Click(button);
        Hud.ShowPause(false);
        Hud.ShowResult(Hud.ResultKind.Win, "Победа!", "3 : 0", null);
        Hud.ShowRestart(true);
        foreach (var button in new[] { "RestartButton", "MenuButton" }) Host.Click(button);

        // The calls come in the order of the clicks. MenuButton asks for the same exit as
        // ExitButton, and SoundToggle asks the match for nothing but changes GameSettings.
        Assert.Equal(["build", "select 1", "select 0", "pause", "resume", "exit", "restart", "exit"], Calls);
        Assert.False(GameSettings.SoundOn);
        Assert.Equal(("Звук: выкл", "Музыка: вкл"), (TextOf("PausePanel/SoundToggle/Label"), TextOf("PausePanel/MusicToggle/Label")));
    }

    [Fact]
    public void The_controls_make_way_for_the_end_buttons_and_come_back_for_the_next_match()
    {
        string[] controls = ["MoveStick", "SuperStick", "BombButton0", "WallButton"];
        Hud.ShowRestart(true);
        // The controls are hidden by the alpha of their group, so a check of IsActive would not
        // notice.
        Assert.All(controls, name => Assert.Equal(0, Widget(name).Require<UiGroup>().Alpha));
        Hud.ShowRestart(false);
        Assert.All(controls, name => Assert.Equal(1, Widget(name).Require<UiGroup>().Alpha));
    }

    [Fact]
    public void A_pause_after_a_knock_out_shows_nothing_half_hidden_behind_its_buttons_and_gives_it_all_back()
    {
        // Message, side text, result card and end buttons are all up before the pause, so that
        // each has to give way to it.
        Hud.ShowMessage("Ты на 5 месте", 2.5f);
        Hud.ShowSide("Свои", Palette.Blue, 2.5f);
        Hud.ShowResult(Hud.ResultKind.Lose, "Поражение", "5 МЕСТО", "Победил бот-бобр");
        Hud.ShowRestart(true);
        Hud.ShowPause(true);
        Host.Step();

        var front = new[] { "PauseTitle", "ResumeButton", "ExitButton", "SoundToggle", "MusicToggle" }
            .Select(name => Widget($"PausePanel/{name}").ScreenBounds).ToList();
        string[] behind = ["RestartButton", "MenuButton", "Message", "Side", "ResultCard/Body/Title", "ResultCard/Body/Plate"];
        // A widget passes if it is fully faded or touches none of the front ones; one that is
        // merely dimmed beneath a button fails.
        Assert.All(behind, name => Assert.True(
            SeenAlpha(Widget(name)) == 0 || !front.Any(Widget(name).ScreenBounds.Overlaps), $"{name} shows behind the pause"));

        // No step follows, so closing the pause must restore alpha and activity at once.
        Hud.ShowPause(false);
        Assert.All(behind, name => Assert.Equal((1f, true), (SeenAlpha(Widget(name)), Widget(name).IsActive)));
    }

    [Fact]
    public void Every_heros_training_goals_fit_beside_the_gold_counter()
    {
        var (line, gold) = (Widget("NamesBacking"), Widget("GoldPill"));
        foreach (var hero in Heroes.All)
        {
            // The goal's text depends on the hero's weapons, so each task is measured again with
            // each hero's loadout.
            var loadout = Spawn(hero).bombs;
            for (var task = 0; task < TrainingTasks.Count; task++)
            {
                Hud.SetTask(TrainingTasks.Header(task), TrainingTasks.Goal(task, loadout));
                Host.Step();
                // Half the canvas less half the line is the left edge of the centred line, and it
                // must lie right of the gold pill's right edge.
                Assert.True(Hud.Node.Require<Canvas>().Node.Width / 2 - line.Width / 2 > gold.Offset.X + gold.Width / 2, TextOf("Names"));
                // Text that wraps onto more lines than the label holds grows taller than it; one
                // unit is allowed for rounding.
                Assert.True(Widget("Names").Require<UiLabel>().TextHeight <= Widget("Names").Height + 1, TextOf("Names"));
            }
        }
    }

    [Fact]
    public void A_new_hud_replaces_the_old_one()
    {
        PlayAs(Heroes.Bee);

        // Inactive HUDs are searched too, so an old one that was only switched off would fail
        // here.
        Assert.Same(Hud, Assert.Single(World.FindAll<Hud>(includeInactive: true)));
        Assert.True(DamagePopups.Instance?.Node.IsWithin(Hud.Node));
    }

    [Fact]
    public void The_score_follows_the_mode_and_its_plate_follows_the_score()
    {
        Assert.False(Widget("ScorePlate").IsActive);
        Hud.SetScore(2, 1);
        Host.Step();
        Assert.Equal("Ты  2 : 1  Бот", Hud.ScoreText);
        // The width is taken after a step with the short duel text; the longer team names must
        // then widen the plate by at least 100.
        var duelWidth = Widget("ScorePlate").Width;

        Hud.SetMode(Modes.Trio);
        Hud.SetScore(0, 2);
        Host.Step();
        Assert.Equal("Синие  0 : 2  Красные", Hud.ScoreText);
        Assert.InRange(Widget("ScorePlate").Width, duelWidth + 100, 1200);
    }

    [Fact]
    public void The_bot_level_outlasts_new_names_but_not_a_task()
    {
        // The shown strength is the level plus 4: 1 reads as 5 of 7, and -2 in the test below as 2
        // of 7. A change of -1 adds the words in brackets.
        Hud.SetBotLevel(1, change: -1);
        Hud.SetNames("Енот", "Белка");
        Assert.Equal("Енот  против  Белка  ·  сила бота 5 из 7 (стал слабее)", TextOf("Names"));

        // A task takes over both the score line and the names line, and the bot level goes with
        // them.
        Hud.SetTask("Задание", "Беги");
        Assert.Equal(("Задание", "Беги"), (Hud.ScoreText, TextOf("Names")));
    }

    [Theory]
    [InlineData("Енот, бот-белка, бот-бульдог  против  бот-жираф, бот-змея, бот-сова")]
    [InlineData("Хамелеон, бот-скорпион, бот-обезьяна  против  бот-леопард, бот-горилла, бот-пингвин")]
    public void A_three_a_side_line_of_names_stays_one_line_beside_the_gold_when_the_bots_grow_weaker(string names)
    {
        Display.Resize(1280, 720);
        Hud.SetMode(Modes.Trio);
        Hud.SetNames(names);
        Hud.SetBotLevel(-2, change: -1);
        Host.Step();

        var (label, line, gold) = (Widget("Names").Require<UiLabel>(), Widget("NamesBacking"), Widget("GoldPill"));
        Assert.EndsWith("сила бота 2 из 7 (стал слабее)", label.Text);
        // The height must equal one line at the size really shown, which holds even if the label
        // has shrunk its font to fit.
        Assert.Equal(label.Font.LineHeight * label.ShownFontSize, label.TextHeight, 0.01f);
        Assert.True(line.ScreenBounds.Min.X > gold.ScreenBounds.Max.X, "the names run into the gold");
    }

    [Fact]
    public void Banners_expire_in_game_time_and_an_untimed_message_stays()
    {
        // A duration of 0 means no time limit, so this message outlives the side text.
        Hud.ShowMessage("Раунд 1", 0);
        Hud.ShowSide("Свои", Palette.Blue, 1);
        // With time stopped, two seconds of frames must not use up the side text's one second.
        Clocks.TimeScale = 0;
        Host.StepFor(2);
        Assert.Equal("Свои", Hud.SideText);

        Clocks.TimeScale = 1;
        Host.StepFor(1.1f);
        Assert.Equal(("Раунд 1", ""), (TextOf("Message"), Hud.SideText));
    }

    [Fact]
    public void A_spectator_keeps_the_score_and_the_way_out_and_later_gets_back_just_what_was_hidden()
    {
        Hud.SetAlive(3, 5);
        Host.Step();
        var before = Shown();

        Hud.SetSpectator(true);
        // A shield gained now would normally switch its widgets on at the next step; for a
        // spectator they must stay hidden.
        Player.AddShield(10);
        Host.Step();
        Assert.Equal(["CameraDragArea", "ScorePlate", "Score", "Message", "Side", "PauseButton"], Shown());

        Hud.SetSpectator(false);
        // The comparison comes before any step, so just the earlier widgets return, and the shield
        // gained meanwhile is not among them.
        Assert.Equal(before, Shown());
    }

    /// <summary>
    /// Cups alone still need a plate, 420 wide, but an empty headline without cups leaves none,
    /// which the null width stands for.
    /// </summary>
    [Theory]
    [InlineData("3 : 1", 0, 700f)]
    [InlineData("3 : 1", 20, 900f)]
    [InlineData(null, 2, 420f)]
    [InlineData("", 0, null)]
    public void The_result_plate_is_as_wide_as_what_it_holds(string? headline, int cups, float? width)
    {
        Hud.ShowResult(Hud.ResultKind.Lose, "Поражение", headline, detail: null);
        Hud.SetResultCups(cups);

        var plate = Widget("ResultCard/Body/Plate");
        Assert.Equal(width, plate.IsActive ? plate.Width : null);
        Assert.Equal(("ПОРАЖЕНИЕ", cups > 0), (Hud.ResultTitle, Hud.ResultCupsVisible));
    }

    [Theory]
    [InlineData(Hud.ResultKind.Win, true)]
    [InlineData(Hud.ResultKind.Done, false)]
    public void The_result_zooms_past_its_size_in_a_pause_and_leaves_with_the_buttons(Hud.ResultKind kind, bool confetti)
    {
        // The zoom must run although game time stands still: from 0.01 it passes full size by 0.3
        // s and rests at 1 by 0.5 s.
        Clocks.TimeScale = 0;
        Hud.SetScore(3, 0);
        Hud.ShowResult(kind, "Победа!", "", "");
        var body = Widget("ResultCard/Body");
        Assert.Equal(0.01f, body.Scale);
        Host.StepFor(0.3f);
        Assert.InRange(body.Scale, 1.05f, 1.11f);
        Host.StepFor(0.2f);
        Assert.Equal((1, confetti, false), (body.Scale, Widget("ResultCard/Confetti33").IsActive, Widget("ScorePlate").IsActive));

        // Hiding the end buttons also closes the result card, which lets the score plate return.
        Hud.ShowRestart(false);
        Host.Step();
        Assert.Equal((false, true), (Hud.ResultVisible, Widget("ScorePlate").IsActive));
    }

    /// <summary>The share of its own colour that a widget keeps after every fading group above it.</summary>
    private static float SeenAlpha(SceneObject widget)
    {
        // Nested groups multiply, so 0.5 inside 0.4 leaves 0.2; a disabled group is skipped and
        // does not dim.
        var alpha = 1f;
        for (var node = widget; node is not null; node = node.Parent)
            if (node.Get<UiGroup>() is { Enabled: true } group) alpha *= group.Alpha;
        return alpha;
    }

    /// <summary>
    /// Takes direct children in tree order and goes by IsActive, so a child faded to alpha 0 still
    /// counts as shown.
    /// </summary>
    private List<string> Shown() => [.. Hud.Node.Children.Where(child => child.IsActive).Select(child => child.Name)];
}
