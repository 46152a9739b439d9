/*
 * Builds hero models through HeroVisuals and checks their joints, meshes, faces and gear. Many
 * tests first run WarmEverything, which fills the shared mesh store through ClayLook, and then
 * step the host once before they look at the world or build rigs. That store is static and
 * outlives a test, so a test that needs a cold start must empty it itself. The later tests call
 * smaller pieces such as Face, Dome and GorillaFists directly.
 */
namespace Quorvane.Game.Tests;

public class HeroAssemblyTests : GameTest
{
    [Fact]
    public void After_the_warm_up_every_hero_builds_with_real_meshes_and_the_joints_that_its_rig_needs()
    {
        HeroVisuals.WarmEverything();
        // The check below for leftover rigs comes after a step, so models that the warm-up
        // discards may take until then to leave the world.
        Host.Step();
        Assert.False(ClayLook.Collecting);
        Assert.Empty(World.FindAll<HeroRig>(includeInactive: true));

        foreach (var hero in Heroes.All)
        {
            var rig = HeroVisuals.Build(hero, null, Palette.Red);
            Assert.Equal(HeroVisuals.GearOf(hero), rig.style);
            Assert.True(rig.head.IsWithin(rig.body) && rig.cape.Exists(), hero.id);
            // A hero built from a statue has statueArms and may lack a HeadMesh; the others need a
            // head mesh with at least one triangle.
            Assert.True(rig.statueArms is not null || rig.head.Find("HeadMesh")?.Get<MeshRenderer>()?.Mesh?.TriangleCount > 0, hero.id);
            // The snake is excused from the limb and prop checks.
            if (hero.look == HeroLook.Snake) continue;
            Assert.All([rig.armL, rig.armR, rig.armMeshL, rig.armMeshR, rig.handL, rig.handR, rig.legL, rig.legR, rig.prop],
                Assert.NotNull);
        }
    }

    [Fact]
    public void A_warm_up_that_fails_still_stops_collecting_and_clears_its_models_away()
    {
        using var statues = new MadeUpStatues();
        // These bytes are no valid model, so the warm-up throws midway when it reads the raccoon's
        // statue. Collecting must end and the "Warm" root must go even then.
        statues.Package("raccoon", "junk"u8.ToArray());

        Assert.Throws<InvalidDataException>(HeroVisuals.WarmEverything);
        Host.Step();

        Assert.False(ClayLook.Collecting);
        Assert.DoesNotContain(World.Roots, root => root.Name == "Warm");
        Assert.Empty(World.FindAll<HeroRig>(includeInactive: true));
    }

    [Fact]
    public void No_outfit_keeps_a_placeholder_from_a_cold_warm_up_or_shares_a_cache_file_with_another_mesh()
    {
        // Meshes kept from earlier tests would hide a placeholder that only a cold warm-up hands
        // out.
        ClayLook.ForgetMeshes();
        HeroVisuals.WarmEverything();
        Host.Step();

        // DefaultIfEmpty yields one null look for a hero without looks; otherwise the join would
        // drop that hero and all his weapons.
        var rigs =
            from hero in Heroes.All
            from weapon in Skins.WeaponsFor(hero)
            from look in Skins.LooksFor(hero).DefaultIfEmpty()
            select HeroVisuals.Build(hero, null, Palette.Blue, new Outfit(weapon, Skins.Capes[0], look));
        // Includes inactive nodes, and OfType drops renderers that have no mesh.
        var meshes = rigs.SelectMany(rig => rig.Node.GetAllInChildren<MeshRenderer>(includeInactive: true))
            .Select(renderer => renderer.Mesh).OfType<Mesh>().Distinct().ToList();

        Assert.DoesNotContain(ClayLook.Placeholder, meshes);
        Assert.All(meshes, mesh => Assert.True(mesh.Positions.ToArray().All(point => float.IsFinite(point.Length())), mesh.Name));

        // Windows and macOS do not tell file names apart by case.
        Assert.Distinct(meshes.Select(mesh => mesh.Name).Distinct().Select(ClayDiskCache.FileNameOf), StringComparer.OrdinalIgnoreCase);
    }

    [Fact]
    public void Every_skin_of_a_hero_looks_unlike_his_others()
    {
        HeroVisuals.WarmEverything();
        Host.Step();

        foreach (var hero in Heroes.All)
        {
            var basic = Skins.Default(hero);
            // The weapon outfits already wear the basic look, so the look outfits begin with the
            // second one. A repeated outfit would fail the count below.
            Outfit[] outfits =
            [
                .. Skins.WeaponsFor(hero).Select(weapon => basic with { weapon = weapon }),
                .. Skins.LooksFor(hero).Skip(1).Select(look => basic with { look = look }),
            ];
            var looks = outfits.Select(outfit => LookOf(HeroVisuals.Build(hero, null, Palette.Blue, outfit))).ToList();

            Assert.True(looks.Distinct().Count() == outfits.Length,
                $"{hero.id}: {string.Join(", ", outfits.Select(outfit => outfit.look?.id ?? outfit.weapon?.id))}");
        }

        // What is drawn: each mesh by its colours and shape, and each material by what recolours it.
        static string LookOf(HeroRig rig) => string.Join(";",
            from renderer in rig.Node.GetAllInChildren<Renderer>(includeInactive: true)
            let mesh = (renderer as MeshRenderer)?.Mesh ?? (renderer as SkinnedRenderer)?.Mesh
            where mesh is not null && renderer.Node.Name != "Cape"
            let colours = mesh.Colors.ToArray().Aggregate(0L, (sum, c) => (sum * 31) + c.R + (c.G << 8) + (c.B << 16))
            let shape = mesh.Positions.ToArray().Aggregate(0.0, (sum, p) => (sum * 1.0001) + p.X + (2 * p.Y) + (3 * p.Z))
            select $"{renderer.Node.Name}:{mesh.VertexCount}:{colours}:{shape:F3}:{renderer.Material?.GetTexture("_RecolorLut")?.Name}");
    }

    /// <summary>
    /// The paths run from the model's root node, so renaming or reparenting any node along one
    /// breaks its row.
    /// </summary>
    [Theory]
    [InlineData("beaver", "Body/ArmL/Hand/Weapon")]
    [InlineData("squirrel", "Pouch")]
    [InlineData("bee", "Body/ArmR/Hand/Weapon")]
    [InlineData("penguin", "Body/ArmL/Hand/Glove")]
    [InlineData("hedgehog", "Body/Head/HeadQuills")]
    [InlineData("snake", "Coil/Tail/TailMesh")]
    public void Gear_hangs_where_the_rig_expects_it(string heroId, string path) =>
        Assert.NotNull(HeroVisuals.Build(Heroes.ById(heroId), null, Palette.Blue).Node.Find(path));

    [Fact]
    public void Two_models_share_their_meshes_but_for_the_teams_scarf_and_left_limbs_are_mirrored()
    {
        HeroRig blue = HeroVisuals.Build(Heroes.Penguin, null, Palette.Blue), red = HeroVisuals.Build(Heroes.Penguin, null, Palette.Red);

        // Zip pairs renderers by position, which relies on both builds adding their nodes in the
        // same order. The cape is left out by name, as its mesh may differ between models.
        var differing = blue.Node.GetAllInChildren<MeshRenderer>().Zip(red.Node.GetAllInChildren<MeshRenderer>())
            .Where(pair => pair.First.Mesh != pair.Second.Mesh && pair.First.Node.Name != "Cape");
        Assert.Equal("Scarf", Assert.Single(differing).First.Node.Name);
        // Both legs can use one mesh because the left one is flipped by a scale of -1 on X.
        Assert.Equal((-1, 1), (blue.Node.Find("LegL/LegMesh")?.LocalScale.X, blue.Node.Find("LegR/LegMesh")?.LocalScale.X));
    }

    [Theory]
    [InlineData(0.28f, MouthStyle.Smile)]
    [InlineData(0, MouthStyle.None)]
    public void The_face_sits_on_the_heads_surface_and_looks_out_of_it(float lidCover, MouthStyle mouth)
    {
        // The eye mark lies at (0.6, 0, 0.8) from the head's centre, a direction of length 1, and
        // the head is a ball of radius 0.5. The left eye takes the mirrored direction and sits at
        // 0.482 along it, slightly sunk: 0.482 * 0.6 = 0.2892 and 0.482 * 0.8 = 0.3856. The brow
        // sits just proud of the surface at 0.506.
        var shape = new HeroBody { lidCover = lidCover, mouth = mouth };
        (shape.head, shape.eyeAt, shape.mouthAt) = (new(0, 1.2f, 0), new(0.6f, 1.2f, 0.8f), new(0, 1.2f, 1));
        var body = new SceneObject("Body");
        var rig = new HeroRig(Heroes.Penguin, shape, default, body, ClayLook.Pivot("Head", body, shape.HeadOrigin));
        HeroVisuals.Face(rig, new Clay().Ball(shape.head, 0.5f, Color.White), shape, "test.face." + mouth, null, 0.011f, 2, 0.012f);

        Assert.True(rig.eyeL.Exists() && rig.browR.Exists());
        Near.Equal(new Vector3(-0.2892f, 1.2f, 0.3856f), rig.eyeL.Position, 1e-3f);
        Near.Equal(new Vector3(-0.6f, 0, 0.8f), rig.eyeL.Forward, 1e-2f);
        Assert.Equal(0.506f, Vector3.Distance(shape.head, rig.browR.Position), 1e-3f);
        // A cover of 0 must leave the lid out altogether, not make an empty one.
        Assert.Equal(lidCover > 0, rig.eyeL.Find("Lid").Exists());
        Assert.Equal(mouth != MouthStyle.None, rig.mouth.Exists());
    }

    [Fact]
    public void An_eye_is_fanned_from_its_apex_and_meets_its_iris_in_a_hard_edge()
    {
        var eye = new HeroVisuals.MeshBuilder();
        // The ring at 0.36 is given twice, once in each colour, so black and white never blend
        // across a triangle.
        HeroVisuals.Dome(eye, Vector3.One, Vector3.Zero, Quaternion.Identity, Color.Black,
            [(0.36f, Color.Black), (0.36f, Color.White), (1, Color.White)], segments: 4);
        var mesh = eye.ToMesh("eye");

        var triangles = mesh.Indices.ToArray().Chunk(3).ToList();
        // Four triangles fan from the apex to the first ring, and the band from the second ring to
        // the last takes two for each of 4 segments. The two rings at 0.36 coincide and get none
        // between them.
        Assert.Equal(4 + 8, triangles.Count);
        Assert.All(triangles[..4], corners => Assert.Equal(0, corners[0]));
        // Vertex 0 is the apex and 1 to 4 are the black ring, which the white band must not touch.
        Assert.All(triangles[4..], corners => Assert.DoesNotContain(corners, index => index is >= 1 and <= 4));
        // The dome is centred on the origin, so a triangle faces outward when its winding normal
        // points the same way as the sum of its corners.
        Assert.All(triangles, corners => Assert.True(Vector3.Dot(
            Vector3.Cross(mesh.Positions[corners[1]] - mesh.Positions[corners[0]], mesh.Positions[corners[2]] - mesh.Positions[corners[0]]),
            mesh.Positions[corners[0]] + mesh.Positions[corners[1]] + mesh.Positions[corners[2]]) > 0));
    }

    /// <summary>
    /// The champion look swaps in boxing gloves only for the plain fists; a chosen fist skin such
    /// as stone wins over the look. A null look id stands for no look.
    /// </summary>
    [Theory]
    [InlineData("gorilla.champ", "gorilla.fists", "gorilla.fists.boxing")]
    [InlineData("gorilla.champ", "gorilla.fists.stone", "gorilla.fists.stone")]
    [InlineData("gorilla.silverback", "gorilla.fists", "gorilla.fists")]
    [InlineData(null, "gorilla.fists", "gorilla.fists")]
    public void Only_the_bare_fists_follow_the_gorillas_look(string? look, string fists, string shown) =>
        Assert.Equal(shown, HeroVisuals.GorillaFists(Skins.ById(look), Skins.ById(fists))?.id);
}
