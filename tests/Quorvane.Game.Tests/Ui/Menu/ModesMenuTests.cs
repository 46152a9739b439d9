/*
 * Walks from the main screen to a match or a room through the mode, squad and level cards, and
 * checks which panel, question and mark the player meets on the way. The base constructor starts a
 * headless game for the test, so a test only clicks widgets by name, in the order a player would,
 * and reads back the menu's state or a label. The last test skips the clicking and draws a mini
 * map from a hand-made plan.
 */
using Quorvane.Engine.Input;
using Quorvane.Engine.Ui;

namespace Quorvane.Game.Tests;

public sealed class ModesMenuTests : MenuTest
{
    [Fact]
    public void The_chosen_match_starts_and_is_marked_when_the_player_comes_back()
    {
        var level = Levels.All[2];
        Click("PlayButton", "Mode_ffa10", "Squad_ffaduo", "No", $"Level_{level.id}");
        Assert.Equal((Modes.SurvivalDuo, level, false), (Match.Mode, Match.Level, Menu.Visible));
        Assert.False(Menu.ShowcaseActive || Menu.HandleBack());

        Do(Match.ExitToMenu);
        Click("PlayButton");
        // The squad modes have no card of their own here: the match ran as SurvivalDuo, yet the
        // frame belongs on the ffa10 card that led to it.
        Assert.Equal(["ffa10"], Modes.Menu.Select(mode => mode.id).Where(id => IsShown($"Mode_{id}/Frame")));

        Click("Mode_duel");
        // The mark on a level does not depend on the mode: it was played as a squad match and
        // still shows under the duel.
        Assert.Equal([level], Levels.All.Where(each => IsShown($"Level_{each.id}/Face/Last")));
    }

    [Fact]
    public void Training_starts_straight_from_the_main_screen()
    {
        Click("TrainingButton");

        Assert.Equal((Modes.Training, true, false), (Match.Mode, Match.InMatch, Menu.Visible));
    }

    [Theory]
    [InlineData("PlayButton", "ffa10", false)]
    [InlineData("PlayButton", "ffatrio", true)]
    [InlineData("FriendButton CreateRoom", "ffatrio", false)]
    public void Only_an_offline_squad_is_asked_about_a_friend(string wayIn, string mode, bool isAsked)
    {
        Click([.. wayIn.Split(' '), "Mode_ffa10", $"Squad_{mode}"]);

        // The question lies over the mode cards, so the panel is still "Modes" while it is open;
        // without it the click leads on to "Levels".
        Assert.Equal((isAsked, isAsked ? "Modes" : "Levels"), (Menu.FriendAskVisible, Menu.PanelName));
    }

    [Fact]
    public void A_question_keeps_the_pointer_off_the_cards_and_back_closes_only_the_question()
    {
        Click("PlayButton", "Mode_ffa10");
        // The squad question covers the cards, so a click on one of them throws instead of
        // landing.
        Assert.Throws<InvalidOperationException>(() => Host.Click("Mode_duel"));

        Click("Squad_ffatrio");
        Assert.StartsWith("Втроём: «Да»", TextOf("FriendAsk/Card/Face/Note"));
        Escape();
        // One step back drops the friend question and the squad choice beneath it together, but
        // stays on the mode cards.
        Assert.Equal(("Modes", false, false), (Menu.PanelName, Menu.FriendAskVisible, Menu.SquadChoiceVisible));
    }

    [Fact]
    public void A_yes_to_a_friend_carries_the_squad_mode_into_the_room_and_is_forgotten_on_the_main_screen()
    {
        Click("PlayButton", "Mode_ffa10", "Squad_ffaduo", "Yes");
        Assert.Equal("ВДВОЁМ", TextOf("ModeChip/Label"));

        Click("CreateRoom");
        Assert.Equal("ВЫБРАТЬ", TextOf("Play/Label"));
        Click("Level_meadow", "Card_Private");
        // The room request is the last one sent, and its body shows that the mode chosen before
        // the question survived the way through the online panel.
        Assert.Contains("\"mode\":\"ffaduo\",\"level\":\"meadow\",\"open\":false", Service.Requests[^1].Json);

        // The first Back leaves the room and the second reaches the main screen, which drops the
        // carried mode; the online panel then opens without its chip.
        Click("Back", "Back", "FriendButton");
        Assert.False(IsShown("ModeChip"));
    }

    [Theory]
    [InlineData("PlayButton", "ИГРАТЬ")]
    [InlineData("FriendButton CreateRoom", "ВЫБРАТЬ")]
    public void Arena_cards_show_one_map_each_and_the_size_of_the_larger_ones(string wayIn, string strip)
    {
        Click([.. wayIn.Split(' '), "Mode_duel"]);
        Assert.Equal(("", strip), (TextOf("Size"), TextOf("Play/Label")));

        Click("Back", "Mode_trio");
        var plan = MapPlans.For(Levels.Meadow, Modes.Trio);
        Assert.Equal($"{plan.width:0}×{plan.length:0} м", TextOf("Level_meadow/Face/Size"));
        Assert.Single(ScriptedInput.FindWidget("MapHolder").Children);
        // The same level and mode must give the very same plan object, so callers share it and
        // must not alter it.
        Assert.Same(MainMenu.PlanFor(Levels.Meadow, Modes.Trio), MainMenu.PlanFor(Levels.Meadow, Modes.Trio));
    }

    [Fact]
    public void A_mini_map_lays_the_arena_on_its_side_and_colours_the_players_team()
    {
        var holder = Ui.MakeRect("Holder", Menu.Node, Ui.Center, Vector2.Zero, new(420, 400));
        var plan = new MapPlan
        {
            level = Levels.Meadow,
            mode = Modes.Duo,
            width = 20,
            length = 40,
            stones = [new ArenaLayout.Piece(x: 3, z: 5, sx: 2, sy: 1, sz: 6)],
            spawns = [new(0, 0, -17), new(2, 0, -17), new(0, 0, 17)],
        };

        MainMenu.MiniMap(holder, plan);

        // The arena's length runs across and its width down, at 10 units a metre: z 5 gives offset
        // 50, x 3 gives -30, and the stone's 6 by 2 metres become 60 by 20.
        var stone = ScriptedInput.FindWidget("Holder/Map/Piece");
        Assert.Equal((new Vector2(50, -30), new Vector2(60, 20)), (stone.Offset, stone.Size));
        Assert.Equal(
            [Palette.Blue, Palette.Blue, Palette.Red],
            Enumerable.Range(0, 3).Select(index => ScriptedInput.FindWidget($"Map/Spawn{index}").Require<UiImage>().Color));
    }
}
