/*
 * Writes one model file per statue into the Models folder. Make walks through Statues, which
 * builds each statue only when the loop asks for it, so one is saved before the next is made. Look
 * turns a skin's id into a file key and a statue. A failure part way therefore leaves the earlier
 * files written.
 */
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
            // The key is the file name, so it must be unique: a repeated key would overwrite the
            // earlier model.
            File.WriteAllBytes(Path.Combine(folder, key + BlenderModel.Extension), file);
            Console.WriteLine($"{key}: {model.Triangles} triangles, {file.Length / 1024} KB");
        }
    }

    private static IEnumerable<(string Key, Statue Statue)> Statues()
    {
        yield return (Heroes.Raccoon.id, new RaccoonStatue());
        // This look has no skin id of its own here; it takes the hero's id as key and the first
        // weapon skin, so that list must not be empty.
        yield return (Heroes.Mosquito.id, new BloodMosquito(Skins.WeaponsFor(Heroes.Mosquito)[0]));
        yield return Look(MosquitoRules.SwampId, skin => new SwampMosquito(skin));
        yield return Look(MosquitoRules.PilotId, skin => new PilotMosquito(skin));
        yield return Look(MosquitoRules.CountId, skin => new CountMosquito(skin));
        yield return Look(HamsterRules.IceId, skin => new IceHamster(skin));
        yield return Look(HamsterRules.SpaceId, skin => new SpaceHamster(skin));
        yield return Look(HamsterRules.WizardId, skin => new WizardHamster(skin));
        yield return Look(SkunkRules.ChemistId, skin => new ChemistSkunk(skin));
        yield return Look(SkunkRules.PlagueId, skin => new PlagueSkunk(skin));
        yield return Look(SkunkRules.FlowerId, skin => new FlowerSkunk(skin));
    }

    private static (string, Statue) Look(string id, Func<SkinDef, Statue> model)
    {
        // An unknown id stops the run before the statue is built.
        var skin = Skins.ById(id) ?? throw new ArgumentException($"There is no skin '{id}'.", nameof(id));
        return (HeroVisuals.StatueFighter.KeyOf(skin), model(skin));
    }
}
