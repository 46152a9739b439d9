namespace Quorvane;

/// <summary>Pieces that fly from one point, each straight to an end of its own, and shrink once they are there.</summary>
public abstract class VolleyFx(float flightSeconds, float fadeSeconds, float baseScale) : TimedFx
{
    private const float ShrinkShare = 0.8f;

    /// <summary>Metres below which a flight has no direction to point the piece in.</summary>
    private const float LeastFlight = 0.001f;

    private Vector3 _from;
    private Vector3[] _to = [];

    protected override float Duration => flightSeconds + fadeSeconds;

    /// <summary>Makes one piece for each end, at the start and pointing its way. The ends are copied.</summary>
    protected SceneObject[] Launch(string name, Mesh mesh, Vector3 from, IReadOnlyList<Vector3> ends)
    {
        (_from, _to) = (from, [.. ends]);
        var pieces = new SceneObject[_to.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i] = ClayLook.Part(name, Node, mesh, Vector3.Zero).Node;
            if (Vector3.Distance(from, _to[i]) >= LeastFlight) pieces[i].Rotation = Quaternion.Look(_to[i] - from);
        }
        Fly(pieces);
        return pieces;
    }

    protected void Fly(SceneObject[] pieces)
    {
        var scale = new Vector3(baseScale * (1 - ShrinkShare * Phase(flightSeconds, fadeSeconds)));
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i].Position = Vector3.LerpClamped(_from, _to[i], _t / flightSeconds);
            pieces[i].LocalScale = scale;
        }
    }
}
