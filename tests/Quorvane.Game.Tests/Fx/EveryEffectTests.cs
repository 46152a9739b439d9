/*
 * Puts the self-ending effects through the same checks for lifetime and leaks. The table Effects
 * holds a way to play each one and the seconds it stays, and Census counts the live objects,
 * materials, meshes and textures, so a test compares the counts before and after. Anything created
 * on first use must exist before the first count, or it would look like a leak.
 */
namespace Quorvane.Game.Tests;

public sealed class EveryEffectTests : EffectTest
{
    /// <summary>
    /// Shared by the feathers and the quills as the places where they fly to.
    /// </summary>
    private static readonly Vector3[] Ends = [new(1, 0, 4), new(-1, 0, 4)];

    /// <summary>Each effect that ends by itself, with the seconds for which its longest-lived object stays.</summary>
    private static readonly Dictionary<string, (Action<Vector3> Play, float Seconds)> Effects = new()
    {
        ["shockwave"] = (at => MeleeFx.Ring(at, 0.3f, 2, Color.White, life: 0.6f), 0.6f),
        ["tongue"] = (at => MeleeFx.Tongue(ArenaBuilder.DynamicRoot, at, Palette.Red), 0.34f),
        ["claws"] = (at => LeopardFx.Claws(at, 1), 0.52f),
        ["punch"] = (at => GorillaFx.Punch(at, heavy: false), 0.22f),
        ["heavy punch"] = (at => GorillaFx.Punch(at, heavy: true), 0.22f),
        ["slam"] = (at => GorillaFx.Slam(at, 2), 1.1f),
        ["chomp"] = (at => HamsterFx.Bite(at, 1), 1.6f),
        ["snake dust"] = (SnakeFx.Dust, 0.35f),
        ["snake bite"] = (at => SnakeFx.Bite(at, 1), 0.42f),
        ["spring"] = (at => SnakeFx.Spring(at, 2), 0.35f),
        ["stink"] = (at => SkunkFx.Puff(at, 2), 0.45f),
        ["jet"] = (at => SkunkFx.Jet(at, Vector3.Right), 0.35f),
        ["whirl"] = (at => SkunkFx.Whirl(at, 2), 0.5f),
        ["blood"] = (at => MosquitoFx.Bite(at, 1), 0.5f),
        ["mosquito landing"] = (at => MosquitoFx.Land(at, rebound: true), 0.35f),
        ["proboscis"] = (at => MosquitoFx.Proboscis(at, Vector3.Right), 0.16f),
        ["shards"] = (at => BullFx.Shards(at, Vector3.Right, new BombSpec()), 0.35f),
        ["ram"] = (at => BullFx.Ram(Vector3.Zero, at), 1.6f),
        ["feathers"] = (at => FeatherFx.Spawn(at, Ends, EagleCoat.Storm), 0.42f),
        ["quills"] = (at => QuillFx.Spawn(at, Ends, Palette.Wood), 0.26f),
        ["apple"] = (at => HedgehogFx.AppleSplash(at, 2), 1.6f),
        ["venom"] = (at => Scorpion.Splash(at, 2), 1.6f),
    };

    public static TheoryData<string> Names => [.. Effects.Keys];

    private static (int Objects, int Materials, int Meshes, int Textures) Census =>
        (World.Objects.Count(), Asset.LiveCount<Material>(), Asset.LiveCount<Mesh>(), Asset.LiveCount<Texture>());

    [Theory]
    [MemberData(nameof(Names))]
    public void An_effect_stays_for_its_time_and_then_removes_itself(string name)
    {
        // Fills the explosion pool before counting, so that its lasting objects belong to the
        // starting number.
        ExplosionFx.Prewarm(1);
        var before = Census.Objects;
        var (play, seconds) = Effects[name];

        play(At(2, 3));
        Host.StepFor(seconds - 0.04f);
        Assert.True(Census.Objects > before);

        Host.StepFor(0.08f);
        Assert.Equal(before, Census.Objects);
    }

    [Fact]
    public void A_thousand_effects_at_uneven_frame_times_leave_no_objects_or_assets_behind()
    {
        ExplosionFx.Prewarm(60);
        // Plays each effect once, so that shared assets made on first use are part of the
        // baseline.
        Play(Effects.Count);
        var before = Census;

        Play(1000);

        Assert.Equal(before, Census);

        void Play(int count)
        {
            var effects = Effects.Values.ToArray();
            for (var i = 0; i < count; i++)
            {
                // The remainder walks the table in a circle: 1000 plays of 22 effects are 45 full
                // rounds and 10 more.
                effects[i % effects.Length].Play(Dice.OnSphere().Flat * 15);
                Host.Dt = Dice.Range(0.01f, 0.04f);
                Host.Step();
            }
            // Long enough for the last effects to end, as the longest in the table takes 1.6
            // seconds.
            Host.StepFor(3.5f);
        }
    }

    /// <summary>
    /// No frame runs between the destruction and the count, so the materials must be released by
    /// the destruction itself and not by an effect's normal end.
    /// </summary>
    [Fact]
    public void Clearing_the_arena_in_mid_effect_frees_the_materials_too()
    {
        var before = Census.Materials;
        LeopardFx.Claws(Vector3.Zero, 1);
        SnakeFx.Dust(Vector3.Zero);
        Assert.Equal(before + 7, Census.Materials);

        ArenaBuilder.DynamicRoot?.DestroyNow();

        Assert.Equal(before, Census.Materials);
    }

    [Fact]
    public void Without_graphics_nothing_is_made_and_no_dice_are_rolled()
    {
        // Fighter, monster and crate are made before the count and the seeding, so their own
        // objects and any dice they roll do not matter.
        var (fighter, monster) = (Bare(), MonsterAt(5, 5));
        var crate = new SceneObject("Crate").Add(new Destructible { kind = BreakKind.Wood });
        GameSounds.Install();
        NetServer.Headless = true;
        var before = Census;
        Dice.Seed(7);

        crate.Break(authority: false);

        foreach (var (play, _) in Effects.Values) play(Vector3.Zero);
        ExplosionFx.Prewarm(2);
        AmbientFx.Create(fighter.Node, AmbientStyle.Snow);
        StatusFx.For(fighter);
        SmokeFx.For(fighter);
        StunFx.For(fighter);
        StunFx.For(monster);
        SkyRing.For(fighter);
        MosquitoFx.ShowHuntRing(fighter);

        Assert.Equal(before, Census);
        // The next roll equals the first number of a generator with the same seed, which proves
        // that nothing was drawn in between.
        Assert.Equal(new Random(7).NextSingle(), Dice.Value());
    }
}
