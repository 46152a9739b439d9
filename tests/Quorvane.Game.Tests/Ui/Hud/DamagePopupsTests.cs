/*
 * Checks the damage numbers above fighters and monsters: which hits make one, how hits merge, how
 * an amount becomes text and how many numbers live at once. Local hits arrive through TakeDamage
 * and server reports through FromNet and FromNetMonster, and both are read back through LiveCount
 * and AmountOver.
 */
using Quorvane.Engine.Ui;

namespace Quorvane.Game.Tests;

public sealed class DamagePopupsTests : HudTest
{
    private DamagePopups Popups => Widget("DamagePopups").Require<DamagePopups>();

    [Fact]
    public void Quick_hits_add_up_in_one_number_and_a_late_one_starts_another()
    {
        var enemy = EnemyAt(0, 3);
        // Hits 0.1 s apart join one number, so 3 × 10 gives the digits 3 and 0 below.
        for (var hit = 0; hit < 3; hit++)
        {
            enemy.TakeDamage(10, Player, chargesSuper: false);
            Host.StepFor(0.1f);
        }

        // This makes 0.35 s since the last hit: the first number still lives, but the next hit no
        // longer joins it.
        Host.StepFor(0.25f);
        var number = Widget("DamagePopups/Popup");
        Assert.Equal(["dmg_3", "dmg_0"], number.GetAllInChildren<UiImage>().Select(digit => digit.Sprite?.Name));
        Assert.Equal(1.25f, number.Scale, 0.001f);
        Assert.True(number.Offset.Y > 150, "The number stands above the enemy's head.");

        enemy.TakeDamage(10, Player, chargesSuper: false);
        Assert.Equal(2, Popups.LiveCount);
        Host.StepFor(1);
        Assert.Equal(0, Popups.LiveCount);
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 and 3.5 gives 4; 0.4 would round to 0 and is
    /// raised to 1.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "1")]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(1e12f, "999")]
    public void A_number_is_rounded_and_lies_between_1_and_999(float amount, string text) => Assert.Equal(text, DamagePopups.Text(amount));

    [Fact]
    public void Only_the_players_own_fights_get_numbers_and_none_gives_a_hidden_enemy_away()
    {
        var (hidden, seen, monster) = (EnemyAt(0, 12), EnemyAt(5, 0), MonsterAt(-15, 15));
        hidden.Cloak(5);
        hidden.TakeDamage(10, Player, chargesSuper: false);
        seen.TakeDamage(10, hidden, chargesSuper: false);
        monster.TakeDamage(5, seen);
        // A server report about a cloaked enemy is refused as well, and one of NaN leaves no
        // number.
        Assert.False(Popups.FromNet(hidden, 10, mine: true));
        Popups.FromNet(seen, float.NaN, mine: true);
        Assert.Equal(0, Popups.LiveCount);

        // Damage to the player is shown even when the attacker is hidden; it counts as mine:
        // false.
        Player.TakeDamage(7, hidden, chargesSuper: false);
        monster.TakeDamage(5, Player);
        Assert.Equal((7, 5), (Popups.AmountOver(Player, mine: false), Popups.AmountOver(monster)));
    }

    [Fact]
    public void Online_only_the_servers_reports_make_numbers()
    {
        // The online flags are set before PlayAs builds the new HUD. The local hit still takes 10
        // health but shows nothing, and the later number is the reported 12.
        Match.Online = Match.IsAuthority = true;
        PlayAs(Heroes.Raccoon);
        var enemy = EnemyAt(0, 3);
        enemy.TakeDamage(10, Player, chargesSuper: false);
        Assert.Equal((10, 0), (DamageTaken(enemy), Popups.LiveCount));

        Assert.True(Popups.FromNet(enemy, 12, mine: true));
        Assert.Equal(12, Popups.AmountOver(enemy, mine: true));
    }

    [Fact]
    public void The_twenty_fifth_number_takes_the_place_of_the_oldest()
    {
        // Twenty-five separate targets keep the reports from merging, so the last one has to push
        // out the number over the first.
        var monsters = Enumerable.Range(-12, 25).Select(x => MonsterAt(x, 15)).ToList();
        foreach (var monster in monsters) Popups.FromNetMonster(monster, 3);

        Assert.Equal((24, 24), (Popups.LiveCount, Popups.Node.Children.Count));
        Assert.Equal((0, 3), (Popups.AmountOver(monsters[0]), Popups.AmountOver(monsters[24])));
    }

    [Fact]
    public void A_number_behind_the_camera_is_invisible_until_the_camera_turns()
    {
        // The enemy at z = -15 is behind the camera, which stands at z = -10 and looks along +z.
        // Its number exists but is transparent, so turning the camera is enough to reveal it.
        EnemyAt(0, -15).TakeDamage(10, Player, chargesSuper: false);
        var number = Widget("DamagePopups/Popup").Require<UiGroup>();
        Assert.Equal(0, number.Alpha);

        Eye.Rotation = Quaternion.Euler(0, 180, 0);
        Host.Step();
        Assert.Equal(1, number.Alpha);
    }
}
