/*
 * Plays through a hero's page: choosing with a trick, buying heroes and looks, reading about
 * abilities and trying a hero in training. Tests start on the main screen with Raccoon chosen and
 * move on by clicks, while time passes only as the host steps. Results are checked both on the
 * page and in the settings and banks behind it, so that a preview is told apart from a real
 * change.
 */
using Quorvane.Engine.Input;
using Quorvane.Engine.Ui;

namespace Quorvane.Game.Tests;

public sealed class HeroPageTests : MenuTest
{
    /// <summary>
    /// Read afresh at each use, because a change of look or hero can put another object on the
    /// pedestal.
    /// </summary>
    private SceneObject Model => Menu.ShowcaseModel ?? throw new InvalidOperationException("No hero is on the pedestal.");

    [Fact]
    public void A_hero_is_chosen_when_its_trick_ends_and_a_second_press_does_not_restart_it()
    {
        Click("HeroesButton", "Hero_bee", "MainAction");
        Host.StepFor(0.6f);
        Assert.True(Model.LocalPosition.Y > 0.5f);
        Assert.Equal(Heroes.Raccoon, GameSettings.Hero);

        Click("MainAction");
        // The trick was still running after 0.6 s, so one restarted by the second press could not
        // end within another 0.6 s.
        Assert.True(Host.StepUntil(() => Menu.PanelName == "Main", maxSeconds: 0.6f));

        // Drops the values held in memory, so the hero below is read from what was saved.
        Preferences.Forget();
        Assert.Equal(Heroes.Bee, GameSettings.Hero);
        Near.Equal(new Vector3(0, 0.26f, 0), Model.LocalPosition);
        Assert.Equal(0, MenuTricks.AlignDelta(Model.LocalRotation.Yaw), 0.5);
    }

    [Theory]
    [InlineData("Back")]
    [InlineData("Look1")]
    public void An_interrupted_trick_chooses_nobody_and_leaves_the_model_upright(string interruption)
    {
        Click("HeroesButton", "Hero_bee", "MainAction");
        Host.StepFor(0.5f);

        Click(interruption);
        // Long enough for the trick to have ended by itself, had the interruption not stopped it.
        Host.StepFor(1.5f);

        Assert.Equal((Heroes.Raccoon, false), (GameSettings.Hero, Menu.TrickPlaying));
        Near.Equal(Vector3.Up, Model.Up);
        Near.Equal(new Vector3(0, 0.26f, 0), Model.LocalPosition);
    }

    [Fact]
    public void The_gorillas_landing_shakes_the_camera_which_then_stands_where_it_stood()
    {
        Do(() => Skins.BuyHero(Heroes.Gorilla));
        Click("HeroesButton", "Hero_gorilla");
        // The camera is put in its place at once, or its glide towards the hero would be counted
        // as shaking.
        Do(Menu.PlaceCameraNow);
        var camera = Assert.IsType<Camera>(Camera.Main).Node;
        var rest = camera.Position;
        Click("MainAction");

        List<float> jolts = [];
        for (; Menu.TrickPlaying; Host.Step()) jolts.Add(Vector3.Distance(rest, camera.Position));

        Assert.InRange(jolts.Max(), 0.005f, 0.07f);
        // Distances are not negative, so a sum of zero means that both the first and the last
        // frame find the camera at rest.
        Assert.Equal(0, jolts[0] + jolts[^1], 0.001);
    }

    [Fact]
    public void A_long_frame_does_not_swallow_the_trick_and_without_tricks_the_choice_is_instant()
    {
        Click("HeroesButton", "Hero_penguin", "MainAction");
        Host.Dt = 0.3f;
        // Ten frames of 0.3 s make 3 s, yet the trick must still be running: a long frame advances
        // it by less than its full time.
        Host.Step(10);
        Assert.True(Menu.TrickPlaying);

        MainMenu.TricksEnabled = false;
        Click("Back", "Hero_penguin", "MainAction");
        Assert.Equal(("Main", Heroes.Penguin), (Menu.PanelName, GameSettings.Hero));
    }

    [Fact]
    public void A_locked_hero_names_the_missing_cups_and_is_bought_once_there_are_enough()
    {
        // Leaves 3 cups against a price of 10, hence the 7 missing in the notice.
        Do(() => CupBank.Spend(CupBank.Total - 3));
        Click("HeroesButton", "Hero_owl", "MainAction");
        Assert.Equal("НУЖНО 10", Menu.PageMainText);
        Assert.Equal("Не хватает 7 кубков — кубки дают за онлайн-матчи («С другом»)", TextOf("Notice"));

        // 3 + 8 = 11 cups, and the open page must follow without being opened again. Buying takes
        // 10, leaves 1 and chooses the hero on the spot.
        Do(() => CupBank.Add(8));
        Assert.Equal("КУПИТЬ 10", Menu.PageMainText);
        Click("MainAction");

        Assert.Equal(("HeroPage", "ВЫБРАН", 1, Heroes.Owl), (Menu.PanelName, Menu.PageMainText, CupBank.Total, GameSettings.Hero));
        Assert.False(IsShown("NamePlate/Lock"));
    }

    [Fact]
    public void A_look_is_previewed_for_free_and_worn_only_when_paid_for()
    {
        Do(() => StarBank.Spend(StarBank.Total - 100));
        Click("HeroesButton", "Hero_raccoon");
        var plain = Model;
        Assert.Equal("", Menu.PageLookActionText);

        Click("Look2", "LookAction");
        // The look is put on the model although its 150 stars are more than the 100 at hand; the
        // refused purchase costs nothing.
        Assert.NotSame(plain, Model);
        Assert.Equal(("НУЖНО ★ 150", 100), (Menu.PageLookActionText, StarBank.Total));

        Click("Look1");
        Assert.Equal("КУПИТЬ ★ 60", Menu.PageLookActionText);
        Click("LookAction", "Look0");
        // Look1 is worn as soon as it is paid for, 100 - 60 = 40. Selecting Look0 afterwards only
        // previews it, so Look1 keeps its status.
        Assert.Equal(("НАДЕТО", "НАДЕТЬ", 40), (TextOf("Look1/Face/Status"), Menu.PageLookActionText, StarBank.Total));

        // Choosing the hero while the unpaid Look2 is previewed must leave the bought look on.
        Click("Look2", "MainAction");
        Assert.Equal(("Main", "raccoon.gloves.boxing"), (Menu.PanelName, HeroFacts.WornLook(Heroes.Raccoon)?.id));
    }

    [Fact]
    public void A_medallion_tells_about_its_ability_until_it_is_pressed_again()
    {
        Click("HeroesButton", "Hero_raccoon", "Ability2");
        Assert.Equal(("Мегабомба · супер", Heroes.Raccoon.shotNotes[2]), (TextOf("AboutTitle"), Menu.PageAboutText));

        Click("Ability2");
        Assert.Equal(("О бойце", Heroes.Raccoon.about), (TextOf("AboutTitle"), Menu.PageAboutText));
    }

    [Theory]
    [InlineData("snake", "СУПЕР · копится 40 с")]
    [InlineData("bull", "СУПЕР")]
    public void A_super_names_its_charge_time_only_when_it_has_one(string hero, string caption)
    {
        Do(() => Menu.OpenHeroPage(Heroes.ById(hero)));

        Assert.Equal(caption, TextOf("Ability2/Caption"));
    }

    [Fact]
    public void Five_looks_share_the_row_that_two_do_not_fill()
    {
        Click("HeroesButton", "Hero_panda");
        // Two cards keep their full width of 140; with five, each narrows to 121.6 to fit the same
        // row.
        Assert.Equal((2, 258, 140), (Menu.PageLookCount, Card("Look1").Offset.X, Card("Look1").Width));

        Click("Back", "Hero_snake");
        Assert.Equal(121.6f, Card("Look4").Width, 0.01);

        static UiRect Card(string name) => ScriptedInput.FindWidget(name);
    }

    [Fact]
    public void A_locked_hero_can_be_tried_in_training_without_becoming_the_chosen_one()
    {
        Click("HeroesButton", "Hero_owl", "TryButton");

        Assert.Equal((Modes.Training, Heroes.Owl), (Match.Mode, Match.Player?.hero));
        Assert.Equal((false, Heroes.Raccoon), (Menu.Visible, GameSettings.Hero));
    }
}
