/*
 * Checks the pooled explosion: how many particles each style emits, when a pool entry is reused,
 * where a blast leaves its marks, and the materials and pictures it draws with. Particle systems
 * are found by name, and ParticlesOf accepts only one object of that name, so those tests also
 * fail if a second pool entry appears.
 */
namespace Quorvane.Game.Tests;

public sealed class ExplosionFxTests : EffectTest
{
    /// <summary>
    /// In the same order as the counts in the rows below.
    /// </summary>
    private static readonly string[] Systems = ["Flash", "Fireball", "Smoke", "Embers", "Scorch", "Sparks", "Debris", "Shockwave"];

    [Theory]
    [InlineData(ExplosionFx.Style.Bomb, false, new[] { 1, 14, 11, 8, 1, 20, 9, 1 })]
    [InlineData(ExplosionFx.Style.Bomb, true, new[] { 1, 14, 11, 0, 1, 20, 9, 1 })]
    [InlineData(ExplosionFx.Style.Mega, false, new[] { 1, 25, 20, 14, 1, 36, 16, 1 })]
    [InlineData(ExplosionFx.Style.Small, false, new[] { 1, 7, 6, 4, 1, 10, 4, 1 })]
    [InlineData(ExplosionFx.Style.Pickup, false, new[] { 0, 0, 0, 0, 0, 14, 0, 0 })]
    public void Each_style_bursts_its_own_counts_whatever_the_entry_played_before(ExplosionFx.Style style, bool ice, int[] counts)
    {
        // Plays the largest style with the opposite ice setting first and waits until the entry is
        // free. Anything not reset on reuse, such as the embers that ice leaves out, would spoil
        // the second count.
        ExplosionFx.Spawn(Vector3.Zero, 3, ExplosionFx.Style.Mega, !ice);
        Host.StepFor(3.4f);

        ExplosionFx.Spawn(Vector3.Up, 2, style, ice);
        Host.StepFor(0.12f);

        Assert.Equal(counts, Systems.Select(name => ParticlesOf(name).Length));
    }

    /// <summary>
    /// At 3.25 seconds the first two entries are still busy, so a third is added. At 3.35 they are
    /// free again but the third is not: two explosions fit into the pool, and the next makes it
    /// four.
    /// </summary>
    [Fact]
    public void The_pool_grows_only_while_explosions_overlap_and_starts_afresh_without_its_root()
    {
        ExplosionFx.Prewarm(2);
        Assert.Equal([2, 2], [Explode(), Explode()]);
        Host.StepFor(3.25f);
        Assert.Equal(3, Explode());
        Host.StepFor(0.1f);
        Assert.Equal([3, 3, 4], [Explode(), Explode(), Explode()]);

        The("FxPool").DestroyNow();
        Assert.Equal(1, Explode());

        static int Explode()
        {
            ExplosionFx.Spawn(Vector3.Zero, 2, ExplosionFx.Style.Bomb);
            return The("FxPool").Children.Count;
        }
    }

    [Fact]
    public void A_blast_in_the_air_marks_the_ground_and_its_chips_land_there()
    {
        ExplosionFx.Spawn(new Vector3(3, 2, 4), 1, ExplosionFx.Style.Bomb);
        Host.Step(2);
        // Ring and scorch keep the blast's X and Z but drop from height 2 to the ground, at
        // slightly different heights.
        Near.Equal(new Vector3(3, 0.06f, 4), ParticlesOf("Shockwave").Single().Position);
        Near.Equal(new Vector3(3, 0.04f, 4), ParticlesOf("Scorch").Single().Position);

        Host.StepFor(0.8f);
        Assert.Equal(9, ParticlesOf("Debris").Count(chip => chip.Position.Y is >= 0 and < 1));
    }

    [Fact]
    public void New_templates_make_new_materials_over_the_same_textures()
    {
        var plain = FxAssets.Puff;
        // Without an additive template the usual shader stays. From the other only the shader is
        // taken: its red must not tint the puffs, and the material fetched earlier keeps its own
        // shader.
        FxAssets.Init(additiveTemplate: null, new Material(Shader.Unlit) { BaseColor = Palette.Red });

        Assert.Equal((Shader.Unlit, Color.White, plain.BaseMap), (FxAssets.Puff.Shader, FxAssets.Puff.BaseColor, FxAssets.Puff.BaseMap));
        Assert.Equal((Shader.AlphaParticle, Shader.AdditiveParticle), (plain.Shader, FxAssets.Ring.Shader));
    }

    [Fact]
    public void Particle_pictures_are_dense_where_they_should_be_and_clear_at_their_borders()
    {
        Assert.Equal((254, 0), (FxAssets.Dot[31, 32].A, FxAssets.Dot[0, 0].A));
        // Scans from the middle to the right edge, so the ring's densest part lies 51 or 52 pixels
        // from the centre.
        Assert.InRange(Enumerable.Range(64, 64).MaxBy(x => FxAssets.RingTexture[x, 64].A), 115, 116);

        var sheet = FxAssets.PuffTexture;
        Assert.All([sheet[32, 32], sheet[96, 32], sheet[32, 96], sheet[96, 96]], middle => Assert.True(middle.A > 140));
        // The sheet holds four puffs in two rows of two. The lines where they meet must be nearly
        // clear, or one puff would show a strip of its neighbour.
        Assert.All(Enumerable.Range(0, 128), i => Assert.True(sheet[i, 63].A < 8 && sheet[64, i].A < 8));
    }
}
