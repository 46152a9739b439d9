namespace Quorvane.Workbench;

/// <summary>A point of a statue. Its baked light, 0..1, is kept apart from its paint, which a team or a skin may replace.</summary>
internal readonly record struct StatueVertex(Vector3 Position, Vector3 Normal, Color Paint, float Light = 1)
{
    public Color Lit => Paint.Shaded(Light);

    public StatueVertex Towards(StatueVertex other, float share) => this with
    {
        Position = Vector3.LerpClamped(Position, other.Position, share),
        Normal = Vector3.LerpClamped(Normal, other.Normal, share).Normalized,
        Light = Scalar.Lerp(Light, other.Light, share),
    };
}
