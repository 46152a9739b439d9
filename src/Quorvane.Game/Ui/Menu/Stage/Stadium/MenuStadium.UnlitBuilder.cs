using System.Runtime.InteropServices;

namespace Quorvane;

public static partial class MenuStadium
{
    /// <summary>Collects a mesh that has texture coordinates and no normals.</summary>
    private sealed class UnlitBuilder
    {
        /// <summary>Where the soft dot of the glow material is at full strength.</summary>
        private static readonly Vector2 TextureMiddle = new(0.5f);

        private readonly List<Vector3> _positions = [];
        private readonly List<Vector2> _uvs = [];
        private readonly List<Color32> _colors = [];
        private readonly List<int> _indices = [];

        public int Count => _positions.Count;

        /// <summary>Adds a vertex and returns its index.</summary>
        public int Vert(Vector3 position, Vector2 uv, Color color)
        {
            _positions.Add(position);
            _uvs.Add(uv);
            _colors.Add(color);
            return Count - 1;
        }

        public void Quad(int a, int b, int c, int d) => _indices.AddRange(a, b, c, a, c, d);

        /// <summary>A band with a quad between each two rungs.</summary>
        public void Strip(IEnumerable<Rung> rungs, bool twoSided = false)
        {
            var first = Count;
            foreach (var rung in rungs)
            {
                var uv = TextureMiddle + Vector2.UnitX * (rung.Fade / 2);
                var a = Vert(rung.A, uv, rung.ColorA);
                var b = Vert(rung.B, uv, rung.ColorB);
                if (a == first) continue;
                Quad(a - 2, b - 2, b, a);
                if (twoSided) Quad(a - 2, a, b, b - 2);
            }
        }

        public Mesh ToMesh(string name) => new(name)
        {
            Positions = CollectionsMarshal.AsSpan(_positions),
            Uvs = CollectionsMarshal.AsSpan(_uvs),
            Colors = CollectionsMarshal.AsSpan(_colors),
            Indices = CollectionsMarshal.AsSpan(_indices),
        };

        /// <summary>Two points across a band. A fade of 1 or −1 takes them to the clear rim of the soft dot.</summary>
        public readonly record struct Rung(Vector3 A, Color ColorA, Vector3 B, Color ColorB, float Fade = 0);
    }
}
