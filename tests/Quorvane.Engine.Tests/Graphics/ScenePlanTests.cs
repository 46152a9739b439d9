/*
 * Checks what a scene plan puts into its lists of visible and casting batches, and in which order.
 * Each test places meshes before a camera at the origin that looks along +z, under a sun that
 * shines straight down, then calls Build and reads the batches. Nothing is drawn: the order and
 * the instance counts of the batches are the result.
 */
namespace Quorvane.Engine.Tests;

public sealed class ScenePlanTests : EngineTest
{
    private readonly ScenePlan _plan = new(shadowMapSize: 1024, shadowDistance: 40);
    private readonly Camera _camera;

    public ScenePlanTests()
    {
        _camera = new SceneObject("Camera").Add<Camera>();
        new SceneObject("Sun") { Rotation = Quaternion.Euler(90, 0, 0) }.Add<SunLight>();
    }

    /// <summary>
    /// Shadows fall straight down, so a thing 20 m above the view still casts into it, while one 20
    /// m below cannot. At 60 m a thing is seen but lies beyond the shadow distance of 40. A
    /// position that is not a number gives neither.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, true, true)]
    [InlineData(0, 0, -10, false, false)]
    [InlineData(30, 0, 10, false, false)]
    [InlineData(0, 20, 10, false, true)]
    [InlineData(0, -20, 10, false, false)]
    [InlineData(0, 0, 60, true, false)]
    [InlineData(float.NaN, 0, 10, false, false)]
    public void A_thing_is_drawn_when_in_view_and_casts_when_its_shadow_may_be(float x, float y, float z, bool isDrawn, bool casts)
    {
        Place(PrimitiveKind.Cube, new Material(Shader.Lit), new Vector3(x, y, z));

        _plan.Build(_camera);

        Assert.Equal((isDrawn, casts), (!_plan.Visible.Batches.IsEmpty, !_plan.Casters.Batches.IsEmpty));
    }

    [Fact]
    public void Materials_that_differ_only_in_colour_share_a_call_for_each_mesh()
    {
        // The first 30 things have the plain rim and the last 10 another one. Cubes and spheres
        // alternate, which makes groups of 15, 15, 5 and 5, while the shadow pass needs only one
        // batch for each mesh.
        for (var i = 0; i < 40; i++)
        {
            var material = new Material(Shader.Clay) { BaseColor = Color.Grey(i / 40f) };
            if (i >= 30) material.SetFloat("_Rim", 0.9f);
            Place(i % 2 == 0 ? PrimitiveKind.Cube : PrimitiveKind.Sphere, material, new Vector3(0, 0, 5 + i * 0.1f));
        }

        _plan.Build(_camera);

        Assert.Equal([5, 5, 15, 15], _plan.Visible.Batches.ToArray().Select(batch => batch.InstanceCount).Order());
        Assert.Equal(2, _plan.Casters.Batches.Length);
    }

    [Fact]
    public void Water_is_drawn_after_what_is_opaque_and_before_smoke_wherever_their_middles_are()
    {
        // Both the order of placing and the distances are the reverse of the expected order, so
        // neither of them alone can produce it.
        Place(PrimitiveKind.Cube, new Material(Shader.AlphaParticle), new Vector3(0, 0, 20));
        Place(PrimitiveKind.Cube, new Material(Shader.Water), new Vector3(0, 0, 10));
        Place(PrimitiveKind.Cube, new Material(Shader.Clay), new Vector3(0, 0, 5));

        _plan.Build(_camera);

        Assert.Equal([Shader.Clay, Shader.Water, Shader.AlphaParticle], _plan.Visible.Batches.ToArray().Select(batch => batch.Material.Shader));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    [InlineData(50, true)]
    public void A_sort_bias_puts_a_farther_glow_over_nearer_smoke(float bias, bool glowIsOnTop)
    {
        Place(PrimitiveKind.Cube, new Material(Shader.AdditiveParticle), new Vector3(0, 0, 11));
        // The bias must be set before the smoke is placed, as Single throws once there are two
        // renderers.
        Renderer.Running.Single().SortBias = bias;
        Place(PrimitiveKind.Cube, new Material(Shader.AlphaParticle), new Vector3(0, 0, 10));

        _plan.Build(_camera);

        // The last batch is drawn over the others. Unbiased, the smoke at 10 m comes after the
        // glow at 11 m.
        Assert.Equal(glowIsOnTop, _plan.Visible.Batches[^1].Material.Shader == Shader.AdditiveParticle);
    }

    [Fact]
    public void The_shadow_map_moves_by_whole_texels()
    {
        var cube = Place(PrimitiveKind.Cube, new Material(Shader.Lit), new Vector3(0, 0, 10));
        for (var i = 0; i < 5; i++)
        {
            cube.Position += new Vector3(0.137f, 0, 0);
            _plan.Build(_camera);

            // The world's origin stands still, so it must land on a whole texel in each build. If
            // it slid by fractions, the edges of shadows would shimmer.
            var texels = _plan.Shadow.WorldToMap.MapPoint(Vector3.Zero).X * 1024;
            Assert.Equal(MathF.Round(texels), texels, tolerance: 0.01f);
        }
    }

    private static SceneObject Place(PrimitiveKind kind, Material material, Vector3 position)
    {
        var node = MeshRenderer.Create("Thing", parent: null, Primitives.MeshOf(kind), material).Node;
        node.Position = position;
        return node;
    }
}
