namespace Quorvane.Engine.Navigation;

/// <summary>A square of the navigation grid, or a step from one to another.</summary>
internal readonly record struct Cell(int X, int Z)
{
    /// <summary>The single straight or diagonal step that leads towards another cell.</summary>
    public Cell StepTowards(Cell other) => new(Math.Sign(other.X - X), Math.Sign(other.Z - Z));

    /// <summary>The length of the shortest walk to another cell in straight and diagonal steps, with nothing in the way.</summary>
    public float WalkTo(Cell other)
    {
        int x = Math.Abs(other.X - X), z = Math.Abs(other.Z - Z);
        return Math.Max(x, z) + Math.Min(x, z) * 0.41421356f;
    }

    public override int GetHashCode() => Z * 4099 + X;

    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Z + b.Z);

    public static Cell operator -(Cell a, Cell b) => new(a.X - b.X, a.Z - b.Z);
}
