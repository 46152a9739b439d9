namespace Quorvane.Workbench;

/// <summary>Models the heroes and looks that the game shows as packaged statues.</summary>
internal sealed class StatueMaker : IAssetMaker
{
    public string Name => "models";

    public void Make(string assetsFolder)
    {
        var folder = Directory.CreateDirectory(Path.Combine(assetsFolder, "Models")).FullName;
        foreach (var (key, statue) in Statues())
        {
            var model = statue.ToModel();
            var file = model.ToBytes();
            File.WriteAllBytes(Path.Combine(folder, key + BlenderModel.Extension), file);
            Console.WriteLine($"{key}: {model.Triangles} triangles, {file.Length / 1024} KB");
        }
    }

    private static IEnumerable<(string Key, Statue Statue)> Statues()
    {
        yield return (Heroes.Raccoon.id, new RaccoonStatue());
    }
}
