/*
 * Draws heroes either as a roster or as close-ups of those asked for by id. Both paths build a
 * rig, pass it to Shoot for each angle and destroy it before the next one is built, as all rigs
 * stand in the same studio. BoundsOf measures the model as it stands, so that the camera fits the
 * figure closely.
 */
namespace Quorvane.Workbench;

/// <summary>
/// Every hero from the front and the back. Heroes asked for by id get a sheet each: larger, from four sides, in every look.
/// </summary>
internal sealed class HeroGallery : IGallery
{
    private const int RosterPixels = 280;
    private const int CloseUpPixels = 460;

    /// <summary>
    /// The back is taken at 200 degrees, not 180, which shows it slightly from one side.
    /// </summary>
    private static readonly (string Name, float Yaw)[] CloseUpSides = [("front", 0), ("three quarters", 35), ("side", 90), ("back", 200)];

    public string Name => "heroes";

    public void Render(string folder, IReadOnlyList<string> filters)
    {
        // Ids are checked before anything is drawn, so one misspelt id stops the run with no sheet
        // saved. The message names the first unknown id.
        if (filters.Except(Heroes.All.Select(hero => hero.id)).FirstOrDefault() is { } unknown)
            throw new ArgumentException($"There is no hero '{unknown}'.");

        using var studio = new Studio();
        studio.AddFloor();
        // With filters present the roster is left out, and with none the loop below has nothing to
        // do.
        if (filters.Count == 0) RenderRoster(studio, folder);
        foreach (var id in filters) RenderCloseUps(studio, Heroes.ById(id), folder);
    }

    /// <summary>The box round a model as it stands; a skinned renderer's own box, and a cape's, allows for every pose.</summary>
    public static Bounds BoundsOf(HeroRig rig) => rig.Node.GetAllInChildren<Renderer>()
        .Where(renderer => renderer.IsRunning)
        .Select(renderer => renderer switch
        {
            SkinnedRenderer { Mesh: { } mesh } => mesh.Bounds.Transformed(rig.Node.WorldMatrix),
            _ when renderer.Node.Get<Cape>() is { } cape => Bounds.Of(cape.Mesh.Positions).Transformed(cape.Node.WorldMatrix),
            _ => renderer.Bounds,
        })
        .Aggregate((all, next) => all.Including(next));

    private static void RenderRoster(Studio studio, string folder)
    {
        ContactSheet fronts = new(columns: 7), backs = new(columns: 7);
        foreach (var hero in Heroes.All)
        {
            var rig = HeroVisuals.Build(hero, parent: null, Palette.Blue);
            // The two yaws are exactly 180 degrees apart, so front and back are opposite views of
            // one rig, in the same cell of both sheets.
            fronts.Add(hero.id, Shoot(studio, rig, yaw: 20, RosterPixels));
            backs.Add(hero.id, Shoot(studio, rig, yaw: 200, RosterPixels));
            // Removal must be immediate: a rig still present would stand inside the next hero's
            // picture.
            rig.Node.DestroyNow();
        }

        fronts.Save(folder, "heroes-front");
        backs.Save(folder, "heroes-back");
    }

    private static void RenderCloseUps(Studio studio, HeroDef hero, string folder)
    {
        var sheet = new ContactSheet(CloseUpSides.Length);
        // A hero without looks is shown once for each of its weapons instead. Each skin fills one
        // row, since the sheet has as many columns as there are sides.
        foreach (var skin in Skins.HasLooks(hero) ? Skins.LooksFor(hero) : Skins.WeaponsFor(hero))
        {
            var rig = Fitting.Wear(hero, skin);
            foreach (var (side, yaw) in CloseUpSides) sheet.Add($"{skin.id}, {side}", Shoot(studio, rig, yaw, CloseUpPixels));
            rig.Node.DestroyNow();
        }

        sheet.Save(folder, "hero-" + hero.id);
    }

    private static Picture Shoot(Studio studio, HeroRig rig, float yaw, int pixels)
    {
        // The box is measured anew for each shot. BoundsOf joins the boxes without a starting
        // value, so a rig needs at least one running renderer, or it throws.
        studio.Frame(BoundsOf(rig), yaw, zoom: 1.08f);
        return studio.Capture(pixels, pixels);
    }
}
