namespace Quorvane;

public static partial class ArenaArt
{
    /// <summary>The ground cut along every edge of every hole, so that each cell is wholly solid or wholly open.</summary>
    public sealed class HoleGrid(List<float> xs, List<float> zs)
    {
        // What a cell can be.
        public const byte Earth = 0;
        public const byte Chasm = 1;
        public const byte UnderBridge = 2;

        // The cuts, ascending.
        public List<float> xs { get; } = xs;
        public List<float> zs { get; } = zs;

        public byte[,] kind { get; } = new byte[xs.Count - 1, zs.Count - 1];

        public int Nx => xs.Count - 1;
        public int Nz => zs.Count - 1;

        public IEnumerable<(int i, int j)> Cells => Enumerable.Range(0, Nx).SelectMany(_ => Enumerable.Range(0, Nz), (i, j) => (i, j));

        /// <summary>Beyond the grid all is earth.</summary>
        public byte At(int i, int j) => i >= 0 && i < Nx && j >= 0 && j < Nz ? kind[i, j] : Earth;

        public Rect AreaOf(int i, int j) => Rect.FromEdges(xs[i], zs[j], xs[i + 1], zs[j + 1]);

        /// <summary>The sides of a cell that have earth beyond them, each with the direction into the cell.</summary>
        public IEnumerable<(Vector3 From, Vector3 To, Vector3 Inward)> BrinksOf(int i, int j)
        {
            var (x0, x1, z0, z1) = (xs[i], xs[i + 1], zs[j], zs[j + 1]);
            if (At(i - 1, j) == Earth) yield return (new(x0, 0, z0), new(x0, 0, z1), Vector3.Right);
            if (At(i + 1, j) == Earth) yield return (new(x1, 0, z0), new(x1, 0, z1), Vector3.Left);
            if (At(i, j - 1) == Earth) yield return (new(x0, 0, z0), new(x1, 0, z0), Vector3.Forward);
            if (At(i, j + 1) == Earth) yield return (new(x0, 0, z1), new(x1, 0, z1), Vector3.Back);
        }
    }
}
