/*
 * Plays a monster's hunt and the fog's bite in a running arena and compares the clips still
 * sounding.
 */
namespace Quorvane.Game.Tests;

public sealed class FieldSoundTests : ArenaTest
{
    [Fact]
    public void A_monster_roars_at_its_prey_bites_it_and_is_heard_to_die()
    {
        Spawn(Heroes.Raccoon, at: At(0, 2));
        var monster = MonsterAt(0, 0);
        NetServer.Headless = false;

        Assert.True(Host.StepUntil(() => Heard.Names.Contains("monster_bite")));
        // A clip is listed only while it plays, so the roar has to come first and still sound when
        // the bite does.
        Assert.Equal("monster_roar", Heard.Names[0]);

        monster.TakeDamage(10_000, attacker: null);
        Assert.Contains("monster_die", Heard.Names);
    }

    [Theory]
    [InlineData(true, "fog_warning fog_hurt")]
    [InlineData(false, "fog_warning")]
    public void The_fog_warns_everyone_but_only_the_players_own_pain_is_heard(bool isPlayer, string clips)
    {
        var straggler = Spawn(Heroes.Raccoon, at: At(15, 15));
        Match.Player = isPlayer ? straggler : null;
        NetServer.Headless = false;
        // At (15, 15) the straggler is about 21 from (0, 0), beyond even the starting radius of
        // 10, so the fog hurts him without his moving.
        SafeZone.Begin(Arena.Root, ArenaBuilder.Plan, new(start: 10, end: 4, hold: 0, shrink: 2, damage: 8, lateDamage: 8));

        Assert.True(Host.StepUntil(() => DamageTaken(straggler) > 0));
        Assert.Equal(clips, string.Join(' ', Heard.Names));
    }
}
