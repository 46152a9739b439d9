using System.Buffers;
using System.Runtime.CompilerServices;
using Lanes = System.Numerics.Vector<float>;

namespace Quorvane;

/// <summary>A clay's field sampled at the corners of a regular grid around it. Dispose it to give its memory back.</summary>
internal sealed class ClayGrid : IDisposable
{
    private const int PaddingCells = 2;
    private const int BlockRows = 4;

    private readonly Vector3 _min;
    private readonly float _cell;
    private readonly float[] _samples;

    public ClayGrid(Clay clay, float cell)
    {
        var box = clay.GeometryBounds().Grown(PaddingCells * cell);
        var cells = box.Size / cell;
        (_min, _cell) = (box.Min, cell);
        (CellsX, CellsY, CellsZ) = (Scalar.CeilToInt(cells.X), Scalar.CeilToInt(cells.Y), Scalar.CeilToInt(cells.Z));

        // Rows are padded to whole lanes, with one lane more so that a row can be read one sample along.
        StepY = (CellsX / Lanes.Count + 2) * Lanes.Count;
        StepZ = StepY * (CellsY + 1);
        Length = checked(StepZ * (CellsZ + 1));
        _samples = ArrayPool<float>.Shared.Rent(Length);
        _samples.AsSpan(0, Length).Fill(Clay.Far);

        for (var z = 0; z <= CellsZ; z += BlockRows)
            for (var y = 0; y <= CellsY; y += BlockRows)
                for (var x = 0; x <= CellsX; x += Lanes.Count)
                    SampleBlock(clay, x, y, z);
    }

    public int CellsX { get; }

    public int CellsY { get; }

    public int CellsZ { get; }

    /// <summary>How far an index moves for one cell along y; along x it moves by 1.</summary>
    public int StepY { get; }

    public int StepZ { get; }

    /// <summary>One more than the greatest index.</summary>
    public int Length { get; }

    public float this[int index] => _samples[index];

    /// <summary>The index of a cell, which is also that of its lowest corner.</summary>
    public int Cell(int x, int y, int z) => x + StepY * y + StepZ * z;

    public int Corner(int cell, int corner) => cell + Cell(corner & 1, corner >> 1 & 1, corner >> 2);

    /// <summary>The place in the clay's space of a point given in cells.</summary>
    public Vector3 PointAt(Vector3 cells) => _min + _cell * cells;

    /// <summary>For a lane of cells along x: which of them have corners both inside and outside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector<int> CrossedFrom(int cell)
    {
        Vector<int> anyInside = Vector<int>.Zero, allInside = Vector<int>.AllBitsSet;
        for (var corner = 0; corner < 8; corner++)
        {
            var inside = Vector.LessThan(new Lanes(_samples, Corner(cell, corner)), Lanes.Zero);
            anyInside |= inside;
            allInside &= inside;
        }

        return anyInside & ~allInside;
    }

    public void Dispose() => ArrayPool<float>.Shared.Return(_samples);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SampleBlock(Clay clay, int x, int firstY, int firstZ)
    {
        // A sample's value matters only next to one of the other sign, so a block with air all round it can stay far away.
        var first = new Vector3(x, firstY, firstZ);
        var surroundings = new Bounds(PointAt(first - Vector3.One), PointAt(first + new Vector3(Lanes.Count, BlockRows, BlockRows)));
        if (clay.StaysOutside(surroundings)) return;

        var row = new Lanes(_min.X) + (Lanes.Indices + new Lanes(x)) * _cell;
        for (var z = firstZ; z < firstZ + BlockRows && z <= CellsZ; z++)
        {
            for (var y = firstY; y < firstY + BlockRows && y <= CellsY; y++)
                clay.Evaluate(new PointLanes(PointAt(new Vector3(x, y, z))) with { X = row }).CopyTo(_samples, Cell(x, y, z));
        }
    }
}
