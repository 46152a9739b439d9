/*
 * Builds whole arenas from plans and checks what a match relies on: walkable routes, resting
 * crates, colliders, lookup by index, scenery and clean rebuilding. The tests set static switches
 * such as the headless flag first, because the builder reads its plan and options from shared
 * state when Build is called. Most then step the host before they query navigation, physics or the
 * object counts. Navigation checks go through one helper that demands a complete path.
 */
using Quorvane.Engine.Navigation;
using Quorvane.Engine.Physics;

namespace Quorvane.Game.Tests;

public sealed class ArenaBuilderTests : GameTest
{
    private readonly ArenaBuilder _builder;

    public ArenaBuilderTests() => _builder = new SceneObject("Match").Add<ArenaBuilder>();

    [Theory]
    [ClassData(typeof(EveryArena))]
    public void Paths_join_every_spawn_stall_lair_and_chest(string level, string mode)
    {
        NetServer.Headless = true;
        var plan = Build(level, mode);
        Host.Step();

        // Nobody uses the training ground's far spawn, which stands right against a pillar.
        Assert.All(plan.spawns.Take(Modes.ById(mode).players).Skip(1), spawn => AssertWalkable(plan.spawns[0], spawn, within: 0.3f));
        // These points get a reach of 2, so the spot itself may be blocked as long as walkable
        // ground lies close by. Paths start at the first spawn, and together they show that the
        // places are joined to each other.
        Assert.All([.. plan.shops, .. plan.lairs, .. plan.chests], point => AssertWalkable(plan.spawns[0], point, within: 2));
    }

    [Fact]
    public void Chasms_cannot_be_walked_on_but_their_bridges_can()
    {
        NetServer.Headless = true;
        var plan = Build("mountains", "duel");

        // Nothing walkable may lie within 1 unit of a chasm's centre.
        Assert.All(plan.chasms, chasm => Assert.False(NavQuery.TryNearest(chasm.center, 1, out _)));
        // WithZ replaces the coordinate, so the straight line runs from z = -3 to z = 3 through
        // the bridge's x and crosses the chasm.
        Assert.All(plan.bridges, bridge => Assert.False(NavQuery.IsBlocked(bridge.center.WithZ(-3), bridge.center.WithZ(3))));
    }

    [Fact]
    public void Crates_and_barrels_stand_still_until_a_stack_loses_its_footing()
    {
        NetServer.Headless = true;
        Build("canyon", "duel");
        // The list keeps the order of creation that the indexes below rely on, and still holds the
        // blocks after one is destroyed.
        var blocks = World.Objects.Where(node => node.Name is "Block" or "Barrel").ToList();
        var start = blocks.ConvertAll(block => block.Position);

        Host.StepFor(2);
        Assert.Equal(16 + 18, blocks.Count);
        // The comparison has no tolerance: a stack that settles or drifts even slightly in two
        // seconds fails.
        Assert.Equal(start, blocks.Select(block => block.Position));

        // The first row is two wide and two high, so the third crate stands on the first.
        Near.Equal(new Vector3(-1.95f, 1.36f, -12), blocks[2].Position);
        blocks[0].Destroy();
        Host.StepFor(2);
        // With its support gone the third crate drops from 1.36 to about the height of one lying
        // on the ground.
        Assert.InRange(blocks[2].Position.Y, 0.4f, 0.7f);
    }

    [Fact]
    public void A_barrel_has_an_upright_collider_of_its_own_size_and_darkens_when_hurt()
    {
        var plan = Build("canyon", "duel");
        var barrel = World.Objects.First(node => node.Name == "Barrel");
        var bounds = barrel.Require<Collider>().Bounds;

        // The collider is 0.9 wide and 1.1 high, and starts 0.01 above the plan's point, which
        // marks the barrel's foot and not its middle.
        Near.Equal(plan.barrels[0].center + new Vector3(-0.45f, 0.01f, -0.45f), bounds.Min);
        Near.Equal(plan.barrels[0].center + new Vector3(0.45f, 1.11f, 0.45f), bounds.Max);

        barrel.Require<Destructible>().TakeDamage(4);
        // The number in the name is the shade in hundredths, cut off and not rounded: 0.725 gives
        // 72.
        Assert.Equal("ArenaSolid72", barrel.Require<Renderer>().Material?.Name);
    }

    [Fact]
    public void Fifty_rounds_leave_nothing_behind()
    {
        Build("jungle", "duel");
        Host.Step();
        var first = Census();
        // Proves that the painted look was built, so the mesh, material and texture counts have
        // something to show.
        Assert.NotNull(World.Find("GroundArt"));

        for (var round = 0; round < 50; round++)
        {
            _builder.Build();
            // The step lets the objects of the previous round go before the next one or the final
            // count.
            Host.Step();
        }

        Assert.Equal(first, Census());
        Assert.Single(World.Roots, root => root.Name == "Arena");
        // Navigation must belong to the last arena and work after all the rebuilding.
        AssertWalkable(ArenaBuilder.PlayerSpawn, ArenaBuilder.BotSpawn, within: 0.3f);

        _builder.Clear();
        Host.Step();
        Assert.Null(ArenaBuilder.DynamicRoot);
        Assert.Empty(World.FindAll<Collider>());

        // Counts objects, live assets and the static registries together. Assets are counted apart
        // from objects because a mesh or texture can outlive the object that showed it.
        static int[] Census() =>
        [
            World.Objects.Count(), Asset.LiveCount<Mesh>(), Asset.LiveCount<Material>(), Asset.LiveCount<Texture>(),
            Renderer.Running.Count, ArenaBuilder.Lairs.Count, ArenaBuilder.Chests.Count,
            Monster.All.Count, LairSpot.All.Count, ChestSpot.All.Count, ShopStall.All.Count,
        ];
    }

    [Fact]
    public void Lairs_and_chests_answer_to_their_index_in_the_plan_and_can_be_left_out()
    {
        NetServer.Headless = true;
        var plan = Build("meadow", "trio");

        // A missing lair becomes the zero vector, which shows up as a mismatch at its index
        // instead of a null error.
        Assert.Equal(plan.lairs, plan.lairs.Select((_, index) => ArenaBuilder.LairAt(index)?.Node.Position ?? default));
        Assert.Equal(plan.chests, plan.chests.Select((_, index) => ArenaBuilder.ChestAt(index)?.Node.Position ?? default));
        // An index outside the list, below zero or equal to the count, gives null and does not
        // throw.
        Assert.Null(ArenaBuilder.LairAt(-1));
        Assert.Null(ArenaBuilder.ChestAt(plan.chests.Count));

        // A late message about the last arena finds nothing to act on.
        _builder.Clear();
        Host.Step();
        // Clearing keeps the list's length, so indexes do not shift; the lookup must notice that
        // the entry behind an index is destroyed and answer null.
        Assert.Equal(plan.lairs.Count, ArenaBuilder.Lairs.Count);
        Assert.Null(ArenaBuilder.LairAt(0));
        Assert.Null(ArenaBuilder.ChestAt(0));

        ArenaBuilder.PointsOfInterest = false;
        _builder.Build();
        Host.Step();
        Assert.Null(ArenaBuilder.LairAt(0));
        Assert.DoesNotContain(World.Objects, node => node.Name is "Shop" or "ChestSpot" or "Lair");
    }

    [Fact]
    public void Patches_are_triggers_and_tall_grass_hides_better_than_a_bush()
    {
        NetServer.Headless = true;
        var plan = Build("jungle", "duel");

        // The smaller reveal value hides better: 1.8 for grass against 3.5 for a bush.
        Assert.Equal(3.5f, TriggerAt(plan.bushes[0].center).Require<Bush>().reveal);
        Assert.Equal(1.8f, TriggerAt(plan.grass[0].center).Require<Bush>().reveal);
        Assert.NotNull(TriggerAt(plan.water[0].center).Get<WaterPatch>());

        // Lifts the point just off the ground and demands exactly one trigger there, so
        // overlapping patches or a missing one make Single throw.
        static SceneObject TriggerAt(Vector3 point) =>
            World.FindAll<Collider>().Single(collider => collider.IsTrigger && collider.Bounds.Contains(point.WithY(0.1f))).Node;
    }

    [Theory]
    [InlineData("canyon")]
    [InlineData("mountains")]
    public void The_plain_look_adds_scenery_to_the_servers_arena_but_no_colliders(string level)
    {
        NetServer.Headless = true;
        Build(level, "duel");
        // Taken before the second build as the reference for what the server collides with.
        var serverColliders = Colliders();
        Assert.Null(World.Find("OuterGround"));

        (NetServer.Headless, ArenaArt.Enabled) = (false, false);
        _builder.Build();
        Host.Step();

        Assert.Equal(70, _builder.Root?.Children.Count(child => child.Name != "Stone" && !ArenaBuilder.InBounds(child.Position, 0)));
        // Compares names in order, so an added, missing or reordered collider fails, while a moved
        // one would not be noticed.
        Assert.Equal(serverColliders, Colliders());

        static List<string> Colliders() => World.FindAll<Collider>().ConvertAll(collider => collider.Node.ToString());
    }

    [Theory]
    [InlineData("meadow", "duo", 1, 90)]
    [InlineData("meadow", "trio", 2, 117)]
    [InlineData("winter", "trio", 4, 117)]
    public void No_tree_beyond_the_fence_hides_a_fighter_at_the_spawn(string level, string mode, int slot, int decorCount)
    {
        ArenaBuilder.PointsOfInterest = false;
        var plan = Build(level, mode);
        var body = plan.spawns[slot] + Vector3.Up * 0.7f;
        // The eye stands 7.2 above and 8 behind the spawn, turned by the spawn's yaw so that
        // "behind" follows the way the fighter faces.
        var eye = plan.spawns[slot] + Quaternion.Euler(0, plan.SpawnYaw(slot), 0) * new Vector3(0, 7.2f, -8);

        var trees = World.FindAll<Renderer>().FindAll(renderer => renderer.Node.Name == "Decor" && renderer.Material == ArenaArt.Solid);

        // Pins the count so that the check below cannot pass just because the filter matched
        // nothing.
        Assert.Equal(decorCount, trees.Count);
        // A tree is in the way when the ray enters its bounds before it reaches the body. The box
        // is at least as large as the tree's shape, so the test errs on the strict side.
        Assert.DoesNotContain(trees, tree => tree.Bounds.RayEntry(eye, (body - eye).Normalized) < Vector3.Distance(eye, body));
    }

    /// <summary>
    /// The plan must be set first because Build takes no arguments and reads it from the static
    /// property. The same plan is returned so that tests can compare the arena with it.
    /// </summary>
    private MapPlan Build(string level, string mode)
    {
        ArenaBuilder.Plan = EveryArena.PlanOf(level, mode);
        _builder.Build();
        return ArenaBuilder.Plan;
    }

    /// <summary>
    /// Moves the goal to the nearest ground within reach, then asks for a path. A partial path also
    /// fails, since it would end short of the goal.
    /// </summary>
    private static void AssertWalkable(Vector3 from, Vector3 to, float within)
    {
        var path = new NavPath();
        Assert.True(NavQuery.TryNearest(to, within, out var near), $"No ground near {to}.");
        Assert.True(NavQuery.FindPath(from, near, path) && path.Status == NavPathStatus.Complete, $"No path to {to}.");
    }
}
