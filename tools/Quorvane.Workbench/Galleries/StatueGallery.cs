/*
 * Renders one sheet per hero, showing each distinct statue among its weapon skins from three
 * angles. Render narrows the skins down to outfits, and AddViews builds one model per outfit,
 * photographs it and destroys it before the next takes its place in the shared studio.
 */
namespace Quorvane.Workbench;

/// <summary>Each packaged statue close up, whole and as the match camera sees it. Filters are parts of skin ids.</summary>
internal sealed class StatueGallery : IGallery
{
    private const int Pixels = 420;

    public string Name => "statues";

    public void Render(string folder, IReadOnlyList<string> filters)
    {
        using var studio = new Studio();
        studio.AddFloor();
        foreach (var hero in Heroes.All)
        {
            // Filtering comes before the removal of duplicates, so a skin asked for is not lost to
            // an unrequested one with the same statue. Skins without a statue drop out.
            var outfits = Skins.WeaponsFor(hero)
                .Where(skin => filters.Count == 0 || filters.Any(skin.id.Contains))
                .Select(skin => Skins.Default(hero) with { weapon = skin })
                .Where(outfit => HeroVisuals.StatueFighter.For(hero, outfit) is not null)
                .DistinctBy(outfit => HeroVisuals.StatueFighter.For(hero, outfit))
                .ToList();
            // A filter that matches nothing therefore yields no sheet, not an error.
            if (outfits.Count == 0) continue;

            var sheet = new ContactSheet(columns: 3);
            foreach (var outfit in outfits) AddViews(studio, sheet, hero, outfit);
            sheet.Save(folder, "statue-" + hero.id);
        }
    }

    private static void AddViews(Studio studio, ContactSheet sheet, HeroDef hero, Outfit outfit)
    {
        var rig = HeroVisuals.Build(hero, parent: null, Palette.Red, outfit);
        // A fixed box above the neck, unlike the model's own bounds, keeps the close-up's scale
        // independent of the outfit.
        var face = Bounds.Around(rig.shape.NeckBase + Vector3.Up * 0.4f, Vector3.One);
        Shoot("face", face, yaw: 18, pitch: 5);
        Shoot("whole", HeroGallery.BoundsOf(rig), yaw: -35, pitch: 10);
        Shoot("in a match", HeroGallery.BoundsOf(rig), yaw: 160, pitch: 40);
        rig.Node.DestroyNow();

        void Shoot(string view, Bounds box, float yaw, float pitch)
        {
            studio.Frame(box, yaw, pitch, zoom: 1.1f);
            sheet.Add($"{outfit.weapon}, {view}", studio.Capture(Pixels, Pixels));
        }
    }
}
