/*
 * Checks walls built from material, the beaver's dam, and how breakable blocks take damage, fall
 * and follow the network. Most tests build through the WallBuilder that WallsOf fetches from a
 * fighter, then inspect Breakables, which lists a wall's blocks row by row from the bottom. The
 * network tests call PlaceNet, NetSetHealth and PredictBreak directly, in the role of a client
 * hearing from its server.
 */
using Quorvane.Engine.Physics;

namespace Quorvane.Game.Tests;

public sealed class WallTests : ArenaTest
{
    [Fact]
    public void A_wall_goes_up_towards_the_enemy_and_shields_from_its_bomb()
    {
        var (builder, enemy) = (Spawn(), EnemyAt(9, 0));

        Assert.True(WallsOf(builder).TryBuild());
        // The first wall used up the 3 material a fighter spawns with, so a second cannot be paid
        // for.
        Assert.False(WallsOf(builder).TryBuild());
        Assert.Equal(9, Breakables.Count);
        Assert.All(Breakables, block => Assert.Equal(1.3f, block.Node.Position.X, 0.001f));

        // The bomb is aimed at x = 1, on the builder's side of the wall at 1.3, so it has to be
        // stopped on the way.
        Use(enemy, 0, At(1, 0));
        Host.StepFor(1);
        Assert.Contains(Breakables, block => block.Health < block.maxHealth);
        Assert.Equal(0, DamageTaken(builder));
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(1.2f, false)]
    public void A_taken_spot_moves_the_wall_out_and_two_cost_nothing(float obstacleDepth, bool built)
    {
        var builder = Spawn();
        Wall(0, 1.3f, depth: obstacleDepth);

        Assert.Equal(built, WallsOf(builder).TryBuild());

        // A shallow obstacle blocks only the near spot at 1.3, so the wall goes up at 1.9 and
        // costs all 3 material. The deep one blocks both spots: nothing is built or paid, and the
        // position check below runs over an empty list.
        Assert.Equal(built ? 0 : 3, builder.BuildMaterial);
        Assert.All(Breakables, block => Assert.Equal(1.9f, block.Node.Position.Z, 0.001f));
    }

    [Fact]
    public void Breaking_the_bottom_row_drops_the_rest()
    {
        WallsOf(Spawn()).TryBuild();
        Host.StepFor(0.5f);

        foreach (var block in Breakables.Take(3)) block.TakeDamage(35);
        Host.StepFor(3);

        Assert.Equal(6, Breakables.Count);
        // The broken blocks have left the list, so its first three are now the former second row,
        // which must have come down to the ground.
        Assert.All(Breakables.Take(3), block => Assert.Equal(0.36f, block.Node.Position.Y, 0.03f));
        Assert.All(Breakables.Skip(3), block => Assert.InRange(block.Node.Position.Y, 0, 1.1f));
    }

    [Fact]
    public void The_beavers_dam_follows_its_super_and_takes_no_material()
    {
        var beaver = Spawn(Heroes.Beaver);
        // Emptying the stock first proves that the dam is not paid for with material.
        beaver.TryUseMaterial(beaver.BuildMaterial);

        UseSuper(beaver, At(0, 10));
        Assert.Empty(Breakables);
        Host.StepFor(0.3f);

        Assert.Equal(15, Breakables.Count(block => block.maxHealth == WallBuilder.DamBlockHealth));
    }

    [Fact]
    public void A_client_raises_the_announced_wall_block_for_block()
    {
        List<NetWall> announced = [];
        // Placed outlives the test, so the handler has to be taken off again afterwards.
        WallBuilder.Placed += announced.Add;
        Afterwards(() => WallBuilder.Placed -= announced.Add);
        // An enemy off the axes turns the wall at an angle, so the comparison covers rotation as
        // well as position.
        EnemyAt(-5, 3);
        WallsOf(Spawn()).TryBuild();

        WallBuilder.PlaceNet(Assert.Single(announced));

        var blocks = Breakables;
        Assert.All(blocks.Take(9).Zip(blocks.Skip(9)), pair => Near.Equal(pair.First.Node.Position, pair.Second.Node.Position));
        // Still one announcement after 18 blocks: PlaceNet does not announce the wall it raises,
        // which would otherwise echo.
        Assert.Equal((18, 1), (blocks.Count, announced.Count));
    }

    /// <summary>
    /// Remaining health is rounded up to a quarter, and each lost quarter takes 0.1375 off the
    /// brightness. Of 40 health, 35 still counts as full, 30 as three quarters (0.8625), and 10.5
    /// as a half (0.725).
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(10, 0.8625f)]
    [InlineData(29.5f, 0.725f)]
    public void A_block_darkens_in_quarters(float damage, float brightness)
    {
        var crate = Crate(0, 0, health: 40);
        crate.TakeDamage(damage);
        Near.Equal(Palette.Crate.Shaded(brightness), crate.Node.Require<Renderer>().Material?.GetColor("_BaseColor") ?? Color.Clear);
    }

    [Fact]
    public void A_break_on_the_servers_word_or_by_falling_has_no_consequences()
    {
        var (reported, fallen) = (Crate(0, 0), Crate(3, 0));
        var bystander = EnemyAt(0, 1.2f);
        // The explosion and the coins are there to be noticed if either break wrongly set them
        // off; the bystander is close enough to the first crate to be hurt.
        reported.explodeOnDeath = fallen.explodeOnDeath = Heroes.Barrel();
        reported.coins = fallen.coins = 3;

        reported.NetSetHealth(0);
        fallen.Node.Position = new(3, -11, 0);
        Host.StepFor(0.3f);

        Assert.Empty(Breakables);
        Assert.Equal((0, 0), (Coins.Count, DamageTaken(bystander)));
    }

    [Fact]
    public void A_predicted_break_that_is_never_confirmed_is_undone()
    {
        var crate = Crate(0, 0);
        var place = crate.Node.Position;

        crate.PredictBreak(Destructible.PredictSeconds);
        Host.StepFor(1.4f);
        // While the break is only predicted, the crate neither blocks a body nor shows.
        Assert.False(BeeRules.BodyBlocked(place, 0.45f) || crate.Node.Require<Renderer>().Enabled);

        Host.StepFor(0.2f);
        Assert.True(BeeRules.BodyBlocked(place, 0.45f) && crate.Node.Require<Renderer>().Enabled);
        Assert.False(crate.Node.Require<RigidBody>().IsKinematic);
        Near.Equal(place, crate.Node.Position, 0.01f);
    }

    private static WallBuilder WallsOf(Fighter fighter) => fighter.Node.Require<WallBuilder>();

    [Fact]
    public void A_clients_wall_and_chest_take_the_servers_block_ids()
    {
        NetBlocks.Begin();
        ArenaBuilder.Puppets = true;
        var spot = ChestSpot.Create(Arena.Root, At(9, 9), yaw: 0, index: 0);
        NetBlocks.Get(0)?.NetSetHealth(0);
        Host.Step();
        Assert.Equal((false, 0), (spot.HasChest, NetBlocks.Count));

        WallBuilder.PlaceNet(new NetWall { columns = 3, rows = 2, blockSize = Vector3.One, health = 35, firstId = 40 });
        spot.NetSpawn(blockId: 70);

        // Ids run along the columns and then up the rows: 40 is the left block of the bottom row,
        // 45 the right block of the top one. A missing block falls back to the origin and fails
        // the check.
        Near.Equal(new(-1, 0.51f, 0), NetBlocks.Get(40)?.Node.Position ?? default);
        Near.Equal(new(1, 1.51f, 0), NetBlocks.Get(45)?.Node.Position ?? default);
        Assert.Equal(70, spot.Chest?.NetId);
    }
}
