/*
 * Draws engine scenes into separate pictures, each named after its entry in the table. One studio
 * serves them all and is cleared before each scene, so a staging method has to set up its own
 * content.
 */
namespace Quorvane.Workbench;

/// <summary>What the engine can draw, apart from the game: one picture for each of its abilities.</summary>
internal sealed class EngineGallery : IGallery
{
    private static readonly (string Name, Action<Studio> Stage)[] Scenes =
    [
        ("particles", ParticleScenes.Looks),
        ("clay", SurfaceScenes.Clay),
        ("mirrors-and-skin", SurfaceScenes.MirrorsAndSkin),
        ("transparency", SurfaceScenes.Transparency),
        ("water-and-lines", SurfaceScenes.WaterAndLines),
        ("bloom", SurfaceScenes.Bloom),
        ("canvas", CanvasScenes.Widgets),
        ("interface-kit", CanvasScenes.Kit),
    ];

    public string Name => "engine";

    public void Render(string folder, IReadOnlyList<string> filters)
    {
        using var studio = new Studio();
        // An empty filter list means every scene; a name that matches none is passed over
        // silently.
        foreach (var (name, stage) in Scenes.Where(scene => filters.Count == 0 || filters.Contains(scene.Name)))
        {
            studio.Clear();
            stage(studio);
            studio.Host.Step();
            studio.CaptureFrame().Save(folder, name);
        }
    }
}
