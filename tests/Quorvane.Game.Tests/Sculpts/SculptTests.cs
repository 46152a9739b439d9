/*
 * Probes hero sculpts as geometry: points found on the clay's surface, the clay's colour at those
 * points, vertices of generated mesh data and the names of added details. The theories over all
 * skins take hero ids from SculptedHeroes and get their sculpts from EverySculptOf, which pairs
 * weapons with looks. KeyedParts then names each clay part by its mesh key, and Fingerprint turns
 * a part into text that can be compared. Other tests name particular heroes or skins and check
 * what sets them apart.
 */
namespace Quorvane.Game.Tests;

public class SculptTests : GameTest
{
    /// <summary>
    /// Heroes with the Raccoon look are left out, so the theories fed from here say nothing about
    /// them.
    /// </summary>
    public static TheoryData<string> SculptedHeroes => [.. Heroes.All.Where(hero => hero.look != HeroLook.Raccoon).Select(hero => hero.id)];

    [Theory]
    [MemberData(nameof(SculptedHeroes))]
    public void In_every_skin_a_hero_has_its_face_in_front_and_its_feet_on_the_ground(string heroId)
    {
        foreach (var sculpt in EverySculptOf(Heroes.ById(heroId)))
        {
            var plan = sculpt.body;
            // A body without a mouth has no mouth point worth probing, so only the eye is checked.
            Vector3[] features = plan.mouth == MouthStyle.None ? [plan.eyeAt] : [plan.eyeAt, plan.mouthAt];
            Assert.All(features, feature =>
            {
                // The probe goes from the head's centre towards the feature, and the point it
                // returns is where that feature really lands on the clay.
                Assert.True(sculpt.Head().SurfacePoint(plan.head, feature - plan.head, out var point, out var normal));
                // Front is +Z. A unit normal with Z above 0.4 turns at most about 66 degrees away
                // from straight ahead, so a feature that slid round to the side fails.
                Assert.True(point.Z > plan.head.Z && normal.Z > 0.4f, $"{feature} ends up at {point}");
            });

            // Only the leg check is skipped for a snake; its face has been checked by now.
            if (sculpt is HeroVisuals.SnakeSculpt) continue;
            // Leg vertices are measured from the hip: a hip at 0.50 with its lowest vertex at
            // -0.52 puts the sole at -0.02, which passes. Feet may sink 0.05 or hover 0.03.
            Assert.InRange(plan.hipY + sculpt.Leg().BuildData(0.04f, refine: 0).vertices.Min(vertex => vertex.Y), -0.05f, 0.03f);
        }
    }

    [Theory]
    [MemberData(nameof(SculptedHeroes))]
    public void Skins_that_share_a_mesh_key_share_the_shape_and_the_colours(string heroId)
    {
        var hero = Heroes.ById(heroId);
        var parts = EverySculptOf(hero).SelectMany(sculpt => KeyedParts(sculpt, hero));
        // Parts of all the hero's skins are pooled before grouping, so two skins under one key
        // with different clay leave two fingerprints and fail.
        Assert.All(parts.GroupBy(part => part.Key), shared => Assert.Single(shared.Select(part => Fingerprint(part.Clay)).Distinct()));
    }

    [Theory]
    [InlineData("bulldog", 4)]
    [InlineData("bull", 4)]
    [InlineData("chameleon", 4)]
    [InlineData("gorilla", 4)]
    [InlineData("eagle", 3)]
    [InlineData("hedgehog", 3)]
    [InlineData("panda", 2)]
    [InlineData("giraffe", 1)]
    public void Skins_built_in_one_process_get_heads_of_their_own(string heroId, int heads)
    {
        var hero = Heroes.ById(heroId);
        // Only the look or the weapon varies from the default outfit, so any difference between
        // heads comes from that one choice.
        var outfits = Skins.HasLooks(hero)
            ? Skins.LooksFor(hero).Select(look => Skins.Default(hero) with { look = look })
            : Skins.WeaponsFor(hero).Select(weapon => Skins.Default(hero) with { weapon = weapon });
        var meshes = outfits
            .Select(outfit => HeroVisuals.Build(hero, null, Palette.Blue, outfit).head.Find("HeadMesh")?.Get<MeshRenderer>()?.Mesh)
            .OfType<Mesh>();
        // Heads are told apart by their vertex colours alone. Skins without a HeadMesh were
        // dropped above, so a hero that lost its head meshes would count 0 and fail.
        Assert.Equal(heads, meshes.Select(mesh => string.Concat(mesh.Colors.ToArray())).Distinct().Count());
    }

    [Theory]
    [InlineData("bulldog.fawn", "Ears Nose Mouth Wrinkles Collar")]
    [InlineData("bulldog.paris", "Ears Nose Mouth Wrinkles Mustache Beret")]
    [InlineData("bulldog.biker", "Ears Nose Mouth Wrinkles Glasses Collar Studs")]
    [InlineData("bulldog.royal", "Ears Nose Mouth Wrinkles Crown Collar Buttons")]
    [InlineData("eagle.bald", "Beak")]
    [InlineData("eagle.storm", "Beak Crest")]
    [InlineData("panda.master", "Headband")]
    [InlineData("panda.angry", "Hat")]
    public void A_skin_brings_its_own_details(string skinId, string details)
    {
        var sculpt = HeroVisuals.SculptFor(Heroes.ById(skinId.Split('.')[0]).look, Skins.ById(skinId), null);
        // Order counts, with head details before body details. Whatever follows the first
        // underscore is ignored, so a name such as Studs_2 would count as Studs.
        Assert.Equal(details.Split(' '), sculpt.HeadDetails().Concat(sculpt.BodyDetails()).Select(detail => detail.Name.Split('_')[0]));
    }

    [Fact]
    public void The_leopards_mouth_sits_on_its_cream_muzzle()
    {
        var sculpt = new HeroVisuals.LeopardSculpt(null);
        var (head, plan) = (sculpt.Head(), sculpt.body);
        Assert.True(head.SurfacePoint(plan.head, plan.mouthAt - plan.head, out var mouth, out _));
        var color = head.ColorAt(mouth);
        var gap = MathF.Abs(color.R - HeroVisuals.LeoCream.R) + MathF.Abs(color.G - HeroVisuals.LeoCream.G) +
            MathF.Abs(color.B - HeroVisuals.LeoCream.B);
        Assert.True(gap < 0.04f, $"the mouth lands on {color} at {mouth}");
    }

    [Fact]
    public void Seen_from_behind_the_skunks_plume_shows_its_stripe()
    {
        var sculpt = new HeroVisuals.SkunkSculpt(null);
        var tail = sculpt.Tail();
        // The probe starts at a point set off from the tail's anchor and goes up and towards -Z,
        // the side away from the face.
        var plume = sculpt.tailAnchor + new Vector3(0, 0.52f, -0.34f);
        Assert.True(tail.SurfacePoint(plume, new Vector3(0, 0.2f, -1), out var back, out _));
        Assert.Equal(SkunkRules.Stripe, tail.ColorAt(back));
    }

    [Fact]
    public void The_giraffes_goggles_show_the_glass_of_their_skin()
    {
        var skin = Skins.WeaponsFor(Heroes.Giraffe)[0];
        // Single also requires that the goggles are the only head detail of this skin.
        var (_, goggles, cell) = Assert.Single(new HeroVisuals.GiraffeSculpt(skin).HeadDetails());
        // Glass vertices are recognised by the blue channel of the skin's accent alone; the two
        // checks below then want some on each side of the middle.
        var glass = goggles.BuildData(cell).vertices.Where(vertex => MathF.Abs(goggles.ColorAt(vertex).B - skin.accent.B) < 0.001f).ToList();
        Assert.Contains(glass, vertex => vertex.X < 0);
        Assert.Contains(glass, vertex => vertex.X > 0);
    }

    /// <summary>
    /// DefaultIfEmpty keeps heroes without looks in the result: three weapons and no looks still
    /// give three sculpts, where a plain join would give none.
    /// </summary>
    private static IEnumerable<HeroVisuals.Sculpt> EverySculptOf(HeroDef hero) =>
        from weapon in Skins.WeaponsFor(hero)
        from look in Skins.LooksFor(hero).DefaultIfEmpty()
        select HeroVisuals.SculptFor(hero.look, weapon, look);

    private static IEnumerable<(string Key, Clay Clay)> KeyedParts(HeroVisuals.Sculpt sculpt, HeroDef hero)
    {
        var key = sculpt.Key(hero);
        yield return (key + ".head", sculpt.Head());
        yield return (key + ".body", sculpt.Body());
        yield return (key + ".arm", sculpt.Arm());
        yield return (key + ".leg", sculpt.Leg());
        if (sculpt.Tail() is { } tail) yield return (key + ".tail", tail);
        // Hands and forearms have keys of their own, so they can be compared between sculpts whose
        // main keys differ.
        if (sculpt.Hand() is { } hand) yield return (sculpt.HandKey(hero), hand);
        if (sculpt.Forearm() is { } forearm) yield return (sculpt.ForearmKey(hero), forearm);
        foreach (var (name, clay, _) in sculpt.HeadDetails().Concat(sculpt.BodyDetails())) yield return ($"{key}.{name}", clay);
    }

    /// <summary>Distances and colours at a fixed scatter of points through the clay.</summary>
    private static string Fingerprint(Clay clay)
    {
        var bounds = clay.GeometryBounds();
        // The fixed seed gives clays with equal bounds the same 100 points, so their fingerprints
        // differ only where distance or colour does.
        var random = new Random(1);
        var points = Enumerable.Range(0, 100)
            .Select(_ => bounds.Min + (bounds.Max - bounds.Min) * new Vector3(Next(), Next(), Next()));
        return string.Concat(points.Select(point => (clay.Distance(point), clay.ColorAt(point))));

        float Next() => random.NextSingle();
    }
}
