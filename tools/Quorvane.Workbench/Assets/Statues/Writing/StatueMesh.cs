namespace Quorvane.Workbench;

/// <summary>The triangles of one piece of a statue.</summary>
internal sealed record StatueMesh(List<StatueVertex> Vertices, List<int> Indices)
{
    /// <summary>Meshes a clay with sharp colour seams. What lies buried in one of the covers is left out.</summary>
    public static StatueMesh Of(Clay clay, float cell, IReadOnlyList<Clay.Occluder> shadedBy, IReadOnlyList<Clay> covers, bool thin = true)
    {
        // Meshed in white, the colours that come back are the baked light alone, and no triangles are spent on seams.
        var white = clay.Copy().Fill(Color.White).BuildData(cell, refine: 1, occluders: shadedBy);
        var vertices =
            white.vertices.Select((p, i) => new StatueVertex(p, NormalAt(p, white.normals[i]), clay.ColorAt(p), white.colors[i].R / 255f));
        var cut = new SeamCutter(clay).Cut(new StatueMesh([.. vertices], white.triangles));
        return (thin ? new MeshThinner(clay, cut).Thin() : cut).Outside(covers);

        // Taken from just outside: under the surface the field jumps wherever shapes meet without a blend, as along a tube.
        Vector3 NormalAt(Vector3 point, Vector3 rough) => clay.Normal(point + rough * (cell / 3), cell / 4);
    }

    public static StatueMesh Of(HeroVisuals.MeshBuilder builder)
    {
        var mesh = builder.ToMesh("statue piece");
        var vertices = mesh.Positions.ToArray().Select((p, i) => new StatueVertex(p, mesh.Normals[i], mesh.Colors[i]));
        return new StatueMesh([.. vertices], [.. mesh.Indices]);
    }

    public StatueMesh Placed(Vector3 position, Quaternion rotation) => this with
    {
        Vertices = Vertices.ConvertAll(v => v with { Position = position + rotation * v.Position, Normal = rotation * v.Normal }),
    };

    /// <summary>The left-hand twin of a right-hand piece.</summary>
    public StatueMesh Mirrored() => new(
        Vertices.ConvertAll(v => v with { Position = HeroVisuals.Mirror(v.Position), Normal = HeroVisuals.Mirror(v.Normal) }),
        [.. Enumerable.Reverse(Indices)]);

    /// <summary>Other triangles on the same vertices, without the vertices that they leave unused.</summary>
    public StatueMesh With(IEnumerable<int[]> triangles)
    {
        var corners = triangles.SelectMany(triangle => triangle).ToList();
        var used = corners.Distinct().ToList();
        var renumbered = used.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        return new StatueMesh(used.ConvertAll(i => Vertices[i]), corners.ConvertAll(i => renumbered[i]));
    }

    private StatueMesh Outside(IReadOnlyList<Clay> covers)
    {
        const float BuriedDepth = 0.006f;
        var buried = Vertices.ConvertAll(v => covers.Any(cover => cover.Distance(v.Position) < -BuriedDepth));
        return With(Indices.Chunk(3).Where(corners => !corners.All(i => buried[i])));
    }
}
