/*
 * Swaps the packaged files for a temporary folder, so that tests can load small models of their
 * own making. A test creates one in a using statement, builds a model with Fighter or MenuStatue,
 * and writes it with Package before the code under test asks for it. Dispose puts the real root
 * back. The root and the model caches are static, so the swap holds for the whole process while
 * the object lives.
 */
namespace Quorvane.Game.Tests;

/// <summary>While it lives, the packaged resources are only the tiny models and pictures that a test puts there.</summary>
internal sealed class MadeUpStatues : IDisposable
{
    private const string WhitePng = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAAAAAA6fptVAAAACklEQVR4nGP4DwABAQEAsTj2FAAAAABJRU5ErkJggg==";

    /// <summary>
    /// Field initialisers run before the constructor body, so this reads the real root before Use
    /// replaces it.
    /// </summary>
    private readonly string _realRoot = PackagedFiles.Root;
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("quorvane-statues-");
    private readonly List<string> _pictures = [];

    public MadeUpStatues()
    {
        _root.CreateSubdirectory("Models");
        Use(_root.FullName);
    }

    /// <summary>A battle statue with every required node, and a triangle each for "Body", "Gloves" and "Scarf".</summary>
    public static BlenderModel Fighter()
    {
        var model = new BlenderModel();
        // Positions are relative to the parent node. HandR, for example, rests at y = 0.4 + 0.4 -
        // 0.2 - 0.25 = 0.35.
        AddNode(model, "Body", "", new(0, 0.4f, 0));
        AddNode(model, "Head", "Body", new(0, 0.5f, 0));
        AddNode(model, "Tail", "Body", new(0, 0, -0.2f));
        AddNode(model, "MarkHeadCenter", "", new(0, 1.2f, 0));
        // This mark carries a size in its position, not a place.
        AddNode(model, "MarkHeadRadius", "", new(0.4f));
        AddNode(model, "MarkCape", "", new(0, 0.85f, -0.2f));
        // The sign of x mirrors the sides, except for MarkGlove, which has the same offset on
        // both.
        foreach (var (side, x) in new[] { ("L", -1), ("R", 1) })
        {
            AddNode(model, "Leg" + side, "", new(0.15f * x, 0.4f, 0));
            AddNode(model, "Arm" + side, "Body", new(0.3f * x, 0.4f, 0));
            AddNode(model, "ArmMesh" + side, "Arm" + side, default);
            AddNode(model, "Elbow" + side, "Arm" + side, new(0, -0.2f, 0));
            AddNode(model, "ForearmMesh" + side, "Elbow" + side, default);
            AddNode(model, "Hand" + side, "Elbow" + side, new(0, -0.25f, 0));
            AddNode(model, "MarkGlove" + side, "", new(0.08f, 0, 0));
            AddNode(model, "MarkWrist" + side, "", new(0.3f * x, 0.5f, 0.2f));
            AddNode(model, "MarkHint" + side, "", new(x, 0, -0.5f));
            AddNode(model, "MarkBack" + side, "", new(x, 0, 0));
        }

        // Triangles come after the nodes, because AddTriangle looks up the node's index and
        // resting position.
        AddTriangle(model, "Body", "Body", mask: 0);
        AddTriangle(model, "Gloves", "HandR", BlenderModel.MaskMain);
        AddTriangle(model, "Scarf", "Body", BlenderModel.MaskTeam);
        return model;
    }

    /// <summary>
    /// A menu statue uses other mark names than a fighter, and its nodes have no parents, so the
    /// heights are absolute.
    /// </summary>
    public static BlenderModel MenuStatue()
    {
        var model = new BlenderModel();
        (string, float)[] heights =
            [("Statue", 0), ("Body", 0.35f), ("Head", 0.9f), ("HeadCenter", 1.2f), ("HeadRadius", 0.4f), ("CapeAnchor", 0.8f)];
        foreach (var (name, y) in heights)
            AddNode(model, name, "", new(0, y, 0));
        AddTriangle(model, "Figure", "Body", mask: 0);
        return model;
    }

    public static void AddNode(BlenderModel model, string name, string parent, Vector3 position) =>
        model.Add(new BlenderModel.Node(name, parent, position, Quaternion.Identity));

    /// <summary>A white triangle that follows one node, with its first corner on it and its last in half shade.</summary>
    public static void AddTriangle(BlenderModel model, string name, string node, byte mask)
    {
        // The skin holds three bytes per corner: two bone indices and a weight, where 255 gives
        // the corner wholly to the first bone. An index must therefore fit in a byte.
        var (at, bone) = (model.RestPosition(node), (byte)model.nodes.FindIndex(other => other.name == node));
        model.Add(new BlenderModel.Part
        {
            name = name,
            node = node,
            vertices = [at, at + new Vector3(0.1f, 0, 0), at + new Vector3(0, 0.1f, 0)],
            normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            colors = [Color32.White, Color32.White, Color32.White],
            mask = [mask, mask, mask],
            shade = [255, 255, 128],
            skin = [bone, 0, 255, bone, 0, 255, bone, 0, 255],
            triangles = [0, 1, 2],
        });
    }

    public void Package(string key, BlenderModel model) => Package(key, model.ToBytes());

    /// <summary>
    /// Takes raw bytes, so a test can also package a file that is no model.
    /// </summary>
    public void Package(string key, byte[] file) =>
        File.WriteAllBytes(Path.Combine(_root.FullName, "Models", key + BlenderModel.Extension), file);

    /// <summary>A picture of one white pixel.</summary>
    public void PackagePicture(string name)
    {
        File.WriteAllBytes(Path.Combine(_root.FullName, "Models", name + ".png"), Convert.FromBase64String(WhitePng));
        // Kept without the extension, which is how Texture.Load is asked for it in Dispose.
        _pictures.Add("Models/" + name);
    }

    public void Dispose()
    {
        // Must run before the root changes back, while these names still lead to the made-up
        // pictures. The folder goes last, once nothing points to it.
        foreach (var picture in _pictures) Texture.Load(picture)?.DestroyNow();
        Use(_realRoot);
        _root.Delete(recursive: true);
    }

    /// <summary>
    /// Every change of root also empties both model caches; otherwise models read under the
    /// previous root would still be handed out.
    /// </summary>
    private static void Use(string root)
    {
        PackagedFiles.Root = root;
        HeroVisuals.StatueFighter.ForgetAll();
        HeroVisuals.MenuModels.Clear();
    }
}
