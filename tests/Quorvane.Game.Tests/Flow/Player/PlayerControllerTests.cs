/*
 * Drives the player by keys and sticks and checks what reaches the motor, the weapon, the walls
 * and the camera. Play puts the hero, its controller and the HUD together, so settings that a test
 * needs are usually chosen before it. Input then goes in through Host, frames are stepped, and
 * releasing the key or pointer is what fires an aimed weapon. Tests of the landing point use
 * PlayRanged, which records targets in _aimed.
 */
using Quorvane.Engine.Input;

namespace Quorvane.Game.Tests;

public sealed class PlayerControllerTests : PlayerTest
{
    /// <summary>
    /// Filled by the hook that PlayRanged installs, so it stays empty in tests that call Play
    /// directly.
    /// </summary>
    private readonly List<Vector3> _aimed = [];

    [Fact]
    public void Keys_and_the_stick_together_move_at_running_speed_relative_to_the_camera()
    {
        var player = Play(Heroes.Raccoon);
        Rig.SetYaw(90);
        Host.HoldKey(Key.W);
        Host.HoldKey(Key.Up);
        Pull(Hud.Move, 1, 0);
        Host.Step();

        // With the camera at yaw 90, forward is +x and right is -z. Both keys mean forward and the
        // stick means right; the sum is normalised, so doubling a key or adding the stick never
        // exceeds 5.
        Near.Equal(new Vector3(1, 0, -1).Normalized * 5, MotorOf(player).PlanarVelocity, 0.05f);
    }

    /// <summary>
    /// A full pull reaches the maximum of 12 m. A pull of 0.6 lands at 7 m, halfway between 2 and
    /// 12, so distance is not simply the pull times the range.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 12)]
    [InlineData(-0.6f, 0, -7, 0)]
    public void A_pulled_stick_throws_its_way_and_as_far_as_it_was_pulled(float x, float y, float landX, float landZ)
    {
        PlayRanged();
        Pull(Hud.Aim, x, y);
        Host.ReleasePointer();

        Near.Equal(At(landX, landZ), Assert.Single(_aimed), 0.1f);
    }

    /// <summary>
    /// An enemy at 8 m is within the range of 12 and is aimed at directly. At 14 m it is out of
    /// range, and the throw goes 7.2 m ahead, which is 0.6 of 12. Held for 0.4 seconds with hardly
    /// any pull, the press throws nothing.
    /// </summary>
    [Theory]
    [InlineData(8, 0.1f, 8f, 0f)]
    [InlineData(14, 0.1f, 0f, 7.2f)]
    [InlineData(8, 0.4f, null, null)]
    public void A_tap_throws_at_an_enemy_in_range_or_ahead_but_a_long_press_does_not(float enemyX, float held, float? x, float? z)
    {
        PlayRanged();
        EnemyAt(enemyX, 0);
        Pull(Hud.Aim, 0.1f, 0);
        Host.StepFor(held);
        Host.ReleasePointer();

        if (x is null || z is null) Assert.Empty(_aimed);
        else Near.Equal(At(x.Value, z.Value), Assert.Single(_aimed), 0.1f);
    }

    [Fact]
    public void Holding_space_charges_the_distance_and_the_ring_shows_it()
    {
        GameSettings.AimMode = AimMode.Hold;
        PlayRanged();
        Rig.SetYaw(90);
        Host.HoldKey(Key.Space);
        Host.Step(14);
        Assert.True(Image("AimCharge").Node.IsActive);
        Assert.Equal(0.5f, Image("AimCharge").Fill, 0.08f);

        Host.ReleaseKey(Key.Space);
        // Half a charge lands halfway between 2 and 12 m, and yaw 90 turns forward to +x.
        Near.Equal(At(7, 0), Assert.Single(_aimed), 0.1f);
        Host.Step();
        Assert.False(Image("AimCharge").Node.IsActive);
    }

    [Fact]
    public void A_held_super_fills_its_own_ring()
    {
        GameSettings.AimMode = AimMode.Hold;
        var player = Play(Heroes.Raccoon);
        player.FillSuper();
        Host.HoldKey(Key.E);
        Host.Step(14);
        // The super charges at the same pace as the weapon, half full after 14 frames, but must
        // leave the weapon's ring hidden.
        Assert.Equal(0.5f, Image("SuperFill").Fill, 0.08f);
        Assert.False(Image("AimCharge").Node.IsActive);

        Host.ReleaseKey(Key.E);
        Assert.False(player.SuperReady);
    }

    [Theory]
    [InlineData(CameraMode.Free, AimMode.Pull, false)]
    [InlineData(CameraMode.Free, AimMode.Hold, false)]
    [InlineData(CameraMode.FollowThrow, AimMode.Pull, true)]
    [InlineData(CameraMode.FollowThrow, AimMode.Hold, true)]
    public void Only_the_following_camera_turns_after_the_aim(CameraMode camera, AimMode aim, bool turns)
    {
        (GameSettings.Camera, GameSettings.AimMode) = (camera, aim);
        Play(Heroes.Raccoon);
        Pull(Hud.Aim, 1, 0);
        Host.StepFor(0.4f);

        // A free camera must not move at all. The upper bound stays below 180, beyond which
        // DeltaAngle would wrap to a negative angle.
        Assert.InRange(Scalar.DeltaAngle(0, Rig.yaw), turns ? 60 : 0, turns ? 175 : 0);
    }

    /// <summary>
    /// The charge takes one second, so 0.5 fills half the ring and strikes nothing, while 1.1 is
    /// capped at 1 and hits.
    /// </summary>
    [Theory]
    [InlineData(AimMode.Pull, 0.5f, false)]
    [InlineData(AimMode.Pull, 1.1f, true)]
    [InlineData(AimMode.Hold, 0.5f, false)]
    [InlineData(AimMode.Hold, 1.1f, true)]
    public void The_right_hook_charges_while_aimed_and_strikes_only_when_full(AimMode mode, float held, bool strikes)
    {
        GameSettings.AimMode = mode;
        Play(Heroes.Gorilla, weapon: 1);
        var enemy = EnemyAt(0, 1.4f);
        // A stick that is touched but not pulled must charge as well.
        if (mode == AimMode.Pull) Pull(Hud.Aim, 0, 0);
        else Host.HoldKey(Key.Space);
        Host.StepFor(held);
        Assert.Equal(MathF.Min(held, 1), Image("AimCharge").Fill, 0.06f);

        if (mode == AimMode.Pull) Host.ReleasePointer();
        else Host.ReleaseKey(Key.Space);
        Assert.Equal(strikes, DamageTaken(enemy) > 0);
    }

    [Theory]
    [InlineData(CameraMode.Free, 0)]
    [InlineData(CameraMode.FollowThrow, 90)]
    public void A_quick_throw_turns_only_the_following_camera_to_its_target(CameraMode camera, float yaw)
    {
        GameSettings.Camera = camera;
        Play(Heroes.Raccoon);
        EnemyAt(6, 0);
        // The enemy stands along +x, at heading 90, so a following camera ends there.
        Host.TapKey(Key.Space);
        Host.StepFor(0.5f);

        Assert.Equal(yaw, Scalar.DeltaAngle(0, Rig.yaw), 1f);
    }

    /// <summary>
    /// The same pull of 0.53 means different things: a pulled stick points straight to the side, 90
    /// degrees, while a held aim is bent by 45.
    /// </summary>
    [Theory]
    [InlineData(AimMode.Pull, 90)]
    [InlineData(AimMode.Hold, 45)]
    public void The_stick_turns_the_rest_of_a_burst_and_the_turn_outlasts_it(AimMode mode, float turned)
    {
        GameSettings.AimMode = mode;
        Play(Heroes.Hamster);
        var headings = new List<float>();
        Action<Bomb> note = bomb => headings.Add(MathF.Round(bomb.Velocity.Heading));
        Bomb.Spawned += note;
        // The event belongs to the type, so the handler is removed afterwards to keep it from
        // hearing the bombs of other tests.
        Afterwards(() => Bomb.Spawned -= note);

        Host.TapKey(Key.Space);
        Host.StepUntil(() => headings.Count == 2);
        Pull(Hud.Aim, 0.53f, 0);
        Host.StepUntil(() => headings.Count == 4);
        // The stick is let go after four of seven bombs, and the last three must still keep the
        // turned heading.
        Hud.Aim.Clear();
        Host.StepFor(2);

        Assert.Equal([0, 0, turned, turned, turned, turned, turned], headings);
    }

    [Fact]
    public void Keys_choose_and_build_but_do_nothing_in_a_pause()
    {
        var player = PlayRanged();
        Match.SetPaused(true);
        foreach (var key in (Key[])[Key.Space, Key.Q, Key.Tab]) Host.TapKey(key);
        Assert.Equal((0, 0, 0), (_aimed.Count, Breakables.Count, player.bombs.Selected));

        Match.SetPaused(false);
        foreach (var key in (Key[])[Key.Space, Key.Q, Key.Tab]) Host.TapKey(key);
        // The same three keys now give one throw, a wall of nine breakables and the second weapon;
        // Digit1 goes back to the first.
        Assert.Equal((1, 9, 1), (_aimed.Count, Breakables.Count, player.bombs.Selected));
        Host.TapKey(Key.Digit1);
        Assert.Equal(0, player.bombs.Selected);
    }

    [Fact]
    public void Only_an_empty_regular_weapon_clicks()
    {
        var player = Play(Heroes.Raccoon);
        NetServer.Headless = false;
        // Three silent refusals come first or nearly so: a weapon still recovering from its last
        // shot, and a super that is not charged. Only the second press of Space, with the ammo
        // used up by the loop, makes the click.
        player.MarkShot();
        Host.TapKey(Key.Space);
        while (player.TryUseAmmo()) { }
        Host.TapKey(Key.E);
        Assert.Empty(Heard.Names);

        Host.TapKey(Key.Space);
        Assert.Single(Heard.Names);
    }

    /// <summary>A raccoon with a range of 2 to 12 m, whose throws are noted as a client's requests would be.</summary>
    private Fighter PlayRanged()
    {
        var player = Play(Heroes.Raccoon);
        (player.bombs.Current.minRange, player.bombs.Current.maxRange) = (2, 12);
        // Records the chosen target itself, so tests can compare landing points without waiting
        // for a bomb to fly.
        BombThrower.NetIntercept = (_, target, _) =>
        {
            _aimed.Add(target);
            return false;
        };
        return player;
    }
}
