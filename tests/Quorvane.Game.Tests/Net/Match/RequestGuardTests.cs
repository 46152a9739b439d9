/*
 * Checks what the server asks of a request before acting on it: how often a client may call, and
 * whether poses, walls and rosters have possible values. The limiter keeps its state per client
 * through a test, so calls are made in order of time.
 */
namespace Quorvane.Game.Tests;

public class RequestGuardTests
{
    private readonly RateLimiter _limiter = new();

    [Fact]
    public void Requests_and_poses_each_have_a_burst_and_a_rate_of_their_own()
    {
        Assert.Equal(60, Allowed(RpcKind.Control, calls: 61, now: 0));
        Assert.Equal(100, Allowed(RpcKind.Pose, calls: 101, now: 0));
        // A second earns 30 control calls and 50 poses, half of each burst or less than a full
        // refill, and neither kind spends the other's.
        Assert.Equal(30, Allowed(RpcKind.Control, calls: 31, now: 1));
        Assert.Equal(50, Allowed(RpcKind.Pose, calls: 51, now: 1));
    }

    [Fact]
    public void Twenty_denials_in_two_seconds_end_a_client_until_it_is_forgotten()
    {
        // One hello passes in each batch, leaving 19 denials at second 0 and 19 at 2.1. They are
        // too far apart to add up, so the next denial at 2.2 is the twentieth.
        Allowed(RpcKind.Hello, calls: 20, now: 0);
        Allowed(RpcKind.Hello, calls: 20, now: 2.1f);
        Assert.Equal((false, 38), (_limiter.Kicked(1), _limiter.DroppedCount(1)));

        Assert.Equal(RateVerdict.Kick, _limiter.Check(1, RpcKind.Hello, 2.2f, stalled: false));
        // The kick does not wear off: a minute later even a pose, a kind not used before, is
        // refused.
        Assert.Equal((0, 39), (Allowed(RpcKind.Pose, calls: 1, now: 60), _limiter.DroppedCount(1)));
        _limiter.Forget(1);
        Assert.Equal(1, Allowed(RpcKind.Pose, calls: 1, now: 60));
    }

    [Fact]
    public void Hasty_team_requests_and_the_heap_after_a_stall_are_dropped_but_forgiven()
    {
        Assert.Equal(1, Allowed(RpcKind.Team, calls: 50, now: 0));
        Assert.Equal(10, Allowed(RpcKind.Control, calls: 10, now: 0));
        _limiter.NoteStall(5);
        Assert.Equal(100, Allowed(RpcKind.Pose, calls: 500, now: 5.9f));
        // Neither the 49 team requests nor the 400 poses refused 0.9 s after the stall count as
        // dropped.
        Assert.Equal((false, 0), (_limiter.Kicked(1), _limiter.DroppedCount(1)));
    }

    [Theory]
    [InlineData(500, -60, true)]
    [InlineData(500.001f, 0, false)]
    [InlineData(0, 60.001f, false)]
    [InlineData(float.NaN, 0, false)]
    [InlineData(0, float.NegativeInfinity, false)]
    public void A_pose_is_sane_up_to_its_bounds(float x, float speed, bool sane) =>
        Assert.Equal(sane, NetSanity.IsSane(new NetPose { position = new(x, 0, 0), velocity = new(0, 0, speed) }));

    /// <summary>
    /// A full 6 by 6 wall passes with first id 999,999, so the limit applies to the first id and
    /// not to the last block's.
    /// </summary>
    [Theory]
    [InlineData(6, 6, 999_999, true)]
    [InlineData(37, 1, 0, false)]
    [InlineData(0, 3, 0, false)]
    [InlineData(3, 3, 1_000_000, false)]
    public void A_wall_is_sane_up_to_its_bounds(byte columns, byte rows, int firstId, bool sane) =>
        Assert.Equal(sane, NetSanity.IsSane(new NetWall { columns = columns, rows = rows, firstId = firstId, blockSize = Vector3.One }));

    [Theory]
    [InlineData(2, 2, 2, null)]
    [InlineData(1, 2, 2, "людей 2, клиентов 1 (не совпадает или больше 64)")]
    [InlineData(2, 1, 2, "сторон 1 при людях 2")]
    [InlineData(2, 2, 3, "признаков обмена 3 при людях 2")]
    public void A_misshapen_roster_says_what_is_wrong(int clients, int sides, int swaps, string? fault) =>
        Assert.Equal(fault, NetSanity.RosterShape(new NetPlayerInfo[2], new ulong[clients], new byte[sides], new byte[swaps]));

    /// <summary>
    /// Makes all calls as client 1 at one moment, so nothing is earned between them and the result
    /// is what was left in the allowance.
    /// </summary>
    private int Allowed(RpcKind kind, int calls, float now) =>
        Enumerable.Range(0, calls).Count(_ => _limiter.Check(1, kind, now, stalled: false) == RateVerdict.Allow);
}
