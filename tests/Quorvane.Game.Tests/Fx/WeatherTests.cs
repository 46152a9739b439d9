/*
 * Checks that snow and leaves fill the air from the start, gather round the player's first place
 * and then follow him without dragging along what is already falling. Particles are read by the
 * name of their object, and their average position tells where they hang. An arena without weather
 * is the empty case.
 */
namespace Quorvane.Game.Tests;

public sealed class WeatherTests : EffectTest
{
    [Theory]
    [InlineData(AmbientStyle.Snow, "Snowfall", 390)]
    [InlineData(AmbientStyle.Leaves, "Leaves", 112)]
    public void The_air_is_full_at_once_and_round_the_place_where_the_player_turns_up(AmbientStyle style, string name, int count)
    {
        var player = new SceneObject("Player");
        new SceneObject("Camera").Add<ThirdPersonCamera>().target = player;

        AmbientFx.Create(new SceneObject("Sky"), style);
        Assert.InRange(ParticlesOf(name).Length, count - 1, count);
        // The source hangs 11 above the player, so low flakes before any step mean that the air
        // was filled in advance.
        Assert.Contains(ParticlesOf(name), flake => flake.Position.Y < 5);

        player.Position = At(0, -30);
        Host.Step();
        // The source keeps 6 ahead of the player in z: -30 + 6 = -24, the middle of this range.
        Assert.InRange(ParticlesOf(name).Average(flake => flake.Position.Z), -27, -21);

        player.Position = At(7, 0);
        Host.Step();
        Near.Equal(new Vector3(7, 11, 6), The(name).Position);
        // The source has moved to the player, but the flakes stay round -24; only the first move
        // carried them along.
        Assert.InRange(ParticlesOf(name).Average(flake => flake.Position.Z), -27, -21);
    }

    [Fact]
    public void An_arena_without_weather_gets_no_object()
    {
        var sky = new SceneObject("Sky");

        Assert.Null(AmbientFx.Create(sky, AmbientStyle.None));
        Assert.Empty(sky.Children);
    }
}
