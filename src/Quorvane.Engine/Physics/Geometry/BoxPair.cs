namespace Quorvane.Engine.Physics;

/// <summary>The separating-axis test of two boxes.</summary>
internal static class BoxPair
{
    /// <summary>A later axis must be this much better to win, so that resting boxes do not flip between equal answers.</summary>
    private const float Preference = 0.002f;

    /// <summary>Finds the axis along which the boxes are farthest apart; false when some axis parts them by more than the margin.</summary>
    public static bool TryFindAxis(in Solid a, in Solid b, float margin, out Axis best)
    {
        best = new Axis(float.MinValue, Vector3.Up, -1, -1);
        for (var i = 0; i < 3; i++)
            if (!Consider(a, b, b.Axis(i), -1, i, margin, ref best)) return false;
        for (var i = 0; i < 3; i++)
            if (!Consider(a, b, a.Axis(i), i, -1, margin, ref best)) return false;

        for (var i = 0; i < 9; i++)
        {
            var across = Vector3.Cross(a.Axis(i / 3), b.Axis(i % 3));
            var length = across.Length();
            if (length > 1e-3f && !Consider(a, b, across / length, i / 3, i % 3, margin, ref best)) return false;
        }

        return true;
    }

    /// <summary>The axis is built only when it wins: most do not, and the fifteen tests are the cost of every pair.</summary>
    private static bool Consider(in Solid a, in Solid b, Vector3 normal, int ofA, int ofB, float margin, ref Axis best)
    {
        var offset = Vector3.Dot(a.Center - b.Center, normal);
        var distance = MathF.Abs(offset) - a.BoxReach(normal) - b.BoxReach(normal);
        if (distance > best.Distance + Preference) best = new Axis(distance, normal * Scalar.Sign(offset), ofA, ofB);
        return distance <= margin;
    }

    /// <summary>A direction from b to a: a face normal of one box (the other index is −1), or across an edge of each.</summary>
    public readonly record struct Axis(float Distance, Vector3 Normal, int OfA, int OfB);
}
