/*
 * Checks how a match is set up, replaced, paused, restarted and left, and what is cleaned up on
 * the way. Most tests call Start, act through keys, buttons or Match itself, and then compare the
 * fighters, clocks, visible texts and Journal. Two begin with Host.StartGame instead, one to have
 * the menu present and the other to store a bot level before the match begins.
 */
using Quorvane.Engine.Input;

namespace Quorvane.Game.Tests;

public sealed class MatchStartTests : MatchTest
{
    /// <summary>
    /// Each character stands for one slot: its side, and the first letter of its team. Side 0 is
    /// blue and all other sides are red, however many there are. Training has the player alone.
    /// </summary>
    [Theory]
    [InlineData("duel", "01", "BR")]
    [InlineData("trio", "000111", "BBBRRR")]
    [InlineData("ffa5", "01234", "BRRRR")]
    [InlineData("ffatrio", "000111222333", "BBBRRRRRRRRR")]
    [InlineData("training", "0", "B")]
    public void Different_heroes_fill_the_slots_side_by_side_each_on_its_spawn(string mode, string sides, string colors)
    {
        Start(Modes.ById(mode), Heroes.Panda);

        Assert.Equal(sides, string.Concat(Match.Fighters.Select(fighter => fighter.side)));
        Assert.Equal(colors, string.Concat(Match.Fighters.Select(fighter => fighter.team.ToString()[0])));
        Assert.Equal((0, Heroes.Panda), (Match.SlotOf(Player), Player.hero));
        Assert.Equal(sides.Length - 1, Match.Bots.Count);
        Assert.Distinct(Match.Fighters.Select(fighter => fighter.hero));
        Assert.All(Match.Fighters, (fighter, slot) => Near.Equal(ArenaBuilder.Plan.spawns[slot].Flat, fighter.Node.Position.Flat, 0.5f));
    }

    /// <summary>
    /// The duel pattern covers the whole line and the others only its beginning. The strength of 4
    /// out of 7 is how the middle level, 0, is shown.
    /// </summary>
    [Theory]
    [InlineData("duel", "^Енот  против  бот-[а-яё ]+  ·  сила бота 4 из 7$")]
    [InlineData("duo", "^Енот, бот-[а-яё ]+  против  бот-[а-яё ]+, бот-")]
    [InlineData("ffa5", "^Каждый сам за себя · 5 зверей · одна жизнь")]
    [InlineData("ffaduo", "^Каждый сам за себя · 5 команд по 2 · одна жизнь")]
    public void The_names_line_says_who_plays(string mode, string pattern)
    {
        Start(Modes.ById(mode));

        Assert.Contains(Shown, text => System.Text.RegularExpressions.Regex.IsMatch(text, pattern));
    }

    [Fact]
    public void A_new_match_replaces_the_running_one_and_training_is_not_remembered_as_the_mode()
    {
        Start(Modes.Trio);
        var (oldPlayer, oldHud) = (Player, Hud);

        Match.StartMatch(Modes.Training, Levels.Winter, Heroes.Beaver);
        Host.Step();

        Assert.False(oldPlayer.Exists() || oldHud.Exists());
        // The new player alone is left, so the bots of the earlier trio are gone as well.
        Assert.Equal([Player], Fighter.All);
        // The training match leaves Trio as the last mode, but its level, Winter, is remembered.
        Assert.Equal((Modes.Trio, Levels.Winter), (GameSettings.LastMode, GameSettings.LastLevel));
        Assert.DoesNotContain("ОШИБКА", Journal);
    }

    [Fact]
    public void Escape_freezes_an_offline_match_and_R_restarts_it_only_when_it_runs()
    {
        Start(Modes.Duel);
        // A won round makes a restart visible: the score stays at 1 when R is pressed in the pause
        // and drops to 0 once it takes effect.
        KnockOut(1);
        Host.TapKey(Key.Escape);
        var frozenAt = Clocks.Game;
        Host.TapKey(Key.R);
        Host.StepFor(3);
        // The game clock has not moved in three seconds of steps, so both the freeze and the
        // ignored key are proved.
        Assert.Equal((frozenAt, 1, true), (Clocks.Game, Match.PlayerWins, Hud.PauseVisible));

        Host.Click("ResumeButton");
        // The copy is compared after the restart, which must keep the same fighters in the same
        // order instead of creating new ones.
        var fighters = Match.Fighters.ToList();
        Host.TapKey(Key.R);
        AwaitRound(1);
        Assert.Equal(0, Match.PlayerWins);
        Assert.Equal(fighters, Match.Fighters);

        Assert.True(Match.AcceptsActions);
        Match.SetPaused(true);
        Assert.False(Match.AcceptsActions);
    }

    [Fact]
    public void Leaving_from_the_pause_leaves_nothing_behind_and_time_running()
    {
        Start(Modes.Duo);
        // This fighter is made outside the match's own setup, so leaving has to find it separately
        // and report it.
        var stray = FighterFactory.Create(Team.Red, side: 1, Heroes.Bee, "Stray");
        Host.Click("PauseButton");
        Host.Click("ExitButton");
        // A pause requested after leaving must not take hold, or time would stay frozen in the
        // menu.
        Match.SetPaused(true);
        Host.StepFor(4);

        Assert.False(Match.InMatch || Match.Paused || Match.RoundsRunning || Match.Arena.Root.Exists() || stray.Exists());
        Assert.Equal(1, Clocks.TimeScale);
        Assert.Empty(ScreenGuard.FindAll<Fighter>());
        Assert.Empty(ScreenGuard.FindAll<Hud>());
        Assert.Contains("ОШИБКА: боец 'Stray' остался от прошлого матча — уничтожаю", Journal);
    }

    [Fact]
    public void The_menu_and_its_music_give_way_to_a_match_and_come_back_after_it_or_after_a_failed_start()
    {
        var menu = Assert.IsType<MainMenu>(Host.StartGame(Presentation.Full).Menu);
        (bool, MusicTrack, bool?) Screen() => (menu.Visible, Music.Current, Match.cameraRig?.Enabled);
        Assert.Equal((true, MusicTrack.Menu, false), Screen());

        Match.StartMatch(Modes.Training, Levels.Meadow, Heroes.Raccoon);
        Assert.Equal((false, MusicTrack.Battle, true), Screen());
        Match.ExitToMenu();
        Assert.Equal((true, MusicTrack.Menu, false), Screen());

        // The null hero makes the start fail with an exception. StartMatch must catch it, log it
        // once, tell the player and bring the menu back.
        Match.StartMatch(Modes.Training, Levels.Meadow, hero: null!);
        Assert.Equal((true, MusicTrack.Menu, false), Screen());
        Assert.False(Match.InMatch);
        Assert.Contains("Не удалось начать матч — попробуй ещё раз", Shown);
        Assert.StartsWith("[МАТЧ] StartMatch: матч не начался — NullReferenceException", Assert.Single(Host.Failures).Message);
        Host.ClearLog();
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_leaves_the_first_in_charge()
    {
        Start(Modes.Duel);
        var first = Match;
        // The pause makes the clock telling: a duplicate that reset the time scale while being
        // destroyed would leave 1 instead of 0.
        first.SetPaused(true);

        var second = new SceneObject("Second").Add<MatchManager>();
        Host.Step();

        Assert.False(second.Exists());
        Assert.Equal((first, 0), (Match, Clocks.TimeScale));
        Assert.Contains("ОШИБКА: второй MatchManager ('Second', сцена 'Game'), живой — 'Match'. Уничтожаю дубликат", Journal);
    }

    [Fact]
    public void Enemies_play_at_the_stored_level_and_follow_it_while_an_ally_stays_in_the_middle()
    {
        Host.StartGame(Presentation.None);
        // The level has to be stored before the match starts, because the bots' speeds are checked
        // right after it.
        GameSettings.BotLevel = 3;
        Match.StartMatch(Modes.Duo, Levels.Meadow, Heroes.Raccoon);
        StandStill();
        float[] Speeds() => [.. Match.Bots.Select(bot => MathF.Round(bot.moveScale, 2))];
        Assert.Equal([0.85f, 1, 1], Speeds());

        AwaitRound(1);
        // Slots 0 and 1 are the player and the ally, so the enemies win and drop from level 3 to
        // 2. That is two thirds of the way from 0.85 to 1, or 0.95, while the ally keeps 0.85.
        KnockOut(0, 1);
        Assert.Equal([0.85f, 0.95f, 0.95f], Speeds());
    }
}
