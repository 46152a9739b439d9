/*
 * Photographs the menu by running every chosen scene in every chosen window shape. Each pairing
 * gets a new MenuTour, which restarts the game and forgets stored progress, so scenes do not
 * depend on one another. The tour hands back named pictures, saved as shape, scene and state, such
 * as 4x3-join-empty.
 */
namespace Quorvane.Workbench;

/// <summary>
/// Every panel of the menu in every state, in windows of four shapes. Filters name scenes, shapes or both: "room join 4x3".
/// </summary>
internal sealed class MenuGallery : IGallery
{
    private static readonly (string Name, int Width, int Height)[] Shapes =
        [("16x9", 1600, 900), ("16x10", 1440, 900), ("4x3", 1200, 900), ("21x9", 2100, 900)];

    private static readonly (string Name, Action<MenuTour> Walk)[] Scenes =
    [
        ("main", OfflineScenes.MainScreen),
        ("storage", OfflineScenes.StoredProgress),
        ("notice", OfflineScenes.NoticeOnEveryScreen),
        ("unread", OfflineScenes.NotReadYet),
        ("purchase", OfflineScenes.Purchases),
        ("modes", OfflineScenes.ModesAndArenas),
        ("settings", OfflineScenes.Settings),
        ("collection", HeroScenes.Collection),
        ("page", HeroScenes.Page),
        ("wardrobe", HeroScenes.Wardrobe),
        ("pages", HeroScenes.EveryPage),
        ("stadium", HeroScenes.Stadium),
        ("tricks", HeroScenes.Tricks),
        ("hub", OnlineScenes.Hub),
        ("room", OnlineScenes.Room),
        ("rooms", OnlineScenes.Rooms),
        ("join", OnlineScenes.Join),
        ("update", OnlineScenes.Update),
    ];

    public string Name => "menus";

    public void Render(string folder, IReadOnlyList<string> filters)
    {
        using var studio = new Studio();
        foreach (var (shape, width, height) in NamedOrAll(Shapes, shape => filters.Contains(shape.Name)))
        {
            foreach (var (scene, walk) in NamedOrAll(Scenes, scene => filters.Contains(scene.Name)))
            {
                // Set anew for each scene, since a scene may change the size, as
                // HeroScenes.EveryPage does.
                Display.Resize(width, height);
                walk(new MenuTour(studio, (state, picture) => picture.Save(folder, $"{shape}-{scene}-{state}")));
            }
        }
    }

    /// <summary>
    /// Shapes and scenes are narrowed separately, and a list with no name among the filters is used
    /// whole. So "room join 4x3" gives two walks, "room" alone gives four, and a word that names
    /// nothing gives all 72.
    /// </summary>
    private static IEnumerable<T> NamedOrAll<T>(T[] all, Func<T, bool> isNamed) => all.Any(isNamed) ? all.Where(isNamed) : all;
}
