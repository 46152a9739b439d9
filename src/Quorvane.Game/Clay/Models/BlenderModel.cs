namespace Quorvane;

/// <summary>An imported model: a tree of named nodes, which are its bones and markers, and named mesh parts. Main thread only.</summary>
public sealed partial class BlenderModel : IDisposable
{
    /// <summary>The extension of a packaged model's file.</summary>
    public const string Extension = ".qvm";

    /// <summary>Masks of the vertices that take a glove skin's main colour, its accent colour and the team's colour.</summary>
    public const byte MaskMain = 1, MaskAccent = 2, MaskTeam = 3;

    private static readonly Dictionary<string, BlenderModel> Cache = [];

    /// <summary>In file order; a node's index here is its bone index.</summary>
    public readonly List<Node> nodes = [];

    public readonly Dictionary<string, Node> nodeByName = [];

    /// <summary>By name, in file order.</summary>
    public readonly OrderedDictionary<string, Part> parts = [];

    private readonly Dictionary<string, Mesh> _recolored = [];

    /// <summary>The new colour of a masked vertex, or null to leave it as it is.</summary>
    public delegate Color? Painter(byte mask, Vector3 position);

    public int Triangles => parts.Values.Sum(part => part.triangles.Length / 3);

    public bool Skinned => parts.Values.Any(part => part.skin is not null);

    /// <summary>The packaged model at a path such as "Models/raccoon", read once per process.</summary>
    public static BlenderModel Load(string resource)
    {
        if (Cache.TryGetValue(resource, out var known)) return known;
        var data = PackagedFiles.Read(resource, Extension) ?? throw new FileNotFoundException("Нет модели в Resources: " + resource);
        return Cache[resource] = Parse(data);
    }

    public static void ClearCache() => Cache.Clear();

    /// <summary>Dims a colour as less light would.</summary>
    public static Color32 Shade(Color c, float k) => c.Linear.Shaded(k).Srgb;

    public void Add(Node node)
    {
        nodes.Add(node);
        nodeByName[node.name] = node;
    }

    public void Add(Part part) => parts[part.name] = part;

    public bool HasNode(string name) => nodeByName.ContainsKey(name);

    /// <summary>From the node's space to the model's, at rest.</summary>
    public Matrix4x4 RestMatrix(string nodeName)
    {
        var node = nodeByName[nodeName];
        var matrix = node.LocalMatrix;
        for (var depth = 0; node.parent != ""; depth++)
        {
            if (depth == nodes.Count) throw new InvalidDataException("узлы модели замкнуты в кольцо: " + nodeName);
            node = nodeByName[node.parent];
            matrix *= node.LocalMatrix;
        }

        return matrix;
    }

    public Vector3 RestPosition(string nodeName) => RestMatrix(nodeName).Translation;

    public Matrix4x4[] Bindposes() => [.. nodes.Select(node => RestMatrix(node.name).Inverted)];

    /// <summary>A part's mesh with its masked vertices repainted under their baked shade. The key must name the paint.</summary>
    public Mesh Recolored(string partName, string key, Painter paint)
    {
        var cacheKey = partName + "|" + key;
        if (_recolored.TryGetValue(cacheKey, out var known) && known.Exists()) return known;

        var part = parts[partName];
        Color32[] colors = [.. part.colors];
        for (var i = 0; i < colors.Length; i++)
            if (part.mask[i] != 0 && paint(part.mask[i], part.vertices[i]) is { } color) colors[i] = Shade(color, part.shade[i] / 255f);
        return _recolored[cacheKey] = part.Build(colors, partName + "." + key);
    }

    /// <summary>Destroys every mesh made from the model.</summary>
    public void Dispose()
    {
        foreach (var part in parts.Values) part.DropMesh();
        foreach (var mesh in _recolored.Values) mesh.Destroy();
        _recolored.Clear();
    }
}
