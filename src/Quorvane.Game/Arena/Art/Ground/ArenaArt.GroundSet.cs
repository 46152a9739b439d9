namespace Quorvane;

public static partial class ArenaArt
{
    /// <summary>All that is built for one plan's ground. It outlives the arena, so the next round need not paint again.</summary>
    public sealed class GroundSet
    {
        private const float MaxTexelsPerMetre = 6;
        private const float MaxTextureSide = 1024;

        /// <summary>A blank, flat ground of this extent round the origin.</summary>
        public GroundSet(string key, float extentX, float extentZ)
        {
            this.key = key;
            tpm = MathF.Min(MaxTexelsPerMetre, MaxTextureSide / MathF.Max(extentX, extentZ));
            (w, h) = (Scalar.CeilToInt(tpm * extentX), Scalar.CeilToInt(tpm * extentZ));
            (minX, minZ) = (-extentX / 2, -extentZ / 2);
            path = NewMask();
            texture = new Texture("ArenaGround", w, h) { HasMipmaps = true };
            material = GroundMaterial(texture);
            quad = Quad(minX, minZ, extentX, extentZ);
        }

        public string key { get; }
        public Texture texture { get; }
        public Material material { get; }

        /// <summary>The mesh that the texture is drawn on; it has holes where the plan has chasms.</summary>
        public Mesh quad { get; set; }

        /// <summary>How well trodden each texel is, 0..1.</summary>
        public float[] path { get; }

        // The texture's size in texels, its low corner in metres, and its texels per metre.
        public int w { get; }
        public int h { get; }
        public float minX { get; }
        public float minZ { get; }
        public float tpm { get; }

        public List<(Mesh mesh, string name)> decor { get; } = [];
        public List<Mesh> fence { get; } = [];

        /// <summary>The materials here are shared, and not the set's to destroy.</summary>
        public List<(Mesh mesh, Material material, string name, bool shadows)> terrain { get; } = [];

        public bool Alive => Owned.All(asset => asset.Exists()) && terrain.All(piece => piece.material.Exists());

        private IEnumerable<Asset> Owned =>
            [texture, material, quad, .. decor.Select(chunk => chunk.mesh), .. fence, .. terrain.Select(piece => piece.mesh)];

        public void Destroy()
        {
            foreach (var asset in Owned) Kill(asset);
        }

        public float PathAt(float x, float z) => Sample(path, x, z);

        /// <summary>One value for each texel, row after row towards +z.</summary>
        public float[] NewMask() => new float[w * h];

        /// <summary>The mask's value under a point; 0 beyond the texture.</summary>
        public float Sample(float[] mask, float x, float z)
        {
            var (column, row) = (Scalar.FloorToInt((x - minX) * tpm), Scalar.FloorToInt((z - minZ) * tpm));
            return column >= 0 && column < w && row >= 0 && row < h ? mask[column + row * w] : 0;
        }

        public Vector2 TexelCenter(int column, int row) => new(minX + (column + 0.5f) / tpm, minZ + (row + 0.5f) / tpm);
    }
}
