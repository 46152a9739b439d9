/*
 * Fails the running test through Assert.True when one distance, taken over the whole value and not
 * per component, exceeds the tolerance; a distance equal to it passes.
 */
namespace Quorvane.Testing;

/// <summary>Equality within a tolerance, for the types that xunit has none for.</summary>
public static class Near
{
    /// <summary>
    /// Off by 0.00008 on two axes makes about 0.00011, which fails at the default though either
    /// axis alone would pass.
    /// </summary>
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    /// <summary>
    /// Compared as four-component vectors, so alpha counts too.
    /// </summary>
    public static void Equal(Color expected, Color actual, float tolerance = 1e-3f) =>
        Assert.True(Vector4.Distance(expected.ToVector4(), actual.ToVector4()) <= tolerance, $"Expected {expected}, got {actual}.");

    /// <summary>
    /// The limit is the angle between the rotations, in degrees; the Euler angles serve only the
    /// message.
    /// </summary>
    public static void Equal(Quaternion expected, Quaternion actual, float degrees = 0.05f) =>
        Assert.True(Quaternion.Angle(expected, actual) <= degrees, $"Expected {expected.EulerAngles}, got {actual.EulerAngles}.");
}
