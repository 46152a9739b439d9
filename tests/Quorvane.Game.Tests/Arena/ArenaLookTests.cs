/*
 * Checks the shared look of a location: the grading volume and sun set by a theme, the tinted
 * materials for damaged blocks, and the cone mesh. Themes change scene objects that must exist
 * first, so the camera and sun are made before a theme is applied.
 */
namespace Quorvane.Game.Tests;

public sealed class ArenaLookTests : GameTest
{
    [Fact]
    public void Locations_share_one_grading_volume_and_the_plain_look_switches_it_off()
    {
        var camera = new SceneObject("Camera").Add(new Camera { IsMain = true });
        var sun = new SceneObject("Sun").Add<SunLight>();

        ArenaBuilder.ApplyTheme(Levels.Meadow);
        ArenaBuilder.ApplyTheme(Levels.Winter);
        Assert.Single(World.FindAll<PostVolume>());
        // The second theme's values must be active in the one volume, not left over from the
        // first.
        Assert.Equal((0.08f, -0.1f), (PostVolume.ActiveProfile?.Bloom?.Intensity, PostVolume.ActiveProfile?.ColorAdjustments?.Exposure));
        Assert.Equal((1, 0.8f, true), (sun.Intensity, sun.ShadowStrength, camera.UsesPostProcessing));
        // The loaded profile keeps its own bloom of 0.25 although the theme shows 0.08, so a theme
        // must not write into the shared resource.
        Assert.Equal(0.25f, PostProfile.Load(ArenaMood.ProfileResource)?.Bloom?.Intensity);

        ArenaArt.Enabled = false;
        // The switch takes effect when a theme is applied, so the same location is applied again.
        ArenaBuilder.ApplyTheme(Levels.Winter);
        Assert.Null(PostVolume.ActiveProfile);
        Assert.Equal((1.05f, 1, false), (sun.Intensity, sun.ShadowStrength, camera.UsesPostProcessing));
    }

    [Fact]
    public void Blocks_with_the_same_damage_share_one_tint_which_is_made_again_when_lost()
    {
        var half = ArenaArt.SolidShaded(0.725f);

        Assert.Equal("ArenaSolid72", half.Name);
        Assert.Same(half, ArenaArt.SolidShaded(0.725f));
        // Full brightness returns the base material itself and makes no copy.
        Assert.Same(ArenaArt.Solid, ArenaArt.SolidShaded(1));

        half.DestroyNow();
        Assert.True(ArenaArt.SolidShaded(0.725f).Exists());
    }

    [Fact]
    public void The_cones_faces_all_point_outwards()
    {
        var cone = ConeMesh.Build(16);

        // Triangles share no vertices, 32 * 3 = 96, so each can have normals of its own.
        Assert.Equal((96, 32), (cone.VertexCount, cone.TriangleCount));
        // Seen from a point inside the cone, an outward normal points the same way as the line to
        // its vertex.
        for (var i = 0; i < cone.VertexCount; i++) Assert.True(Vector3.Dot(cone.Normals[i], cone.Positions[i] - Vector3.Up * 0.25f) > 0);
    }
}
