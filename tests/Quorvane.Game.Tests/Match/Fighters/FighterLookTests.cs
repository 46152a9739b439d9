/*
 * Checks what a fighter looks like: the slow shell, the cloak, the lying body, the swelling on a
 * hit, the sky jump and the health bar. Headless is switched off after the spawn, so these visuals
 * are made for a fighter without a hero model, and tests that need a model attach one as visual.
 * Changes go through the fighter's own status calls, and the results are read from renderers and
 * transforms, found by name with Part.
 */
namespace Quorvane.Game.Tests;

public class FighterLookTests : FighterTest
{
    private readonly Fighter _fighter;

    // The fighter is made bare, so that no test waits for a hero's clay.
    public FighterLookTests()
    {
        _fighter = Spawn();
        NetServer.Headless = false;
    }

    [Fact]
    public void A_slow_does_not_give_a_hidden_fighter_away()
    {
        _fighter.SetVisible(false);
        _fighter.ApplySlow(0.5f, 1);
        // The shell already exists while the fighter is hidden; it just must not run until the
        // fighter is shown.
        var shell = Part("IceShell").Require<Renderer>();
        Assert.False(shell.IsRunning);

        _fighter.SetVisible(true);
        Assert.True(shell.IsRunning);

        Host.StepFor(1.1f);
        Assert.False(shell.IsRunning);
    }

    [Fact]
    public void The_shell_takes_the_colour_of_the_servers_slow_and_a_rolling_fighter_gets_none()
    {
        // Headless again for this spawn, so that the roller is made as bare as the shared fighter.
        NetServer.Headless = true;
        var roller = Spawn(at: new(3, 0, 0));
        NetServer.Headless = false;
        roller.StartRoll(5);
        // A stronger, longer ice slow of the fighter's own, which the server's sting has to
        // replace, colour included.
        _fighter.ApplySlow(0.4f, 3, SlowKind.Ice);
        NetFighterState sting = new() { alive = true, health = 100, slowFactor = 0.5f, slowLeft = 2, slowKind = (byte)SlowKind.Sting };

        _fighter.NetApply(sting);
        roller.NetApply(sting);

        Assert.Equal(StingShell, Part("IceShell").Require<Renderer>().Material?.BaseColor);
        Assert.Null(roller.Node.FindDeep("IceShell"));
    }

    [Fact]
    public void A_cloak_makes_clay_see_through_for_as_long_as_it_lasts()
    {
        var (clay, plain) = (new Material(Shader.Clay), Palette.Get(Palette.Red));
        var ring = MeshRenderer.Create("Ring", _fighter.Node, null, plain);
        _fighter.Cloak(1);
        // Added while the cloak is already on; RefreshRenderers has to bring it under the cloak
        // too.
        var hat = MeshRenderer.Create("Hat", _fighter.Node, null, clay);
        _fighter.RefreshRenderers();

        Assert.Equal((0.32f, false), (hat.Material?.BaseColor.A, hat.CastsShadows));
        // Only clay turns see-through. The ring keeps the very same palette material.
        Assert.Same(plain, ring.Material);

        Host.StepFor(1.1f);
        Assert.Equal((clay, true), (hat.Material, hat.CastsShadows));
    }

    [Fact]
    public void A_fighter_killed_by_poison_lies_down_at_its_own_size()
    {
        var model = _fighter.visual = new SceneObject("Visual", _fighter.Node);
        _fighter.ApplyPoison(new BombSpec { poisonDamage = 500, poisonSeconds = 2 }, null);

        Host.StepFor(1.5f);

        Near.Equal(Vector3.Up, model.Forward);
        // The hit that kills also swells the model, and that must not stay on the body.
        Assert.Equal(Vector3.One, model.LocalScale);
    }

    [Fact]
    public void A_hit_swells_the_model_for_a_fifth_of_a_second()
    {
        var model = _fighter.visual = new SceneObject("Visual", _fighter.Node);
        _fighter.TakeDamage(1, null, chargesSuper: false);

        Host.Step();
        // The swelling starts at 18 % and fades in a straight line over 0.2 s. After one frame of
        // 1/60 s, 11/12 of it is left: 1.165.
        Assert.Equal(1 + 0.18f * (1 - 5 * Host.Dt), model.LocalScale.Y, 1e-4f);

        Host.StepFor(0.2f);
        Assert.Equal(Vector3.One, model.LocalScale);
    }

    [Fact]
    public void A_sky_jump_hides_the_monkey_until_it_drops_from_high_up_in_the_last_moments()
    {
        var model = _fighter.visual = Shapes.Make(PrimitiveKind.Capsule, "Visual", _fighter.Node, Vector3.Zero, Vector3.One, Palette.Stone);
        _fighter.RefreshRenderers();
        var body = model.Require<Renderer>();
        _fighter.StartSky(new BombSpec { kind = ShotKind.Skyfall }, authoritative: false);
        // A jump already under way is not restarted or shortened: the first one's 7 s stand, not
        // these 2.
        _fighter.StartSky(new BombSpec { kind = ShotKind.Skyfall, skySeconds = 2 }, authoritative: false);

        Host.StepFor(6.6f);
        Assert.Equal((false, 0), (body.Enabled, model.LocalPosition.Y));

        Host.StepFor(0.1f);
        Assert.True(body.Enabled);
        // The drop fills the last 0.35 s and falls with the square of the time left: with 0.3 s to
        // go, 14 * (0.3 / 0.35)² is about 10.3. The range below checks the height without relying
        // on SkyLeft being right.
        Assert.Equal(14 * MathF.Pow(_fighter.SkyLeft / 0.35f, 2), model.LocalPosition.Y, 0.01f);
        Assert.InRange(model.LocalPosition.Y, 8, 11);

        Host.StepFor(0.35f);
        Assert.Equal((false, true, 0), (_fighter.Skying, body.Enabled, model.LocalPosition.Y));
    }

    [Fact]
    public void The_bars_shrink_towards_their_left_edge()
    {
        HealthBar.Attach(_fighter, Palette.Red);
        _fighter.TakeDamage(75, null, chargesSuper: false);
        // Given after the damage, because a shield would have absorbed part of it.
        _fighter.AddShield(50);
        _fighter.TryUseAmmo(reload: 1);

        Host.StepFor(0.5f);

        // A full bar is 1.1 wide and starts at -0.55. A quarter of the health ends at -0.55 +
        // 0.275 = -0.275, half a shield at 0, and the ammo pip is halfway through its 1 s reload.
        Near.Equal(new Vector2(-0.55f, -0.275f), Span("Fill"));
        Near.Equal(new Vector2(-0.55f, 0), Span("Shield"));
        Near.Equal(new Vector2(-0.52f, 0), Span("Pip"));
    }

    [Fact]
    public void A_body_keeps_its_bar_with_nothing_left_in_it()
    {
        HealthBar.Attach(_fighter, Palette.Red);
        _fighter.TakeDamage(500, null, chargesSuper: false);

        Host.StepFor(0.1f);

        Assert.Equal(Vector3.One, Part("HealthBar").LocalScale);
        Assert.Equal(0, Part("Fill").LocalScale.X);
    }

    private static readonly Color StingShell = new(1, 0.78f, 0.25f, 0.35f);

    /// <summary>
    /// A part that does not exist fails the test here, since IsType rejects null.
    /// </summary>
    private SceneObject Part(string name) => Assert.IsType<SceneObject>(_fighter.Node.FindDeep(name));

    /// <summary>
    /// Gives the left and right edges of a bar as a pair: its centre minus and plus half its width.
    /// </summary>
    private Vector2 Span(string name) => new Vector2(Part(name).LocalPosition.X) + new Vector2(-0.5f, 0.5f) * Part(name).LocalScale.X;
}
