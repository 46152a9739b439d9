namespace Quorvane.Workbench;

/// <summary>The triangles of one piece of a statue.</summary>
internal sealed record StatueMesh(List<StatueVertex> Vertices, List<int> Indices)
{
    /// <summary>Meshes a clay with sharp colour seams. What lies buried in one of the covers is left out.</summary>
    public static StatueMesh Of(Clay clay, float cell, IReadOnlyList<Clay.Occluder> shadedBy, IReadOnlyList<Clay> covers)
    {
        // Meshed in white, the colours that come back are the baked light alone, and no triangles are spent on seams.
        var white = clay.Copy().Fill(Color.White).BuildData(cell, refine: 1, occluders: shadedBy);
        var vertices = white.vertices.Select((p, i) => new StatueVertex(p, white.normals[i], clay.ColorAt(p), white.colors[i].R / 255f));
        return new SeamCutter(clay).Cut(new StatueMesh([.. vertices], white.triangles).Outside(covers));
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

    private StatueMesh Outside(IReadOnlyList<Clay> covers)
    {
        const float BuriedDepth = 0.006f;
        var buried = Vertices.ConvertAll(v => covers.Any(cover => cover.Distance(v.Position) < -BuriedDepth));
        var seen = Indices.Chunk(3).Where(corners => !corners.All(i => buried[i])).SelectMany(corners => corners).ToList();
        var used = seen.Distinct().ToList();
        var renumbered = used.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        return new StatueMesh(used.ConvertAll(i => Vertices[i]), seen.ConvertAll(i => renumbered[i]));
    }
}
