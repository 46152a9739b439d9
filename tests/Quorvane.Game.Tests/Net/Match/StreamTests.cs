/*
 * Exercises the pieces that turn an uneven stream of messages into steady play, without a server
 * or a scene. Received poses are buffered and replayed late, running numbers sort out stale
 * messages, monsters are thinned out before they are sent, and the follow-up shots of a burst are
 * held back until their throw is active. Where time matters it is passed in as plain seconds, so a
 * case can land just before or just after a limit.
 */
namespace Quorvane.Game.Tests;

public class StreamTests
{
    [Theory]
    [InlineData(1.0f, 0.25f, 0, 350)]
    [InlineData(1.125f, 0.25f, 0.5f, 360)]
    [InlineData(1.3f, 0.25f, 2.5f, 10)]
    [InlineData(1.5f, 0.25f, 3.5f, 10)]
    [InlineData(1.5f, 0, 1, 10)]
    public void Poses_are_played_late_between_their_neighbours_and_guessed_only_briefly(float now, float guess, float x, float yaw)
    {
        // Sampling runs 0.1 s behind now. At 1.125 it looks at 1.025, halfway between the two
        // poses: x is 0.5 and yaw goes the short way from 350 through 360 to 10. At 1.3 it is 0.15
        // s past the last pose, so a speed of 10 adds 1.5. At 1.5 the guess stops at its 0.25 s
        // limit and adds 2.5.
        var buffer = new PoseBuffer();
        buffer.Push(new NetPose { yaw = 350, sequence = 1 }, receivedAt: 1);
        buffer.Push(new NetPose { position = Vector3.Right, yaw = 10, velocity = new(10, 0, 0), sequence = 2 }, receivedAt: 1.05f);
        Assert.False(buffer.Push(new NetPose { sequence = 1 }, receivedAt: 1.06f));

        Assert.True(buffer.Sample(now, out var position, out var facing, out _, guess));
        Assert.Equal(x, position.X, precision: 3);
        Assert.Equal(yaw, facing, precision: 2);
    }

    [Fact]
    public void A_heap_of_poses_keeps_its_order_and_only_the_newest_sixteen()
    {
        var buffer = new PoseBuffer();
        // Poses that arrive at the same moment are spaced 1 ms apart, so number n is played at 1 +
        // (n - 1) / 1000. Sampling at 1.1045 - 0.1 = 1.0045 therefore falls between numbers 5 and
        // 6. Number 1 is pushed out by the seventeenth.
        for (ushort number = 1; number <= 17; number++) buffer.Push(new NetPose { position = new(number, 0, 0), sequence = number }, 1);
        buffer.Sample(now: 0, out var oldest, out _, out _, 0);
        buffer.Sample(now: 1.1045f, out var between, out _, out _, 0);
        Assert.Equal(2, oldest.X);
        Assert.Equal(5.5f, between.X, precision: 2);
    }

    [Theory]
    [InlineData(65535, 1, true)]
    [InlineData(1, 65535, false)]
    [InlineData(8, 8, false)]
    [InlineData(1, 32769, false)]
    public void Running_numbers_wrap(ushort first, ushort second, bool accepted)
    {
        // A number is newer when its distance from the last one, modulo 65536, lies between 1 and
        // 32767. From 65535 to 1 that is 2; from 1 to 32769 it is 32768, just too far.
        var gate = new SequenceGate();
        Assert.Equal((true, accepted), (gate.Accept(first), gate.Accept(second)));
    }

    [Theory]
    [InlineData(0.01f, 255, 0.9f, false)]
    [InlineData(0.01f, 255, 1, true)]
    [InlineData(0.03f, 255, 0.1f, true)]
    [InlineData(0, 254, 0.1f, true)]
    public void A_monster_is_sent_when_it_changes_or_once_a_second(float x, byte health, float now, bool sent)
    {
        var filter = new MonsterSendFilter();
        Assert.True(filter.ShouldSend(new NetMonster { health = 255 }, now: 0));
        Assert.Equal(sent, filter.ShouldSend(new NetMonster { x = x, health = health }, now));
    }

    [Fact]
    public void Follow_ups_wait_for_their_throw_and_then_fire_in_order()
    {
        var regular = Heroes.Squirrel.MakeLoadout().regular;
        var inbox = new NetBurstInbox();
        // The second 2 is a duplicate and 4 goes beyond the cap of 3, so shots 1, 2 and 3 are
        // left, whatever order they came in.
        foreach (var index in new byte[] { 2, 1, 2, 3, 4 }) inbox.Add(new(default, slot: 0, index, gen: 1, at: 0), cap: 3);

        // The shots are 5 s old here, far past the grace of 0.6 s, and still survive because their
        // throw is pending.
        Assert.False(inbox.Take(regular, executed: 0, active: null, activeGen: 0, due: true, pending: true, now: 5, grace: 0.6f, out _));
        Assert.Equal([0, 1, 2, 3, 0], [Next(due: false), Next(), Next(), Next(), Next()]);

        // This shot belongs to generation 2 while 1 is active and nothing is pending. At 0.7 s old
        // it has outlived the grace, so Take discards it and the inbox ends up empty.
        inbox.Add(new(default, slot: 0, index: 1, gen: 2, at: 4.3f), cap: 3);
        Assert.Equal((0, 0), (Next(), inbox.Count));

        int Next(bool due = true) =>
            inbox.Take(regular, 1, regular[0], 1, due, pending: false, now: 5, 0.6f, out var shot) ? shot.index : 0;
    }

    [Theory]
    [InlineData(0.6f, 0, 0.6f)]
    [InlineData(0.61f, 0, -1)]
    [InlineData(0, 1, 1.02f)]
    [InlineData(0, 1.01f, -1)]
    [InlineData(0.1f, 0.3f, 0.1f)]
    public void An_early_throw_waits_a_little_or_is_refused(float cooldown, float busy, float wait) =>
        Assert.Equal(wait, NetMatch.ThrowDelay(cooldown, busy), precision: 4);
}
