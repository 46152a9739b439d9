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

    public string Name => "portraits";

    public void Make(string assetsFolder)
    {
        using var studio = new Studio();
        var folder = Directory.CreateDirectory(Path.Combine(assetsFolder, HeroPortraits.Folder)).FullName;
        foreach (var hero in Heroes.All)
        {
            foreach (var skin in Fitting.OwnSkins(hero))
                Png.Save(Portrait(studio, hero, skin), Path.Combine(folder, HeroPortraits.Key(hero, skin) + ".png"));
        }

        foreach (var hat in Skins.Hats)
        {
            if (WardrobeArt.HatIconOf(hat) is { } path) Png.Save(HatIcon(studio, hat), Path.Combine(assetsFolder, path + ".png"));
        }
    }

    private static Picture Portrait(Studio studio, HeroDef hero, SkinDef skin)
    {
        var rig = Fitting.Wear(hero, skin);
        var sitting = Sitting.Of(hero);
        studio.Frame(HeroGallery.BoundsOf(rig), sitting.Yaw, sitting.Pitch, LooseZoom);
        var shot = studio.CaptureCutOut(ShotPixels, ShotPixels);
        rig.Node.DestroyNow();
        return Sticker.Standing(shot, PortraitPixels, sitting.ShownShare);
    }

    private static Picture HatIcon(Studio studio, SkinDef hat)
    {
        var model = ClayLook.Part("Hat", parent: null, HelmetLook.Mesh(HelmetLook.LookOf(hat)), Vector3.Zero).Node;
        studio.Frame(model, yaw: hat.id == "hat.crown" ? 0 : 50, pitch: 16, LooseZoom);
        var shot = studio.CaptureCutOut(ShotPixels, ShotPixels);
        model.DestroyNow();
        return Sticker.Centered(shot, HatPixels);
    }
}
