namespace Quorvane;

/// <summary>Every hero's trick, and the curves that they are written in. A curve takes u, the trick's progress from 0 to 1.</summary>
public static partial class MenuTricks
{
    public const float AlignSeconds = 0.2f;

    /// <summary>The yaw at which a hero shows its side and a little of its face.</summary>
    public const float ProfileYaw = 105;

    public const float DefaultPivot = 0.95f;

    private const float FlattestSquash = 0.05f;

    public static Trick For(string? heroId) => heroId is null ? Fallback : Table.GetValueOrDefault(heroId, Fallback);

    public static Trick For(HeroDef? hero) => For(hero?.id);

    public static bool Has(string? heroId) => heroId is not null && Table.ContainsKey(heroId);

    /// <summary>Lays a pose over the model's own. A squashed model bulges, so that it keeps its volume.</summary>
    public static (Vector3 Position, Quaternion Rotation, Vector3 Scale) Place(
        TrickPose pose, float pivot, Vector3 basePosition, Quaternion baseRotation, Vector3 baseScale)
    {
        var squash = MathF.Max(pose.squash, FlattestSquash);
        var bulge = 1 / MathF.Sqrt(squash);
        var turn = Quaternion.Euler(pose.euler);
        var center = Vector3.Up * (pivot * squash);
        var position = basePosition + baseRotation * (pose.offset + center - turn * center);
        return (position, baseRotation * turn, baseScale * V(bulge, squash, bulge));
    }

    /// <summary>The degrees from a yaw to the nearer of the two profiles.</summary>
    public static float AlignDelta(float yaw)
    {
        var (toRight, toLeft) = (Scalar.DeltaAngle(yaw, ProfileYaw), Scalar.DeltaAngle(yaw, -ProfileYaw));
        return MathF.Abs(toRight) <= MathF.Abs(toLeft) ? toRight : toLeft;
    }

    /// <summary>Goes smoothly from 0 at a to 1 at b.</summary>
    public static float Ease(float u, float a, float b) => Scalar.Smooth(Scalar.InverseLerp(a, b, u));

    /// <summary>A jump of height h between a and b.</summary>
    public static float Arc(float u, float a, float b, float h)
    {
        var s = Scalar.InverseLerp(a, b, u);
        return h * 4 * s * (1 - s);
    }

    /// <summary>Half a sine wave between a and b.</summary>
    public static float Wave(float u, float a, float b) => a < u && u < b ? MathF.Sin(MathF.PI * (u - a) / (b - a)) : 0;

    /// <summary>Eases from key to key, and holds the first and the last.</summary>
    public static float Keys(float u, params ReadOnlySpan<(float Time, float Value)> keys)
    {
        for (var i = 1; i < keys.Length; i++)
            if (u <= keys[i].Time) return Scalar.Lerp(keys[i - 1].Value, keys[i].Value, Ease(u, keys[i - 1].Time, keys[i].Time));
        return keys[^1].Value;
    }

    public static TrickPose P(
        float side = 0, float lift = 0, float forward = 0, float pitch = 0, float yaw = 0, float roll = 0,
        float squash = 1, float shake = 0) =>
        new(V(side, lift, forward), V(pitch, yaw, roll), squash, shake);

    public static Vector3 V(float x, float y, float z) => new(x, y, z);
}
