/*
 * Renders portrait and hat PNGs with one Studio, whose ambient light is set once for both loops.
 * Each picture follows the same path: build a model, frame it, capture a cut-out, destroy the
 * model, then trim the shot to its final size. Portrait also turns the sun to suit the sitter,
 * while HatIcon leaves it as it finds it.
 */
using Quorvane.Desktop;

namespace Quorvane.Workbench;

/// <summary>Photographs every hero in each of its skins, and the hats by themselves, on a clear background.</summary>
internal sealed class PortraitMaker : IAssetMaker
{
    private const int PortraitPixels = 384;
    private const int HatPixels = 256;

    /// <summary>Taken large and loosely framed, then trimmed to the silhouette.</summary>
    private const int ShotPixels = 1024;

    private const float LooseZoom = 0.9f;
    private const float JauntyDegrees = 10;

    public string Name => "portraits";

    public void Make(string assetsFolder)
    {
        using var studio = new Studio();
        Lighting.AmbientEquator = new Color(0.76f, 0.76f, 0.8f);
        Lighting.AmbientGround = new Color(0.62f, 0.56f, 0.54f);

        var folder = Directory.CreateDirectory(Path.Combine(assetsFolder, HeroPortraits.Folder)).FullName;
        foreach (var hero in Heroes.All)
        {
            foreach (var skin in Fitting.OwnSkins(hero))
                Png.Save(Portrait(studio, hero, skin), Path.Combine(folder, HeroPortraits.Key(hero, skin) + ".png"));
        }

        foreach (var hat in Skins.Hats)
        {
            // A hat without an icon path is skipped. The path is relative to the assets folder,
            // not to the portrait folder.
            if (WardrobeArt.HatIconOf(hat) is { } path) Png.Save(HatIcon(studio, hat), Path.Combine(assetsFolder, path + ".png"));
        }
    }

    private static Picture Portrait(Studio studio, HeroDef hero, SkinDef skin)
    {
        var rig = Fitting.Wear(hero, skin);
        var sitting = Sitting.Of(hero);
        // Pose before framing, because the bounds are measured on the rig as it then stands.
        sitting.Pose(rig);
        studio.Frame(HeroGallery.BoundsOf(rig), sitting.Yaw, pitch: 4, LooseZoom);

        // A low sun from near the camera reaches the eyes under every brow and brim.
        Lighting.Sun?.Node.Rotation = Quaternion.Euler(26, 180 + sitting.Yaw + 24, 0);
        var shot = studio.CaptureCutOut(ShotPixels, ShotPixels);
        rig.Node.DestroyNow();
        return Sticker.Standing(shot, PortraitPixels, sitting.ShownShare);
    }

    private static Picture HatIcon(Studio studio, SkinDef hat)
    {
        var look = HelmetLook.LookOf(hat);
        var model = ClayLook.Part("Hat", parent: null, HelmetLook.Mesh(look), Vector3.Zero).Node;
        // The knight's helmet is turned well to the side, and the crown is the one hat framed with
        // a positive pitch.
        var yaw = look == HelmetLook.KnightLook ? 55 : 12;
        studio.Frame(model, yaw, pitch: look == HelmetLook.CrownLook ? 14 : -6, LooseZoom);
        // The tilt comes from rolling the camera after framing, so the model itself stays upright.
        studio.Camera.Node.Turn(0, 0, JauntyDegrees);
        var shot = studio.CaptureCutOut(ShotPixels, ShotPixels);
        model.DestroyNow();
        return Sticker.Centered(shot, HatPixels);
    }
}
