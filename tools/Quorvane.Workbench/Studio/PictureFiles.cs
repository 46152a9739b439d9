using Quorvane.Desktop;

namespace Quorvane.Workbench;

/// <summary>Saving pictures where a gallery was asked to put them.</summary>
internal static class PictureFiles
{
    /// <summary>Writes the PNG of that name, and prints where it is.</summary>
    public static void Save(this Picture picture, string folder, string name)
    {
        var file = Path.Combine(Directory.CreateDirectory(folder).FullName, name + ".png");
        Png.Save(picture, file);
        Console.WriteLine(file);
    }
}
