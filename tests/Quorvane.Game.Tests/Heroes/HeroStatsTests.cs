/*
 * Tests the pacing of statistics lines and the counters behind them. Since the counters are static
 * and carry over between tests, each test takes readings first and compares growth. The switches
 * are static too, and are turned off again through Afterwards.
 */
namespace Quorvane.Game.Tests;

/// <summary>The counters are never reset, so these tests look at how they grow.</summary>
public sealed class HeroStatsTests : HeroTest
{
    [Fact]
    public void A_line_is_due_at_most_every_five_seconds_and_only_after_a_change()
    {
        var pace = new StatsPace();
        Assert.True(pace.IsLineDue(0));
        Host.StepFor(4.9f);
        // A refusal does not use up the change: the same total of 1 is accepted 0.2 seconds later,
        // once five seconds have passed, and refused after that because it has not grown.
        Assert.False(pace.IsLineDue(1));
        Host.StepFor(0.2f);
        Assert.True(pace.IsLineDue(1));
        Host.StepFor(5.1f);
        Assert.False(pace.IsLineDue(1));
    }

    [Fact]
    public void Switched_on_counters_reach_the_log()
    {
        var (eagle, hedgehog) = (Spawn(Heroes.Eagle), Spawn(Heroes.Hedgehog, at: At(5, 0)));
        EnemyAt(0, 1.5f);
        var (pecks, volleys) = (EagleStats.Pecks, HedgehogStats.Volleys);
        Use(eagle, Second, Ahead);
        Use(hedgehog, Second, Ahead);
        // Play is needed here because the quills leave as a burst, and StepFor alone would not
        // fire the rest of the six volleys expected below.
        Play(hedgehog, 2);
        Assert.Empty(Lines("[EG]").Concat(Lines("[HH]")).Concat(Lines("[BURST]")));

        // The pecks and volleys happened while logging was off, yet they appear in the lines, so
        // counting does not depend on this switch.
        EagleStats.Enabled = HedgehogStats.Enabled = BurstStats.Enabled = true;
        Afterwards(() => EagleStats.Enabled = HedgehogStats.Enabled = BurstStats.Enabled = false);
        Host.StepFor(6);

        Assert.Contains($" клевков={pecks + 1} ", Assert.Single(Lines("[EG] t=2 ")));
        Assert.Contains($" залпов иголок={volleys + 6} ", Assert.Single(Lines("[HH] t=2 ")));
        Assert.Single(Lines("[BURST] t=2 "));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_gorilla_and_the_bulldog_are_counted_only_on_request(bool on, int growth)
    {
        GorillaStats.On = BulldogStats.On = on;
        Afterwards(() => GorillaStats.On = BulldogStats.On = false);
        var (gorilla, bulldog) = (Spawn(Heroes.Gorilla), Spawn(Heroes.Bulldog, at: At(3, 0)));
        EnemyAt(3, 1.5f);
        var before = Counters();

        // Use skips the charge, so this hook is refused and raises RightRefused. Fire charges for
        // 1.1 seconds first, and its hook raises Right. Each of the six counters thus grows by
        // exactly one when switched on.
        Use(gorilla, Second, Ahead);
        Fire(gorilla, Second, Ahead);
        Use(bulldog, Second, At(3, 5));
        Host.StepFor(1.2f);
        UseSuper(bulldog, Ahead);

        Assert.Equal(before.Select(count => count + growth), Counters());

        static int[] Counters() =>
        [
            GorillaStats.RightRefused, GorillaStats.Right,
            BulldogStats.Mines, BulldogStats.Stepped, BulldogStats.Barks, BulldogStats.Stunned,
        ];
    }
}
