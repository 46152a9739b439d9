namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>
    /// Builds the small smooth meshes of a hero, such as eyes, wings and quills. Triangles face where their normals point.
    /// </summary>
    public sealed class MeshBuilder
    {
        private readonly List<Vector3> _v = [];
        private readonly List<Vector3> _n = [];
        private readonly List<Color32> _c = [];
        private readonly List<int> _t = [];

        /// <summary>The number of vertices, which is the index of the next one.</summary>
        public int Count => _v.Count;

        public void Add(Vector3 v, Vector3 n, Color c)
        {
            _v.Add(v);
            _n.Add(n);
            _c.Add(c);
        }

        public void Tri(int a, int b, int c)
        {
            if (Vector3.Dot(Vector3.Cross(_v[b] - _v[a], _v[c] - _v[a]), _n[a] + _n[b] + _n[c]) < 0) (b, c) = (c, b);
            _t.AddRange(a, b, c);
        }

        /// <summary>Fills the band between two closed rings of equally many vertices, each given by its first.</summary>
        public void JoinRings(int from, int to, int size)
        {
            for (var i = 0; i < size; i++)
            {
                var next = (i + 1) % size;
                Tri(from + i, from + next, to + i);
                Tri(from + next, to + next, to + i);
            }
        }

        /// <summary>Closes a ring of vertices, given by its first, with triangles that meet at the hub.</summary>
        public void Fan(int ring, int size, int hub)
        {
            for (var i = 0; i < size; i++) Tri(hub, ring + (i + 1) % size, ring + i);
        }

        public Mesh ToMesh(string name) =>
            new(name) { Positions = _v.ToArray(), Normals = _n.ToArray(), Colors = _c.ToArray(), Indices = _t.ToArray() };
    }
}
