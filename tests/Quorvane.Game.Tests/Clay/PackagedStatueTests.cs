/*
 * Checks the packaged statue models for what the rig relies on: node names and parents, paint
 * masks, skinning, size and winding. SkinIds drives the theories and is also the full list of
 * models allowed in the Models folder, so adding or removing a statue means changing it. StatueOf
 * finds a skin's statue by way of the hero and outfit that wear it. The last two tests go further
 * and build whole heroes, to see that the statue is used and that its eyes move.
 */
namespace Quorvane.Game.Tests;

/// <summary>The committed models themselves, against what the assembly and the rig expect of a statue.</summary>
public sealed class PackagedStatueTests : GameTest
{
    private static readonly string[] SkinIds =
    [
        "raccoon.gloves", "mosquito.blood", "mosquito.swamp", "mosquito.pilot", "mosquito.count",
        "hamster.ice", "hamster.space", "hamster.wizard", "skunk.chemist", "skunk.plague", "skunk.flower",
    ];

    // A name that ends in * stands for the left and the right one.
    private static readonly (string Node, string Parent)[] Skeleton =
    [
        ("Body", ""), ("Leg*", ""), ("Head", "Body"), ("Tail", "Body"), ("Arm*", "Body"), ("Eye*", "Head"), ("Brow*", "Head"),
        ("ArmMesh*", "Arm*"), ("Elbow*", "Arm*"), ("ForearmMesh*", "Elbow*"), ("Hand*", "Elbow*"),
        ("MarkHeadCenter", ""), ("MarkHeadRadius", ""), ("MarkCape", ""), ("MarkGlove*", ""), ("MarkWrist*", ""), ("MarkHint*", ""),
        ("MarkBack*", ""),
    ];

    public static TheoryData<string> Statues => [.. SkinIds];

    [Fact]
    public void Each_of_these_skins_has_its_own_statue_and_no_other_model_is_packaged()
    {
        var packaged = Directory.GetFiles(Path.Combine(PackagedFiles.Root, "Models")).Select(Path.GetFileNameWithoutExtension);

        // Comparing sorted lists catches a missing model, a stray file and two skins that share
        // one key.
        Assert.Equal(packaged.Order(), SkinIds.Select(id => StatueOf(id).key).Order());
    }

    [Theory]
    [MemberData(nameof(Statues))]
    public void A_statue_has_the_skeleton_that_the_rig_poses(string skinId)
    {
        var statue = StatueOf(skinId);
        var model = statue.Model;

        // Each row is tried for L and R, so "Elbow*" under "Arm*" becomes ElbowL under ArmL. A row
        // without a star is just checked twice.
        foreach (var (node, parent) in Skeleton)
            Assert.All("LR", side => Assert.Equal(parent.Replace('*', side), model.nodeByName[node.Replace('*', side)].parent));
        Assert.All(model.nodes, node => Assert.True(node.rotation.IsIdentity));
        // The forearm and hand must hang straight down from the joint above them at rest.
        Assert.All(["ElbowL", "ElbowR", "HandL", "HandR"], joint => Assert.Equal(Vector3.Down, statue.Mark(joint).Normalized));
        var arms = statue.Arms();
        // The arm must be at least as long as the reach asked of it, and never shorter than 0.35.
        Assert.InRange(arms.upperR + arms.foreR, MathF.Max(0.35f, arms.reachR), 0.6f);
    }

    [Theory]
    [MemberData(nameof(Statues))]
    public void A_statue_is_skinned_to_real_bones_and_only_its_gloves_and_scarf_are_repainted(string skinId)
    {
        var model = StatueOf(skinId).Model;

        // Mask 0 keeps the statue's own colours, 1 and 2 mark the gloves and 3 the scarf. The
        // gloves must use both of their values.
        Assert.Equal<byte>([0], model.parts["Body"].mask.Distinct());
        Assert.Equal<byte>([1, 2], model.parts["Gloves"].mask.Distinct().Order());
        Assert.Equal<byte>([3], model.parts["Scarf"].mask.Distinct());
        Assert.Equal(["HandL", "HandR"], BonesOf(model.parts["Gloves"]).Order());
        // The expected set comes first: the body must use at least these bones and may use more.
        Assert.Superset(new HashSet<string> { "Head", "EyeL", "EyeR", "BrowL", "BrowR", "LegL", "LegR", "Tail" },
            BonesOf(model.parts["Body"]));
        Assert.DoesNotContain(model.parts.Values.SelectMany(BonesOf), bone => bone.StartsWith("Mark", StringComparison.Ordinal));

        HashSet<string> BonesOf(BlenderModel.Part part)
        {
            // The first two of a vertex's three skin bytes are node indices. Both count here
            // whatever the weight says, so an unused second index on a glove must still name a
            // hand.
            Assert.NotNull(part.skin);
            return [.. part.skin.Chunk(3).SelectMany(bytes => bytes[..2]).Select(bone => model.nodes[bone].name)];
        }
    }

    [Theory]
    [MemberData(nameof(Statues))]
    public void A_statue_stands_on_the_ground_facing_outward_and_is_light_enough_for_a_match(string skinId)
    {
        var model = StatueOf(skinId).Model;
        var box = Bounds.Of(model.parts["Body"].vertices);

        Assert.InRange(box.Min.Y, -0.02f, 0.02f);
        Assert.InRange(box.Max.Y, 1.4f, 2.1f);
        Assert.InRange(model.Triangles, 10_000, 35_000);
        // Allows one inward triangle in 200, in whole numbers: 10,000 triangles allow 50, and a
        // part with fewer than 200 allows none.
        foreach (var part in model.parts.Values)
            Assert.InRange(part.triangles.Chunk(3).Count(corners => FacesInward(part, corners)), 0, part.triangles.Length / 3 / 200);
    }

    [Theory]
    [MemberData(nameof(Statues))]
    public void A_hero_in_such_a_skin_is_built_from_its_statue(string skinId)
    {
        var (hero, outfit) = StatueTests.Wearing(skinId);

        var rig = HeroVisuals.Build(hero, parent: null, Palette.Red, outfit);
        Host.Step();

        Assert.NotNull(rig.statueArms);
        // These compare for equality, so an extra that turns up on the wrong hero or skin fails as
        // well as a missing one.
        Assert.Equal(hero.look == HeroLook.Mosquito, rig.wingR.Exists());
        Assert.Equal(hero.look == HeroLook.Hamster, rig.spitsFromMouth && rig.mouthPoint.Exists());
        Assert.Equal(skinId == "hamster.space", rig.head.Find("SpaceHelmet").Exists());
    }

    [Fact]
    public void The_raccoon_blinks_and_opens_his_eyes_again()
    {
        var eye = HeroVisuals.Build(Heroes.Raccoon, parent: null, Palette.Blue).eyeR;
        Assert.NotNull(eye);

        List<float> openness = [];
        // Stepping the host advances the game clock, which ends the loop.
        while (Clocks.Game < 5)
        {
            Host.Step();
            openness.Add(eye.LocalScale.Y);
        }

        // Drops everything before the eye first closes to 0.3 or less, then wants a fully open 1
        // after it. If he never blinks, nothing is left and the test fails.
        Assert.Contains(1, openness.SkipWhile(open => open > 0.3f));
    }

    /// <summary>
    /// Compares the winding normal with the sum of the corners' stored normals. A triangle without
    /// area gives 0 and does not count as inward.
    /// </summary>
    private static bool FacesInward(BlenderModel.Part part, int[] corners)
    {
        var (a, b, c) = (part.vertices[corners[0]], part.vertices[corners[1]], part.vertices[corners[2]]);
        return Vector3.Dot(Vector3.Cross(b - a, c - a), part.normals[corners[0]] + part.normals[corners[1]] + part.normals[corners[2]]) < 0;
    }

    private static HeroVisuals.StatueFighter StatueOf(string skinId)
    {
        var (hero, outfit) = StatueTests.Wearing(skinId);
        // IsType also fails on null, so a skin without a statue stops the test here.
        return Assert.IsType<HeroVisuals.StatueFighter>(HeroVisuals.StatueFighter.For(hero, outfit));
    }
}
