/*
 * Checks the shrinking fog of the survival modes and the fog countdown of team rounds. The zone
 * tests start a SafeZone on the arena, step the Host clock and read radius and damage; the timer
 * test passes its times in by hand. Quick is the shared short schedule: hold 1 s at radius 10,
 * then shrink to 4 over 2 s.
 */
namespace Quorvane.Game.Tests;

public sealed class SafeZoneTests : ArenaTest
{
    private static readonly SafeZone.Schedule Quick = new(start: 10, end: 4, hold: 1, shrink: 2, damage: 8, lateDamage: 18);

    [Theory]
    [InlineData("ffa5", 54.25f, 5.5f, 18, 80)]
    [InlineData("ffa10", 71.29f, 7, 25, 110)]
    [InlineData("ffaduo", 71.29f, 7, 25, 110)]
    [InlineData("ffatrio", 71.29f, 7, 15, 80)]
    public void Each_survival_mode_has_its_own_pace(string mode, float start, float end, float hold, float shrink)
    {
        var schedule = SafeZone.For(MapPlans.For(Levels.Meadow, Modes.ById(mode)));
        Assert.Equal(start, schedule.start, 0.001f);
        Assert.Equal((end, hold, shrink), (schedule.end, schedule.hold, schedule.shrink));
    }

    [Fact]
    public void The_fog_closes_in_and_bites_harder_once_it_has()
    {
        var (inside, outside) = (Spawn(at: At(4, 0)), EnemyAt(0, 12));
        var zone = SafeZone.Begin(Arena.Root, ArenaBuilder.Plan, Quick);

        Host.StepFor(0.9f);
        // Damage lands in half-second ticks, the first at once: two ticks of 8 / 2 make 8 by 0.9
        // s.
        Assert.Equal((10, 8), (zone.Radius, DamageTaken(outside)));
        Host.StepFor(1.1f);
        // One of the two shrinking seconds has passed: 10 - 6 / 2 = 7.
        Assert.Equal(7, zone.Radius, 0.01f);
        Host.StepFor(1.4f);

        // Six ticks of 4 come before the fog has closed, then one of 18 / 2 = 9 after it. The
        // inside fighter stands exactly on the final radius of 4, which still counts as inside.
        Assert.Equal((4, 0, 6 * 4 + 9), (zone.Radius, DamageTaken(inside), DamageTaken(outside)));
    }

    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, true, false, false)]
    [InlineData(true, true, true, true)]
    public void Fog_hurts_only_in_a_running_round_and_never_on_a_client(bool running, bool online, bool server, bool hurts)
    {
        (Match.InputEnabled, Match.Online, Match.IsAuthority) = (running, online, server);
        var fighter = EnemyAt(0, 12);
        SafeZone.Begin(Arena.Root, ArenaBuilder.Plan, Quick);
        Host.Step();
        Assert.Equal(hurts, DamageTaken(fighter) > 0);
    }

    [Fact]
    public void The_zone_goes_with_the_arena_and_leaves_no_mesh_behind()
    {
        NetServer.Headless = false;
        // Counted before the zone begins, so meshes from elsewhere cancel out.
        var meshes = Asset.LiveCount<Mesh>();
        SafeZone.Begin(Arena.Root, ArenaBuilder.Plan, Quick);
        Host.StepFor(2);

        Arena.Clear();
        Host.Step(2);

        Assert.Null(SafeZone.Active);
        Assert.Equal(meshes, Asset.LiveCount<Mesh>());
    }

    [Fact]
    public void A_team_round_counts_down_to_its_fog_which_is_due_once()
    {
        var timer = new TeamFogTimer();
        Assert.False(timer.Due(500));
        timer.Start(10);

        // Started at 10, the fog is due at 190, after 180 s. The hint covers the last 15 s and
        // rounds up, so half a second left shows as 1.
        Assert.Equal([0, 15, 1, 0], new[] { 174, 175, 189.5f, 190 }.Select(now => FogRules.HintSecondsLeft(timer.Elapsed(now))));
        Assert.Equal((false, true, false), (timer.Due(189.9f), timer.Due(190), timer.Due(191)));
    }
}
