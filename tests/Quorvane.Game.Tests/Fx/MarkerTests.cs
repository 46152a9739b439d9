/*
 * Checks the markers that hang on fighters and monsters: poison and smoke bubbles, stun stars, the
 * haste trail, the sky target and the hunt ring. A test starts a status, and DrawnAfter advances
 * the time and counts the pieces being drawn. Fighters come from Bare without a model, so a
 * renderer found on one belongs to a marker.
 */
namespace Quorvane.Game.Tests;

public sealed class MarkerTests : EffectTest
{
    /// <summary>
    /// Both effects last 2 seconds, like the stun below, so one pair of times suits all three
    /// statuses.
    /// </summary>
    private static readonly BombSpec Fumes = new() { poisonDamage = 2, poisonSeconds = 2, smokeHealPerSecond = 1, smokeSeconds = 2 };

    private static readonly Dictionary<string, Action<Fighter>> Statuses = new()
    {
        ["Bubble"] = fighter => fighter.ApplyPoison(Fumes, attacker: null),
        ["SmokeBubble"] = fighter => fighter.ApplyHealSmoke(Fumes, healer: null),
        ["Star"] = fighter => fighter.Stun(2),
    };

    [Theory]
    [InlineData("Bubble", 6)]
    [InlineData("SmokeBubble", 5)]
    [InlineData("Star", 3)]
    public void A_marker_shows_while_its_status_lasts_is_reused_and_goes_out_at_death(string piece, int count)
    {
        var fighter = Bare();
        Statuses[piece](fighter);
        // Still complete at 1.9 seconds and gone at 2.1, just past the end of the status.
        Assert.Equal(count, DrawnAfter(1.9f, piece));
        Assert.Equal(0, DrawnAfter(0.2f, piece));

        Statuses[piece](fighter);
        // The same number as the first time: a second set of pieces beside the old one would
        // double it.
        Assert.Equal(count, DrawnAfter(0.1f, piece));
        fighter.TakeDamage(10000, attacker: null, chargesSuper: false);
        Assert.Equal(0, DrawnAfter(0.1f, piece));
    }

    [Theory]
    [InlineData("Bubble")]
    [InlineData("SmokeBubble")]
    [InlineData("Star")]
    public void A_marker_never_gives_a_hidden_fighter_away(string piece)
    {
        var fighter = Bare();
        fighter.SetVisible(false);
        // The status begins while the fighter is hidden, which covers a marker created in hiding.
        // Hiding the fighter again below covers one that is already showing.
        Statuses[piece](fighter);
        Host.Step(2);
        Assert.DoesNotContain(Renderer.Running, renderer => renderer.Node.IsWithin(fighter.Node));

        fighter.SetVisible(true);
        Assert.NotEqual(0, DrawnAfter(0.1f, piece));

        fighter.SetVisible(false);
        Host.Step(2);
        Assert.DoesNotContain(Renderer.Running, renderer => renderer.Node.IsWithin(fighter.Node));
    }

    [Fact]
    public void A_hasted_runner_leaves_a_trail_that_dies_away_afterwards()
    {
        var fighter = Bare();
        fighter.StartHaste(1.2f, seconds: 0.5f);
        MotorOf(fighter).SetMove(Vector3.Right);
        var trail = The("HasteTrail").Require<TrailRenderer>();

        // Runs the time up to just before the end of the haste, and makes sure on the way that
        // haste shows no poison bubbles.
        Assert.Equal(0, DrawnAfter(0.45f, "Bubble"));
        Assert.InRange(trail.Bounds.Size.X, 2, 3.5f);
        Host.StepFor(0.5f);
        Assert.Equal(0, trail.PointCount);
    }

    [Theory]
    [InlineData(false, 2.15f)]
    [InlineData(true, 2.3f)]
    public void Stars_circle_over_a_stunned_head_from_the_first_frame(bool monster, float height)
    {
        if (monster) MonsterAt(4, 4).Stun(1);
        else Bare().Stun(1);

        Assert.Equal(3, DrawnAfter(0, "Star"));
        Assert.Equal(3, DrawnAfter(0.5f, "Star"));
        // The stars bob, so their height may stray 0.061 from the middle, which is higher for a
        // monster than for a fighter.
        Assert.All(Named("Star"), star => Assert.InRange(star.LocalPosition.Y, height - 0.061f, height + 0.061f));
        Assert.Equal(0, DrawnAfter(0.6f, "Star"));
    }

    /// <summary>
    /// Of 2 seconds in the sky, 1.1 are left at the first check and the green is still full. At the
    /// second 0.9 are left and it has dropped to 0.55. After 2.1 seconds both the object and its
    /// material must be gone.
    /// </summary>
    [Fact]
    public void The_sky_target_follows_the_jumper_reddens_for_the_last_second_and_goes_on_landing()
    {
        var monkey = Bare(Heroes.Monkey);
        monkey.StartSky(new BombSpec { skySeconds = 2 }, authoritative: false);
        var target = The("Target");
        var material = target.Require<Renderer>().Material;
        // Moved after the target was made, so the target has to follow.
        MotorOf(monkey).Place(At(3, 4));

        Host.StepFor(0.9f);
        Near.Equal(new Vector3(3, 0.04f, 4), target.Position);
        // Half the scale is the radius, which may pulse by 4% around the real landing radius.
        Assert.InRange(target.LocalScale.X / 2 / monkey.SkyRadius, 0.96f, 1.04f);
        Assert.Equal(1, material?.BaseColor.G);
        Host.StepFor(0.2f);
        Assert.Equal(0.55f, material?.BaseColor.G);
        Host.StepFor(1);
        Assert.False(target.Exists() || material.Exists());
    }

    [Fact]
    public void One_hunt_ring_circles_the_nearest_prey_hides_without_any_and_ends_with_the_hunt()
    {
        var (mosquito, prey) = (Bare(Heroes.Mosquito), Bare(side: 1, at: At(10, 5)));
        mosquito.StartFlight(mosquito.bombs.super);
        MosquitoFx.ShowHuntRing(mosquito);
        // Asked for twice on purpose; a second ring would make The fail.
        MosquitoFx.ShowHuntRing(mosquito);

        Assert.Equal(1, DrawnAfter(0.1f, "HuntRing"));
        var points = The("HuntRing").Require<LineRenderer>().Points.ToArray();
        // The 48 points lie about 4 units from the prey, not from the mosquito.
        Assert.Equal(48, points.Count(point => Vector3.Distance(point, At(10, 5)) is > 3.87f and < 4.13f));

        prey.Node.DestroyNow();
        Assert.Equal(0, DrawnAfter(0.1f, "HuntRing"));
        mosquito.EndHunt();
        Host.Step();
        Assert.Empty(Named("HuntRing"));
    }

    /// <summary>
    /// Counts running renderers rather than objects, so a marker kept for reuse but switched off
    /// counts as zero. Each call moves the clock on, so times in one test add up.
    /// </summary>
    private int DrawnAfter(float seconds, string piece)
    {
        Host.StepFor(seconds);
        return Renderer.Running.Count(renderer => renderer.Node.Name == piece);
    }
}
