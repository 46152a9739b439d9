/*
 * Checks the finished plans that matches are played on, both the hand-made and the generated ones.
 * EveryArena supplies the pairs of location and mode, for which one test hashes all plans together
 * and another checks spawns, passability and symmetry for each. The remaining tests fix the order
 * of mirrored things and the geometry of the spawn rings.
 */
using System.Security.Cryptography;
using System.Text;
using static Quorvane.ArenaLayout;

namespace Quorvane.Game.Tests;

public sealed class MapPlanTests
{
    /// <summary>Peers make their plans apart. If this changes on purpose, the protocol number must change with it.</summary>
    [Fact]
    public void Every_process_makes_the_same_plans_to_the_last_bit()
    {
        var text = new StringBuilder();
        foreach (var (level, mode) in EveryArena.Ids())
        {
            var plan = EveryArena.PlanOf(level, mode);
            foreach (var pieces in PieceLists(plan)) text.AppendJoin(';', pieces).Append('|');
            text.AppendJoin(';', [.. plan.spawns, .. plan.shops, .. plan.lairs, .. plan.chests]);
        }

        // The first 16 hex digits stand for the whole text, so any changed coordinate, count or
        // order of pieces or points shows up here.
        Assert.Equal("270235C2986B046D", Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16]);
    }

    [Theory]
    [ClassData(typeof(EveryArena))]
    public void Every_arena_has_cover_a_spawn_for_everyone_and_the_same_ground_for_each_side(string level, string mode)
    {
        var plan = EveryArena.PlanOf(level, mode);

        Assert.NotEmpty(plan.stones);
        // There are at least two spawns, even in a mode for fewer players.
        Assert.Equal(Math.Max(2, Modes.ById(mode).players), plan.spawns.Count);
        Assert.True(MapGen.Connected(plan));
        if (plan.mode == Modes.Training) return;

        foreach (var pieces in PieceLists(plan)) Assert.All(pieces, piece => Assert.Contains(Mirror(piece), pieces));
        // A survival arena must also look the same after a quarter turn, not just from the
        // opposite side.
        if (plan.mode is { Survival: true }) Assert.All(plan.Solids, piece => Assert.Contains(MapGen.Rotate90(piece), plan.Solids));
    }

    [Fact]
    public void A_hand_made_plan_lists_each_thing_before_its_mirror_and_the_centrepiece_once()
    {
        var plan = MapPlans.For(Levels.Meadow, Modes.Duo);

        // The odd 21 stones are ten mirrored pairs and the centrepiece, which is its own mirror
        // and would otherwise stand there twice.
        Assert.Equal((21, 10, 8), (plan.stones.Count, plan.crates.Count, plan.bushes.Count));
        Assert.Equal([new(-21, 0, -28.5f), new(21, 0, 28.5f), new(21, 0, -27), new(-21, 0, 27)], plan.chests);
        Assert.Equal([new(-1.6f, 0, -33), new(1.6f, 0, -33), new(1.6f, 0, 33), new(-1.6f, 0, 33)], plan.spawns);
        // Spawns 0 and 1 belong to the side at z = -33, which looks along +z (0 degrees); 2 and 3
        // are their mirrors and look back.
        Assert.Equal((0, 180), (plan.SpawnYaw(1), plan.SpawnYaw(2)));
    }

    [Fact]
    public void Survivors_stand_in_a_ring_and_face_its_centre()
    {
        var plan = new MapPlan { level = Levels.Meadow, mode = Modes.Survival5 };
        MapPlans.RingSpawns(plan, players: 4, radius: 10);

        Near.Equal(new Vector3(0, 0, -10), plan.spawns[0]);
        Near.Equal(new Vector3(10, 0, 0), plan.spawns[3]);
        // Yaw 0 looks along +z, so -90 looks along -x, from (10, 0, 0) to the centre.
        Assert.Equal(-90, plan.SpawnYaw(3), 0.01);
    }

    /// <summary>
    /// The middle of the squad lies on the ring, not its members: each stands 1.6 to the side,
    /// about 20.06 from the centre. Five squads start at the bottom of the ring, four are turned by
    /// 45 degrees, where 20 / √2 is 14.142.
    /// </summary>
    [Theory]
    [InlineData(4, -14.142f, -14.142f)]
    [InlineData(5, 0, -20)]
    public void A_squad_stands_abreast_on_the_ring(int squads, float x, float z)
    {
        var plan = new MapPlan { level = Levels.Meadow };
        MapPlans.SquadSpawns(plan, squads, squadSize: 2, radius: 20);

        Near.Equal(new Vector3(x, 0, z), (plan.spawns[0] + plan.spawns[1]) / 2, 0.01f);
        Assert.Equal(3.2, Vector3.Distance(plan.spawns[0], plan.spawns[1]), 0.01);
        Assert.Equal(plan.spawns[0].Length(), plan.spawns[1].Length(), 0.01);
    }

    /// <summary>
    /// The order is part of the hashed text, so moving a list changes the hash although the plans
    /// stay the same.
    /// </summary>
    private static List<Piece>[] PieceLists(MapPlan plan) =>
        [plan.stones, plan.crates, plan.bushes, plan.ice, plan.barrels, plan.grass, plan.water, plan.chasms, plan.bridges, plan.fords];
}
