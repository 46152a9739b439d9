namespace Quorvane.Workbench;

/// <summary>
/// One packaged model: a skeleton that the hero rig can pose, and pieces that each follow one of its bones. A hero's statue
/// derives from this and models itself in its constructor; nothing is meshed before <see cref="ToModel"/>.
/// </summary>
/// <remarks>
/// Limbs are modelled as in a sculpt: the right-hand one, with its joint at the origin. All else is in the model's space.
/// </remarks>
internal abstract partial class Statue
{
    protected const string Body = "Body", Head = "Head", Tail = "Tail";

    private readonly List<(string Bone, Clay Clay)> _forms = [];
    private readonly List<Func<Piece[]>> _pieces = [];

    /// <summary>Meshes every piece and gathers them into the parts that the game paints apart.</summary>
    public BlenderModel ToModel()
    {
        var model = new BlenderModel();
        foreach (var (name, parent, position) in _nodes)
            model.Add(new BlenderModel.Node(name, parent, parent == "" ? position : position - RestOf(parent), Quaternion.Identity));
        var pieces = _pieces.AsParallel().AsOrdered().SelectMany(mesh => mesh()).ToList();
        foreach (var part in pieces.GroupBy(piece => piece.Part)) model.Add(Join(part.Key, [.. part]));
        return model;
    }

    protected static Vector3 V(float x, float y, float z) => new(x, y, z);

    protected static Color Gloss(Color color, float gloss) => ClayLook.Gloss(color, gloss);

    /// <summary>Adds a large shape: one that shades its neighbours, and hides what lies inside it on the same bone.</summary>
    protected Clay Form(string bone, Clay clay, float cell, byte mask = 0)
    {
        _forms.Add((bone, clay));
        return Detail(bone, clay, cell, mask);
    }

    /// <summary>
    /// Adds a shape too small to shade others. One with a mask is modelled in greys, which dim the colour that it is given.
    /// </summary>
    protected Clay Detail(string bone, Clay clay, float cell, byte mask = 0)
    {
        _pieces.Add(() =>
        {
            var others = _forms.Where(form => form.Clay != clay).ToList();
            Clay[] covers = [.. others.Where(form => form.Bone == bone).Select(form => form.Clay)];
            return [new Piece(bone, StatueMesh.Of(clay, cell, others.ConvertAll(form => new Clay.Occluder(form.Clay)), covers), mask)];
        });
        return clay;
    }

    /// <summary>Adds a piece of a limb on both sides. The bone is named without its "L" or "R".</summary>
    protected void Pair(string bone, Clay clay, float cell, byte mask = 0, bool thin = true) => _pieces.Add(() =>
    {
        // Arms are never seen where they hang at rest, so only legs take the shade of the body.
        var joint = RestOf(bone + "R");
        List<Clay.Occluder> shadedBy = bone == Leg ? _forms.ConvertAll(form => new Clay.Occluder(form.Clay, joint)) : [];
        var right = StatueMesh.Of(clay, cell, shadedBy, covers: [], thin).Placed(joint, Quaternion.Identity);
        return [new Piece(bone + "L", right.Mirrored(), mask), new Piece(bone + "R", right, mask)];
    });

    private void Add(string bone, StatueMesh mesh) => _pieces.Add(() => [new Piece(bone, mesh, Mask: 0)]);

    private BlenderModel.Part Join(string name, List<Piece> pieces)
    {
        List<(StatueVertex Vertex, byte Mask, byte Bone)> all = [];
        List<int> triangles = [];
        foreach (var (bone, mesh, mask) in pieces)
        {
            var (first, boneIndex) = (all.Count, (byte)_nodes.FindIndex(node => node.Name == bone));
            triangles.AddRange(mesh.Indices.Select(index => first + index));
            all.AddRange(mesh.Vertices.Select(vertex => (vertex, mask, boneIndex)));
        }

        return new BlenderModel.Part
        {
            name = name,
            node = Body,
            vertices = [.. all.Select(v => v.Vertex.Position)],
            normals = [.. all.Select(v => v.Vertex.Normal)],
            colors = [.. all.Select(v => (Color32)v.Vertex.Lit)],
            mask = [.. all.Select(v => v.Mask)],
            shade = [.. all.Select(v => v.Mask == 0 ? byte.MaxValue : ((Color32)v.Vertex.Lit.Linear).R)],
            skin = [.. all.SelectMany(v => new[] { v.Bone, v.Bone, byte.MaxValue })],
            triangles = [.. triangles],
        };
    }

    private sealed record Piece(string Bone, StatueMesh Mesh, byte Mask)
    {
        public string Part => Mask switch
        {
            BlenderModel.MaskMain or BlenderModel.MaskAccent => "Gloves",
            BlenderModel.MaskTeam => "Scarf",
            _ => "Body",
        };
    }
}
