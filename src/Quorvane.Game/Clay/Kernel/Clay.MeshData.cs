using System.Runtime.InteropServices;

namespace Quorvane;

public sealed partial class Clay
{
    /// <summary>A mesh as plain lists, which worker threads can make and the disk cache can store.</summary>
    public sealed class MeshData
    {
        public readonly List<Vector3> vertices = [];
        public readonly List<Vector3> normals = [];
        public readonly List<Color32> colors = [];
        public readonly List<int> triangles = [];

        /// <summary>Above this many vertices a clay mesh takes 32-bit indices.</summary>
        public const int NarrowIndexLimit = 65_000;

        /// <summary>Main thread only.</summary>
        public Mesh ToMesh(string name) => new(name)
        {
            NarrowIndexLimit = NarrowIndexLimit,
            Positions = CollectionsMarshal.AsSpan(vertices),
            Normals = CollectionsMarshal.AsSpan(normals),
            Colors = CollectionsMarshal.AsSpan(colors),
            Indices = CollectionsMarshal.AsSpan(triangles),
        };
    }
}
