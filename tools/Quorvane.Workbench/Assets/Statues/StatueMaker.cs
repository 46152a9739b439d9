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
        yield return (Heroes.Mosquito.id, new BloodMosquito(Skins.WeaponsFor(Heroes.Mosquito)[0]));
        yield return Look("mosquito.swamp", skin => new SwampMosquito(skin));
        yield return Look("mosquito.pilot", skin => new PilotMosquito(skin));
        yield return Look("mosquito.count", skin => new CountMosquito(skin));
        yield return Look("hamster.ice", skin => new IceHamster(skin));
        yield return Look("hamster.space", skin => new SpaceHamster(skin));
        yield return Look("hamster.wizard", skin => new WizardHamster(skin));
        yield return Look("skunk.chemist", skin => new ChemistSkunk(skin));
        yield return Look("skunk.plague", skin => new PlagueSkunk(skin));
        yield return Look("skunk.flower", skin => new FlowerSkunk(skin));
    }

    private static (string, Statue) Look(string id, Func<SkinDef, Statue> model)
    {
        var skin = Skins.ById(id) ?? throw new ArgumentException($"There is no skin '{id}'.", nameof(id));
        return (HeroVisuals.StatueFighter.KeyOf(skin), model(skin));
    }
}
