/*
 * Checks the hero on the menu's pedestal: where the camera puts it, how a pointer turns it, and
 * what the menu restores when it hides. Pointer events reach the drag area, which feeds Menu.Spin;
 * a test then steps the clock and reads the spin's velocity or the model's yaw. Time matters
 * throughout, since a release is followed by a rest and only then by the slow spin.
 */
using Quorvane.Engine.Input;

namespace Quorvane.Game.Tests;

public sealed class ShowcaseTests : MenuTest
{
    /// <summary>
    /// The base constructor has already started the game; from here on a step lasts a sixtieth of a
    /// second, fine enough for the timings below.
    /// </summary>
    public ShowcaseTests() => Host.Dt = 1f / 60;

    private static Camera View => Camera.Main ?? throw new InvalidOperationException("The game has no camera.");

    private float Yaw => Menu.ShowcaseModel?.LocalRotation.Yaw ?? float.NaN;

    /// <summary>
    /// The last two numbers are the edges, in pixels, of the space beside the panel: 20 and 620 put
    /// the pedestal's middle at 320.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, "", 30, 1085)]
    [InlineData(1920, 1080, "SkinsButton", 20, 620)]
    [InlineData(1920, 1440, "HeroesButton Hero_raccoon", 770, 1390)]
    public void The_pedestal_glides_to_the_middle_of_the_space_that_a_panel_leaves(int width, int height, string way, int left, int right)
    {
        Display.Resize(width, height);
        Click(way.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Host.StepFor(1.5f);

        Assert.Equal((left + right) / 2f, ScreenX(Vector3.Zero), 1.0);
        // A point one unit to the left must lie at least 250 pixels from the middle, so the
        // pedestal is large enough, yet not past the free edge.
        Assert.InRange(ScreenX(Vector3.Left), left, (left + right) / 2 - 250);

        float ScreenX(Vector3 local) => View.WorldToViewport(MainMenu.ShowcaseOrigin + local).X * width;
    }

    [Fact]
    public void A_drag_turns_the_hero_who_then_rests_and_later_spins_on_by_itself()
    {
        Host.PressPointer(new Vector2(100, 400));
        var before = Yaw;
        Host.MovePointer(new Vector2(100 + Display.Width / 4f, 400));
        // Holding still before letting go leaves no speed for a fling. A quarter of the screen's
        // width then amounts to exactly a quarter turn.
        Host.StepFor(0.15f);
        Host.ReleasePointer();
        Host.StepFor(2.4f);
        Assert.Equal(-90, Scalar.DeltaAngle(before, Yaw), 0.1);

        Host.StepFor(1.1f);
        // The velocity is still climbing towards the 40 at which the spin settles. It is positive
        // although the drag turned the hero the other way, because only a fling changes the
        // direction.
        Assert.Equal(30, Menu.Spin.Velocity, 1.0);
    }

    [Fact]
    public void A_fling_is_capped_dies_down_and_sets_the_way_of_the_spin()
    {
        Host.Drag(new Vector2(100, 400), new Vector2(600, 400));
        Host.ReleasePointer();
        Host.Step(59);
        // The fling starts at the cap of 540 degrees a second and fades by a factor of e^-4 in
        // about a second, which leaves roughly 9.9.
        Assert.Equal(-540 * MathF.Exp(-4), Menu.Spin.Velocity, 0.1);

        Host.StepFor(3);
        Assert.Equal(-40, Menu.Spin.Velocity);
    }

    [Fact]
    public void A_second_pointer_neither_turns_the_hero_nor_lets_go_of_it()
    {
        var area = ScriptedInput.FindWidget("ShowcaseDrag").Require<ShowcaseDragArea>();
        // Pointer 1 takes hold directly, so the host's own pointer below comes second and must be
        // ignored, its release included.
        area.OnPress(new(Id: 1, Vector2.Zero));
        var before = Yaw;

        Host.Drag(new Vector2(100, 400), new Vector2(600, 400));
        Host.ReleasePointer();
        Assert.True(Menu.Spin.Held);
        Assert.Equal(before, Yaw, 0.01);

        Do(Menu.OpenHeroes);
        Assert.False(Menu.Spin.Held);
    }

    [Fact]
    public void While_a_trick_plays_neither_a_finger_nor_the_spin_turns_the_hero_and_the_rest_before_the_spin_begins_after_it()
    {
        Click("HeroesButton", "Hero_bee", "MainAction");
        Host.StepFor(0.3f);
        var row = Display.Height * 0.6f;
        // The heroes panel leaves its free space right of the middle, so the drag has to begin
        // there to reach the hero.
        Host.Drag(new Vector2(Display.Width * 0.55f, row), new Vector2(Display.Width * 0.8f, row));
        Host.ReleasePointer();
        Assert.Equal((true, false, 0f), (Menu.TrickPlaying, Menu.Spin.Held, Menu.Spin.Velocity));

        Assert.True(Host.StepUntil(() => !Menu.TrickPlaying, maxSeconds: 2));
        Host.StepFor(2.4f);
        // The rest is counted from the end of the trick, not from the release, so after 2.4
        // seconds the hero still stands.
        Assert.Equal(0, Menu.Spin.Velocity);
    }

    [Fact]
    public void Hiding_the_menu_gives_back_the_projection_and_the_sun_as_they_were_before_the_first_showing()
    {
        var sun = World.FindFirst<SunLight>() ?? throw new InvalidOperationException("The game has no sun.");
        Do(Menu.Hide);
        sun.Intensity = 3;

        Do(Menu.Show);
        // The second Show must not take the menu's own sun and projection for the ones to restore;
        // otherwise Hide would leave the intensity at 1.2 instead of 3.
        Do(Menu.Show);
        Assert.Equal(1.2f, sun.Intensity);
        // M31 is the sideways shift of an off-centre projection, and 0 means a centred view.
        Assert.NotEqual(0, View.Projection.M31);

        Do(Menu.Hide);
        Assert.Equal((3, 0, false), (sun.Intensity, View.Projection.M31, Menu.ShowcaseActive));
    }

    [Fact]
    public void The_same_outfit_is_not_built_twice()
    {
        var model = Menu.ShowcaseModel;

        Click("SkinsButton", "Tab3", "Card1", "Back");

        Assert.Same(model, Menu.ShowcaseModel);
    }
}
