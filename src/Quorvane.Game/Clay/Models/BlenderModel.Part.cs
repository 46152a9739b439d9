namespace Quorvane;

public sealed partial class BlenderModel
{
    /// <summary>One mesh of a model.</summary>
    public sealed class Part
    {
        /// <summary>Two bone indices, then the first bone's weight in 0..255.</summary>
        public const int SkinBytesPerVertex = 3;

        public required string name;
        public required string node;
        public required Vector3[] vertices;
        public required Vector3[] normals;
        public Vector2[]? uv;
        public required Color32[] colors;

        /// <summary>For each vertex, 0 or the mask by which it is repainted.</summary>
        public required byte[] mask;

        /// <summary>For each vertex, the brightness that a new colour is given; 255 is full.</summary>
        public required byte[] shade;

        public byte[]? skin;
        public Matrix4x4[] bindposes = [];
        public required int[] triangles;

        private Mesh? _mesh;

        /// <summary>The part in its own colours.</summary>
        public Mesh Mesh => _mesh.Exists() ? _mesh : _mesh = Build(colors, name);

        public void DropMesh()
        {
            _mesh?.Destroy();
            _mesh = null;
        }

        public Mesh Build(Color32[] cols, string meshName) => new(meshName)
        {
            Positions = vertices,
            Normals = normals,
            Uvs = uv,
            Colors = cols,
            Indices = triangles,
            BoneWeights = BoneWeights(),
            BindPoses = bindposes,
        };

        private BoneWeight[] BoneWeights()
        {
            if (skin is null) return [];
            var weights = new BoneWeight[vertices.Length];
            for (var i = 0; i < weights.Length; i++)
            {
                var bytes = skin.AsSpan(i * SkinBytesPerVertex);
                weights[i] = new BoneWeight(bytes[0], bytes[2] / 255f, bytes[1], 1 - bytes[2] / 255f);
            }

            return weights;
        }
    }
}
