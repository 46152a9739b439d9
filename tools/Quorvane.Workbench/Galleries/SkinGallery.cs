/*
 * Renders contact sheets of cosmetics, all through one studio and floor that last for the whole
 * run. Render checks the filters against the Sheets table, then gives each chosen entry's delegate
 * a new sheet to fill and saves it under the entry's name. The fill methods build a model,
 * photograph it and destroy it before building the next, because a model left behind would still
 * stand in the studio for later pictures.
 */
namespace Quorvane.Workbench;

/// <summary>Every skin being worn, each hat on every kind of head, and the gear by itself. Filters are names of sheets.</summary>
internal sealed class SkinGallery : IGallery
{
    private const int Pixels = 240;
    private const int Columns = 8;

    /// <summary>
    /// The table's order is the order of rendering. Each hat gets an entry of its own under its id,
    /// so a filter can pick a single hat.
    /// </summary>
    private static readonly (string Name, Action<Studio, ContactSheet> Fill)[] Sheets =
    [
        ("own", AddOwnSkins),
        ("capes", AddCapes),
        .. Skins.Hats.Select(hat => (hat.id, (Action<Studio, ContactSheet>)((studio, sheet) => AddHat(studio, sheet, hat)))),
        ("gear", AddGear),
    ];

    public string Name => "skins";

    public void Render(string folder, IReadOnlyList<string> filters)
    {
        // One unknown name stops the whole run before a studio is made, even beside valid ones. An
        // empty list passes and later selects every sheet.
        if (filters.Except(Sheets.Select(sheet => sheet.Name)).Any())
            throw new ArgumentException($"The sheets are: {string.Join(", ", Sheets.Select(sheet => sheet.Name))}.");

        using var studio = new Studio();
        studio.AddFloor();
        foreach (var (name, fill) in Sheets.Where(sheet => filters.Count == 0 || filters.Contains(sheet.Name)))
        {
            var sheet = new ContactSheet(Columns);
            fill(studio, sheet);
            sheet.Save(folder, "skins-" + name);
        }
    }

    private static void AddOwnSkins(Studio studio, ContactSheet sheet)
    {
        foreach (var hero in Heroes.All)
            foreach (var skin in Fitting.OwnSkins(hero))
                sheet.Add(skin.id, Shoot(studio, Fitting.Wear(hero, skin), yaw: -25));
    }

    /// <summary>The thumbnails, then the capes in turn on every kind of back: at rest, and flying as at a run.</summary>
    private static void AddCapes(Studio studio, ContactSheet sheet)
    {
        foreach (var cape in Skins.Capes) sheet.Add(cape.id, Picture.Of(WardrobeArt.CapeSprite(cape).Texture));
        foreach (var (index, hero) in Heroes.All.Index())
        {
            // The remainder wraps round the capes: with three capes, the hero at index 4 wears
            // cape 1.
            var cape = Skins.Capes[index % Skins.Capes.Length];
            sheet.Add($"{hero.id}, {cape.id}", Shoot(studio, Fitting.Wear(hero, cape), yaw: 195));

            // A second model is needed, as Shoot has already destroyed the first.
            var runner = Fitting.Wear(hero, cape);
            runner.cape?.PreviewShape(runner.cape.maxLift, sway: 0, time: 0);
            sheet.Add("at a run", Shoot(studio, runner, yaw: 140, pitch: 35));
        }
    }

    private static void AddHat(Studio studio, ContactSheet sheet, SkinDef hat)
    {
        foreach (var hero in Heroes.All)
        {
            // Weapon skins that resolve to the same statue count as one head, and so do those that
            // resolve to none: results A, A, null, null leave two outfits, the first of each kind.
            var heads = Skins.WeaponsFor(hero).Select(skin => Skins.Default(hero) with { weapon = skin })
                .DistinctBy(outfit => HeroVisuals.StatueFighter.For(hero, outfit));
            foreach (var outfit in heads)
            {
                var rig = HeroVisuals.Build(hero, parent: null, Palette.Red, outfit);
                HelmetLook.Attach(rig, hat);
                sheet.Add($"{outfit.weapon}", Shoot(studio, rig, yaw: -30));
            }
        }
    }

    private static void AddGear(Studio studio, ContactSheet sheet)
    {
        // Of the weapons that share a shape, only the first met in hero order is shown.
        var shots = Heroes.All.SelectMany(hero => new[] { hero.first(), hero.second() }).DistinctBy(spec => spec.shape);
        Mesh[] meshes =
        [
            .. shots.Select(HeroGear.Prop),
            HeroGear.NeedleMesh(), HeroGear.BambooMesh(), HeroGear.ThrownBoneMesh(),
            BullLook.HorseshoeMesh(), OwlLook.FeatherMesh(), HedgehogLook.QuillMesh(HedgehogStyle.Classic.quill),
        ];
        foreach (var mesh in meshes) Add(mesh.Name, stand => ClayLook.Part("Piece", stand, mesh, Vector3.Up * 0.5f));
        foreach (var skin in Skins.WeaponsFor(Heroes.Hedgehog)) Add(skin.id, stand => HedgehogLook.BuildBall(stand, skin).SetActive(true));
        Add("wheel", stand => HamsterLook.BuildWheel(stand).SetActive(true));
        Add("peel", PeelLook.Build);
        Add("mine", stand => BoneMineLook.Build(stand, owner: null));

        void Add(string label, Action<SceneObject> build)
        {
            // Whatever build makes hangs on this stand, which is framed as a whole and removed
            // before the next piece.
            var stand = new SceneObject("Stand");
            build(stand);
            studio.Frame(stand, yaw: 50, pitch: 30);
            sheet.Add(label, studio.Capture(Pixels, Pixels));
            stand.DestroyNow();
        }
    }

    /// <summary>Takes the model's picture, and the model away.</summary>
    private static Picture Shoot(Studio studio, HeroRig rig, float yaw, float pitch = 12)
    {
        studio.Frame(HeroGallery.BoundsOf(rig), yaw, pitch, zoom: 1.1f);
        var picture = studio.Capture(Pixels, Pixels);
        // The rig is used up here, so callers must build a new one for each shot.
        rig.Node.DestroyNow();
        return picture;
    }
}
