/*
 * Checks the gate that decides whether a client's reported pose is believable. Each test starts
 * with a pose accepted at the origin at second 0, and the accepted position, saved metres and
 * clock then carry over from call to call, so the order of steps matters. Step and At build poses
 * along x only.
 */
namespace Quorvane.Game.Tests;

public class PoseGateTests
{
    private readonly PoseGate _gate = new();

    public PoseGateTests() => Assert.True(Step(x: 0, now: 0));

    /// <summary>
    /// The first step leaves 0.5 of the starting 4 metres, and 0.1 s then earns 1 m at scale 1.
    /// Scale 5 earns only 3 m and scale 0.1 still earns 0.3 m, so the scale is held between 0.3 and
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1.5f)]
    [InlineData(1.5f, 2)]
    [InlineData(5, 3.5f)]
    [InlineData(0.1f, 0.8f)]
    public void Steps_spend_metres_and_time_earns_them_at_the_fighters_speed(float speedScale, float budget)
    {
        Assert.True(Step(x: 3.5f, now: 0));
        Assert.True(_gate.Accept(At(3.5f), 0.1f, plan: null, airborne: false, speedScale, frozen: false));
        Assert.Equal(budget, _gate.Budget, precision: 4);
    }

    [Theory]
    [InlineData(0, 3.5f, false, "высота 3.5 м")]
    [InlineData(0, -0.4f, false, "под полом: высота -0.40 м")]
    [InlineData(0, 2.5f, true, "выше полёта: высота 2.50 м")]
    [InlineData(0, 2.5f, false, "в воздухе без полёта: высота 2.50 м")]
    [InlineData(22.5f, 0, false, "за краем карты (22.5; 0.0)")]
    [InlineData(21, -0.2f, false, "скачок на 21.0 м, бюджет 4.0 м")]
    [InlineData(float.NaN, 0, false, "числа вне пределов")]
    public void An_impossible_pose_is_refused_with_its_reason(float x, float y, bool airborne, string reason)
    {
        var plan = new MapPlan { level = Levels.Meadow, mode = Modes.Duel, width = 40, length = 40 };
        Assert.False(_gate.Accept(new NetPose { position = new(x, y, 0) }, 0, plan, airborne, 1, frozen: false));
        Assert.Equal((reason, 1), (_gate.LastReason, _gate.Rejected));
    }

    [Fact]
    public void A_client_that_insists_on_a_place_is_believed_but_not_twice_in_ten_seconds()
    {
        // Refusals starting at second 1 end in a resync at second 3, two seconds on. The next
        // resync waits until second 13, ten after the last.
        Assert.Equal([false, false, true], [Step(100, now: 1), Step(101, now: 2.9f), Step(101, now: 3)]);
        Assert.Equal((0, 1), (_gate.Budget, _gate.Resyncs));
        Assert.Equal([false, false, true], [Step(300, now: 4), Step(300, now: 12.9f), Step(300, now: 13)]);
    }

    [Fact]
    public void Saved_metres_are_capped_but_a_grant_goes_on_top()
    {
        Step(0, now: 100);
        NetMatch.GateDash(_gate, distance: 6, end: default, now: 100, seconds: 0.3f);
        Step(0, now: 101);
        Assert.Equal(87, _gate.Budget);
        _gate.CapBudget(4);
        Assert.False(Step(5, now: 101));
    }

    [Fact]
    public void A_round_starts_anywhere_and_survival_forgives_its_first_seconds()
    {
        _gate.Reset(now: 10, grace: true);
        // Jumps of 100 and 200 m pass inside the five seconds of grace, which end exactly at
        // second 15.
        Assert.Equal([true, true, false], [Step(100, now: 10), Step(-100, now: 14.9f), Step(100, now: 15)]);
    }

    [Fact]
    public void A_stunned_fighter_stays_put_and_comes_out_with_little_saved()
    {
        Step(0, now: 10);
        Assert.Equal([false, true], [Step(1.2f, now: 10, frozen: true), Step(0.8f, now: 11, frozen: true)]);
        Assert.Equal((1, 0), (_gate.FrozenDrops, _gate.Rejected));
        // From 0.8, a step of 4.2 m fails and one of 3.9 m passes, although ten seconds had been
        // saved before the stun.
        Assert.Equal([false, true], [Step(5, now: 11), Step(4.7f, now: 11)]);
    }

    [Fact]
    public void A_fighter_stunned_in_a_dash_may_finish_it_but_not_go_back()
    {
        NetMatch.GateDash(_gate, distance: 6, end: new(6, 0, 0), now: 0, seconds: 0.3f);
        Assert.Equal([true, false, true, false], [Held(3), Held(1), Held(6.5f), Held(7.5f)]);

        _gate.Displace(new(8, 0, 0), now: 0.2f, seconds: 0.2f, alongPath: false);
        // With alongPath false only the surroundings of the new end count, so even the pose last
        // accepted, 6.5, is refused.
        Assert.Equal([false, true], [Held(6.5f), Held(7.5f)]);

        bool Held(float x) => Step(x, now: 0.1f, frozen: true);
    }

    [Fact]
    public void A_carried_fighter_follows_its_owl_for_free()
    {
        Assert.Equal([true, false], [Carried(30, owlX: 33), Carried(30, owlX: 35)]);
        // The owl flies at height 2, yet the distance reads 5.0, so it is measured flat.
        Assert.Equal((true, "несёт сова: поза в 5.0 м от неё"), (_gate.LastFrozen, _gate.LastReason));
        // The free ride moved the accepted position to 30: 5 m from there is too far, 3 m is not.
        Assert.Equal([false, true], [Step(35, now: 1), Step(33, now: 1)]);

        bool Carried(float x, float owlX) => _gate.Accept(At(x), 1, plan: null, airborne: false, 1, frozen: true, new Vector3(owlX, 2, 0));
    }

    [Fact]
    public void A_relayed_velocity_is_flat_and_no_faster_than_the_fighter() =>
        Assert.Equal(new Vector3(0, 0, 15), PoseGate.Tame(new NetPose { velocity = new(0, 9, 50) }, speedScale: 1.5f).velocity);

    private static NetPose At(float x) => new() { position = new(x, 0, 0) };

    private bool Step(float x, float now, bool frozen = false) =>
        _gate.Accept(At(x), now, plan: null, airborne: false, speedScale: 1, frozen);
}
