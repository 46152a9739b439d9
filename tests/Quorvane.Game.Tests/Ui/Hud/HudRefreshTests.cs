/*
 * Checks the parts of the HUD that follow the fighter's state from frame to frame: super caption,
 * ammo, gold, boosts and enemy arrows. A test changes the fighter, steps the host so that the HUD
 * picks the change up, and then reads widgets by their path. PlayAs replaces both the fighter and
 * the HUD, so widgets fetched before it are stale.
 */
namespace Quorvane.Game.Tests;

public sealed class HudRefreshTests : HudTest
{
    private const string SuperLabel = "SuperStick/SuperLabel";

    /// <summary>
    /// Each row gives the caption expected one step after Begin. Whole seconds are rounded up, so a
    /// cloak of 2.5 s reads 3, while flights show tenths and read 2,5.
    /// </summary>
    private static readonly (string Caption, HeroDef Hero, Action<Fighter> Begin)[] SuperStates =
    [
        ("Невидим 3", Heroes.Chameleon, fighter => fighter.Cloak(2.5f)),
        ("Вижу всех 6", Heroes.Giraffe, fighter => fighter.StartPeriscope(6)),
        ("Мельница 5", Heroes.Panda, fighter => fighter.StartMill(5)),
        ("Шар 4", Heroes.Hedgehog, fighter => fighter.StartRoll(4)),
        ("Налёт 5", Heroes.Owl, fighter => fighter.StartRaid(5)),
        ("Падение 7", Heroes.Monkey, fighter => fighter.StartSky(fighter.bombs.super, authoritative: true)),
        ("ПОЛЁТ 5,0", Heroes.Bee, fighter => fighter.StartFlight(5)),
        ("ПОЛЁТ 2,5", Heroes.Eagle, fighter => fighter.StartFlight(2.5f)),
        ("ОХОТА 6,0", Heroes.Mosquito, fighter => fighter.StartFlight(fighter.bombs.super)),
        ("Нет цели", Heroes.Leopard, fighter => fighter.FillSuper()),
        ("ГОТОВ!", Heroes.Leopard, fighter =>
        {
            // The Leopard's super needs a target: without this enemy a full charge reads as in the
            // row above. The Beaver's is ready without one.
            EnemyAt(0, 5);
            fighter.FillSuper();
        }),
        ("ГОТОВ!", Heroes.Beaver, fighter => fighter.FillSuper()),
    ];

    /// <summary>
    /// Hands over row numbers, since xUnit can serialize an int and list each case by itself, but
    /// not a delegate.
    /// </summary>
    public static TheoryData<int> SuperCases => [.. Enumerable.Range(0, SuperStates.Length)];

    [Theory]
    [MemberData(nameof(SuperCases))]
    public void The_super_caption_tells_what_the_super_is_doing(int state)
    {
        var (caption, hero, begin) = SuperStates[state];
        PlayAs(hero);
        // The idle caption is checked first, so that the later one is surely the work of Begin.
        Assert.Equal(Player.bombs.super.shortTitle, TextOf(SuperLabel));

        begin(Player);
        Host.Step();
        Assert.Equal(caption, TextOf(SuperLabel));
    }

    [Fact]
    public void A_full_super_unlocks_its_stick_and_is_announced_once()
    {
        Assert.Equal((false, false), (Hud.SuperStick.interactable, Hud.SuperPopupVisible));
        Player.FillSuper();
        Host.StepFor(2);
        Assert.Equal((true, true), (Hud.SuperStick.interactable, Hud.SuperPopupVisible));

        // The announcement ends between 2 s and 2.3 s although the super is still full.
        Host.StepFor(0.3f);
        Assert.False(Hud.SuperPopupVisible);
    }

    [Fact]
    public void A_reload_shades_the_bar_and_fades_the_knob_in_the_selected_weapons_colour()
    {
        Player.bombs.Select(1);
        // Halfway through a reload of 2 s the bar is half full; the tolerance covers the frames'
        // rounding.
        Player.TryUseAmmo(reload: 2);
        Host.StepFor(1);
        Assert.Equal(0.5f, Image("Ammo0").Fill, 0.02f);
        Near.Equal(new Color(0.6f, 0.468f, 0.12f), Image("Ammo0").Color);
        Near.Equal(Palette.Cluster.WithAlpha(0.35f), Image("AimStick/Knob").Color);
        Assert.Equal((false, true), (Widget("BombRing0").IsActive, Widget("BombRing1").IsActive));

        // This brings the time to 2.1 s, past the reload, so both colours must be back exactly.
        Host.StepFor(1.1f);
        Assert.Equal((Palette.Ammo, Palette.Cluster), (Image("Ammo0").Color, Image("AimStick/Knob").Color));
    }

    [Fact]
    public void The_bulls_horseshoe_counts_its_own_reload_down_on_its_button()
    {
        PlayAs(Heroes.Bull);
        Player.bombs.Select(1);
        Player.StartOwnReload(Player.bombs.Current);
        Host.StepFor(1.5f);
        Assert.Equal(("17 с", 0.4f, 0.35f), Horseshoe());

        // With its own reload reset, spending common ammo must dim neither the button nor the
        // knob: the horseshoe goes by its own reload alone.
        Player.ResetOwnReload();
        Player.TryUseAmmo();
        Host.Step();
        Assert.Equal(("Подкова", 1, 1), Horseshoe());

        (string, float, float) Horseshoe() =>
            (TextOf("BombButton1/Label"), Image("BombButton1/Icon").Color.A, Image("AimStick/Knob").Color.A);
    }

    [Fact]
    public void Only_gained_gold_flips_the_coin()
    {
        var coin = Widget("GoldIcon");
        Assert.Equal(Vector3.One, coin.LocalScale);
        Player.AddGold(9);
        Host.StepFor(0.1f);
        Assert.True(coin.LocalScale is { X: < 0.6f, Y: > 1.1f });

        // Lets the first flip finish, so that a scale other than one after the spending could only
        // come from a second flip.
        Host.StepFor(0.3f);
        Player.SpendGold(4);
        Host.StepFor(0.1f);
        Near.Equal(Vector3.One, coin.LocalScale);
        Assert.Equal("5", TextOf("Gold"));
    }

    [Fact]
    public void Boosts_and_a_stun_are_shown_only_while_the_fighter_has_them()
    {
        Player.SetDamageTier(2);
        // A shield of 24.5 reads 25, so the fraction is not cut off.
        Player.AddShield(24.5f);
        Player.Stun(0.5f);
        Host.Step();
        Assert.Equal(("урон +15%", "щит 25"), (TextOf("Power"), TextOf("ShieldLabel")));
        Assert.All(["Power", "ShieldIcon", "StunLabel"], name => Assert.True(Widget(name).IsActive));

        Player.SetDamageTier(0);
        // A hit of 30 uses up the shield of 24.5, and 0.6 s outlasts the stun of 0.5 s.
        Player.TakeDamage(30, null, chargesSuper: false);
        Host.StepFor(0.6f);
        Assert.All(["Power", "ShieldIcon", "StunLabel"], name => Assert.False(Widget(name).IsActive));
    }

    /// <summary>
    /// The camera stands at z = -10 looking along +z. An enemy at (18, -5) is ahead but far to the
    /// right, so the arrow sits at the right edge with angle 0; (0, -15) is straight behind and
    /// gives the bottom edge and -90.
    /// </summary>
    [Theory]
    [InlineData(18, -5, 880, 0, 0)]
    [InlineData(-18, -15, -880, 0, 180)]
    [InlineData(0, -15, 0, -460, -90)]
    public void The_arrow_points_from_the_edge_at_an_enemy_off_the_screen(float x, float z, float arrowX, float arrowY, float angle)
    {
        Hud.SetEnemy(EnemyAt(x, z));
        Host.Step();

        var arrow = Widget("EnemyArrow");
        Assert.True(arrow.IsActive);
        Near.Equal(new Vector2(arrowX, arrowY), arrow.Offset, 2);
        // DeltaAngle takes 180 and -180 as the same direction, which a plain comparison would not.
        Assert.Equal(0, Scalar.DeltaAngle(angle, arrow.Angle), 0.2f);
    }

    [Fact]
    public void Only_the_periscope_points_at_hidden_enemies_and_nothing_at_one_on_the_screen()
    {
        PlayAs(Heroes.Giraffe);
        EnemyAt(0, 5);
        // These two are off the screen to either side but cloaked, so no arrow shows until the
        // periscope starts. The visible enemy at (0, 5) is on the screen and gets none either way,
        // hence 2 below and not 3.
        EnemyAt(18, -5).Cloak(10);
        EnemyAt(-18, -5).Cloak(10);
        Host.StepFor(0.3f);
        Assert.Equal((false, 0), (Widget("EnemyArrow").IsActive, Hud.PeriscopeArrowsShown));

        Player.StartPeriscope(1);
        Host.Step();
        Assert.Equal(2, Hud.PeriscopeArrowsShown);

        Host.StepFor(1.1f);
        Assert.Equal(0, Hud.PeriscopeArrowsShown);
    }
}
