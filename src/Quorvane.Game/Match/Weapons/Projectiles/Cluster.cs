namespace Quorvane;

/// <summary>Where the bomblets of a cluster come down.</summary>
public static class Cluster
{
    /// <summary>The share of its slot of the circle over which a bomblet's direction varies.</summary>
    private const float Jitter = 0.3f;

    /// <summary>Fills the list with ground points spread evenly round the centre, each a little off its slot.</summary>
    public static void ScatterPoints(Vector3 center, int count, float minDistance, float maxDistance, Random rng, List<Vector3> result)
    {
        result.Clear();
        if (count <= 0) return;

        var firstAngle = rng.NextSingle() * 360;
        var slot = 360f / count;
        for (var i = 0; i < count; i++)
        {
            var angle = firstAngle + slot * (i + (rng.NextSingle() - 0.5f) * Jitter);
            var distance = Scalar.Lerp(minDistance, maxDistance, rng.NextSingle());
            result.Add(center.Flat + Vector3.FromHeading(angle) * distance);
        }
    }

    /// <summary>Fills the list with the centre and then ground points uniform over the disc.</summary>
    public static void RainPoints(Vector3 center, int count, float radius, Random rng, List<Vector3> result)
    {
        result.Clear();
        if (count <= 0) return;

        result.Add(center.Flat);
        for (var i = 1; i < count; i++)
        {
            var direction = Vector3.FromHeading(rng.NextSingle() * 360);
            result.Add(center.Flat + direction * (MathF.Sqrt(rng.NextSingle()) * radius));
        }
    }
}
