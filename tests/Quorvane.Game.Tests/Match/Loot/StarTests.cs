/*
 * Checks where stars are placed and who may take them. The constructor gets or adds the star field
 * on the match node and spawns the player, and each test calls Begin with that player before
 * reading the stars.
 */
namespace Quorvane.Game.Tests;

public sealed class StarTests : ArenaTest
{
    private readonly StarField _field;
    private readonly Fighter _player;

    public StarTests()
    {
        _field = Match.Node.GetOrAdd<StarField>();
        _player = Spawn();
    }

    [Fact]
    public void Stars_keep_clear_of_stone_bushes_the_border_fighters_and_each_other()
    {
        // The wall covers z from 4 to 20 and the bush z from -20 to -10, so the strip between them
        // is left for stars, less 0.9 at either edge.
        Wall(0, 12, width: ArenaSide, depth: 16);
        ArenaBuilder.MakeBush(At(0, -15), new(ArenaSide, 1.5f, 10), Palette.Bush);
        for (var round = 0; round < 10; round++)
        {
            _field.Begin(_player);

            var stars = _field.Stars.Select(star => star.Position.Flat).ToList();
            Assert.InRange(stars.Count, 3, 5);
            Assert.All(stars, (star, i) =>
            {
                Assert.InRange(star.Z, -9.1f, 3.1f);
                Assert.InRange(star.X, -18.5f, 18.5f);
                // The player stands at the origin, so the distance from there is the distance from
                // the fighter.
                Assert.True(star.Length() >= 3 && stars.Take(i).All(other => Vector3.Distance(other, star) >= 4));
            });
        }
    }

    [Fact]
    public void Only_the_player_takes_a_star_which_is_banked_and_replaced()
    {
        _field.Begin(_player);
        var (count, banked, star) = (_field.Count, StarBank.Total, _field.Stars[0]);
        // Stepping from the star towards the centre keeps the player away from the border. The
        // vector is never zero, as stars lie at least 3 from the player at the origin.
        var (place, inwards) = (star.Position.Flat, -star.Position.Flat.Normalized);
        EnemyAt(place.X, place.Z);

        MotorOf(_player).Teleport(place + inwards * 1.2f, Quaternion.Identity);
        Host.Step();
        Assert.True(star.Exists());
        MotorOf(_player).Teleport(place + inwards * 1.05f, Quaternion.Identity);
        // The star, out of reach at 1.2, is taken at 1.05. An unchanged count then shows that
        // another has replaced it.
        Host.Step(2);

        Assert.False(star.Exists());
        Assert.Equal((count, banked + 1), (_field.Count, StarBank.Total));
    }
}
