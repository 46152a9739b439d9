/*
 * Builds the simple shapes in code and keeps one mesh per kind for all callers. Create takes the
 * mesh from MeshOf, hangs it on a new object through MeshRenderer and may add a collider. On a
 * miss, MeshOf fills a Shape with flat faces or with rings turned about the vertical axis, then
 * stores the result. A change to a stored mesh shows on every object that uses it, so alter a
 * Mesh.Copy instead.
 */
using Quorvane.Engine.Physics;

namespace Quorvane.Engine.Graphics;

/// <summary>The shared unit meshes, and objects that show them.</summary>
public static class Primitives
{
    private const float Radius = 0.5f;
    private const int RoundSides = 20;
    private const int RingsPerQuarter = 6;

    /// <summary>More than a ball needs: flattened cylinders are the rings on the ground, many metres across.</summary>
    private const int CylinderSides = 48;

    private static readonly Dictionary<PrimitiveKind, Mesh> Meshes = [];

    /// <summary>An object with a renderer for the shape and no material yet, and if asked the collider that fits it best.</summary>
    public static SceneObject Create(PrimitiveKind kind, string name, SceneObject? parent = null, bool withCollider = false)
    {
        var node = MeshRenderer.Create(name, parent, MeshOf(kind), material: null).Node;
        if (withCollider) node.Add(ColliderFor(kind));
        return node;
    }

    public static Mesh MeshOf(PrimitiveKind kind)
    {
        // A destroyed mesh stays in the dictionary, so without the Exists test it would be handed
        // out again.
        if (Meshes.TryGetValue(kind, out var known) && known.Exists()) return known;
        var shape = new Shape();
        switch (kind)
        {
            case PrimitiveKind.Sphere: shape.AddLathe(RoundProfile(halfShaft: 0), RoundSides); break;
            case PrimitiveKind.Capsule: shape.AddLathe(RoundProfile(halfShaft: 0.5f), RoundSides); break;
            case PrimitiveKind.Cylinder: AddCylinder(shape); break;
            case PrimitiveKind.Cube: AddCube(shape); break;
            case PrimitiveKind.Plane: shape.AddFace(Vector3.Zero, Vector3.Up, Vector3.Forward, size: 10); break;
            case PrimitiveKind.Quad: shape.AddFace(Vector3.Zero, Vector3.Back, Vector3.Up, size: 1); break;
        }

        return Meshes[kind] = shape.ToMesh(kind.ToString());
    }

    private static Collider ColliderFor(PrimitiveKind kind) => kind switch
    {
        PrimitiveKind.Sphere => new SphereCollider(),
        PrimitiveKind.Capsule or PrimitiveKind.Cylinder => new CapsuleCollider(),
        PrimitiveKind.Plane => new BoxCollider { Size = new Vector3(10, 0, 10) },
        PrimitiveKind.Quad => new BoxCollider { Size = new Vector3(1, 1, 0) },
        _ => new BoxCollider(),
    };

    private static void AddCube(Shape shape)
    {
        // For the top and bottom, Up is parallel to the normal; AddFace's cross product would be
        // zero and the face a line.
        foreach (var normal in (Vector3[])[Vector3.Right, Vector3.Left, Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back])
            shape.AddFace(normal * 0.5f, normal, normal.Y == 0 ? Vector3.Up : Vector3.Forward, size: 1);
    }

    /// <summary>
    /// Three separate lathes give each rim two sets of vertices, one with the cap's normal and one
    /// with the side's, which keeps the edge sharp.
    /// </summary>
    private static void AddCylinder(Shape shape)
    {
        shape.AddLathe([new(0, -1, -Vector2.UnitY), new(Radius, -1, -Vector2.UnitY)], CylinderSides);
        shape.AddLathe([new(Radius, -1, Vector2.UnitX), new(Radius, 1, Vector2.UnitX)], CylinderSides);
        shape.AddLathe([new(Radius, 1, Vector2.UnitY), new(0, 1, Vector2.UnitY)], CylinderSides);
    }

    /// <summary>Two half spheres, from the bottom up, pulled apart by a shaft.</summary>
    private static List<Ring> RoundProfile(float halfShaft)
    {
        List<Ring> rings = [];
        for (var i = -RingsPerQuarter; i <= RingsPerQuarter; i++)
        {
            // Goes from −90° to 90° in steps of 15°. The cosine is exactly 0 at both ends, and
            // AddLathe needs that to recognise a pole.
            var (sin, cos) = float.SinCosPi(0.5f * i / RingsPerQuarter);
            if (i <= 0) rings.Add(new Ring(cos * Radius, sin * Radius - halfShaft, new Vector2(cos, sin)));
            // With a shaft the equator comes twice, at −halfShaft and +halfShaft, so the capsule
            // has 14 rings and the sphere 13.
            if (i > 0 || (i == 0 && halfShaft > 0)) rings.Add(new Ring(cos * Radius, sin * Radius + halfShaft, new Vector2(cos, sin)));
        }

        return rings;
    }

    /// <summary>A circle about the vertical axis; its normal is given as (outward, up).</summary>
    private readonly record struct Ring(float Radius, float Height, Vector2 Normal);

    private sealed class Shape
    {
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Vector2> _uvs = [];
        private readonly List<int> _indices = [];

        public void AddFace(Vector3 center, Vector3 normal, Vector3 up, float size)
        {
            var first = _positions.Count;
            // The corners run so that (b − a) × (c − a) is up × right, which points along the
            // normal.
            var right = Vector3.Cross(normal, up);
            foreach (var uv in (Vector2[])[new(0, 0), new(0, 1), new(1, 1), new(1, 0)])
                AddVertex(center + (right * (uv.X - 0.5f) + up * (uv.Y - 0.5f)) * size, normal, uv);
            _indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
        }

        /// <summary>
        /// Needs two rings or more, as v divides by their count less one. Their order decides which
        /// way the triangles face: a side runs upwards, a bottom cap from centre to rim, a top cap
        /// from rim to centre.
        /// </summary>
        public void AddLathe(List<Ring> rings, int sides)
        {
            var first = _positions.Count;
            for (var row = 0; row < rings.Count; row++)
            {
                var (radius, height, normal) = rings[row];
                // The extra last vertex lies on the first but has u = 1, so the texture closes
                // without running backwards.
                for (var side = 0; side <= sides; side++)
                {
                    var outward = Vector3.FromHeading(-360f * side / sides);
                    var uv = new Vector2((float)side / sides, row / (rings.Count - 1f));
                    AddVertex((outward * radius).WithY(height), (outward * normal.X).WithY(normal.Y), uv);
                }
            }

            for (var row = 0; row + 1 < rings.Count; row++)
            {
                for (var side = 0; side < sides; side++)
                {
                    // With 20 sides and first 0, row 1 and side 3 give below 24 and above 45.
                    int below = first + row * (sides + 1) + side, above = below + sides + 1;
                    // A ring of radius 0 is a single point, so the triangle with an edge on it
                    // would have no area and is left out.
                    if (rings[row + 1].Radius > 0) _indices.AddRange(below, above, above + 1);
                    if (rings[row].Radius > 0) _indices.AddRange(below, above + 1, below + 1);
                }
            }
        }

        public Mesh ToMesh(string name) =>
            new(name) { Positions = _positions.ToArray(), Normals = _normals.ToArray(), Uvs = _uvs.ToArray(), Indices = _indices.ToArray() };

        /// <summary>
        /// Keeps the three lists equally long, so that one index fits them all.
        /// </summary>
        private void AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
        {
            _positions.Add(position);
            _normals.Add(normal);
            _uvs.Add(uv);
        }
    }
}
