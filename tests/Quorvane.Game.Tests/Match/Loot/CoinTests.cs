/*
 * Checks coins from the drop to the pick-up, on the server and on a client, and the chests that
 * spill them. The tests act through the shared Coins and Match of the arena and let the host run
 * while coins land or chests grow back.
 */
namespace Quorvane.Game.Tests;

public sealed class CoinTests : ArenaTest
{
    [Fact]
    public void Coins_land_round_the_drop_with_ids_that_start_afresh_each_round()
    {
        List<(int FirstId, Vector3[] Points)> drops = [];
        Coins.NetDropped += (_, firstId, points) => drops.Add((firstId, points));

        Coins.Drop(Vector3.Up, 4);
        Coins.Drop(Vector3.Zero, 1);
        Coins.Clear();
        Coins.Drop(Vector3.Zero, 1);

        // The first drop uses ids 0 to 3, so the next one starts at 4 until Clear sets the count
        // back.
        Assert.Equal([0, 4, 0], drops.Select(drop => drop.FirstId));
        Assert.All(drops[0].Points, (point, i) =>
        {
            Assert.InRange(point.Length(), 0.7f, 1.8f);
            // Four coins share the circle in sectors of 90 degrees, and each strays at most 54
            // into its own: coin 1 lies between 90 and 144. Neighbours thus stay at least 36
            // degrees apart.
            Assert.InRange(Scalar.Repeat(point.Heading, 360), 90 * i, 90 * i + 54);
        });
    }

    [Fact]
    public void A_landed_coin_goes_to_the_nearest_living_fighter_while_the_round_runs()
    {
        var (first, tied, dead) = (Spawn(at: At(-1, 0)), EnemyAt(1, 0), EnemyAt(0, 0));
        dead.TakeDamage(1000, null, chargesSuper: false);
        Coins.NetDrop(Vector3.Zero, 0, [Vector3.Zero]);

        // After 0.4 seconds the coin is still landing; the next 0.4 see it down, but with input
        // off nobody may collect it.
        Host.StepFor(0.4f);
        Match.InputEnabled = false;
        Host.StepFor(0.4f);
        Assert.Equal(1, Coins.Count);
        Match.InputEnabled = true;
        Host.Step();

        // Both living fighters stand one unit away, and the tie goes to the one spawned first. The
        // dead one lies right on the coin and gets nothing.
        Assert.Equal((1, 0, 0, 0), (first.Gold, tied.Gold, dead.Gold, Coins.Count));
    }

    [Fact]
    public void A_client_only_mirrors_the_servers_coins()
    {
        Coins.Puppet = true;
        var fighter = Spawn();
        Coins.Drop(Vector3.Zero, 3);
        Coins.NetDrop(Vector3.Zero, 40, [At(0, 0), At(0, 5)]);
        Host.StepFor(1);

        Assert.Equal((true, false), (Coins.NetTake(40, fighter), Coins.NetTake(40, fighter)));
        // Drop adds nothing on a client, so of the two coins sent, ids 40 and 41, one is left.
        // Taking a coin here pays no gold.
        Assert.Equal((1, 0), (Coins.Count, fighter.Gold));
        Assert.True(Coins.Nearest(Vector3.Zero, 12, out var left));
        Assert.Equal(At(0, 5), left);
    }

    [Fact]
    public void A_broken_chest_spills_its_coins_and_grows_back_once_the_spot_is_clear()
    {
        // A coarse step keeps the long wait for the chest short to run.
        Host.Dt = 0.1f;
        var spot = ChestSpot.Create(Arena.Root, At(0, 6), yaw: 0, index: 0);
        var fighter = Spawn();
        Host.StepFor(1);
        Near.Equal(new Vector3(0, 0.29f, 6), spot.Chest?.Node.Position ?? default, 0.02f);

        Use(fighter, 0, spot.Point);
        Assert.True(Host.StepUntil(() => !spot.HasChest, maxSeconds: 2));
        Assert.InRange(Coins.Count, 2, 4);
        Host.StepFor(24.5f);
        Assert.False(spot.HasChest);

        // From here the fighter is 1.5 from the spot, which holds the chest back even after its
        // time has come. At 4.3 the distance is 1.7, and the chest returns on the very next step.
        MotorOf(fighter).Teleport(At(0, 4.5f), Quaternion.Identity);
        Host.StepFor(2);
        Assert.False(spot.HasChest);
        MotorOf(fighter).Teleport(At(0, 4.3f), Quaternion.Identity);
        Host.Step();
        Assert.True(spot.HasChest);
    }
}
