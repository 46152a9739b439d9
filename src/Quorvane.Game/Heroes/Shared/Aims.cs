namespace Quorvane;

/// <summary>Directions along the ground.</summary>
public static class Aims
{
    /// <summary>A flat vector no longer than this points nowhere.</summary>
    public const float LeastLength = 0.001f;

    /// <summary>The flat unit direction; the world's forward axis when there is none.</summary>
    public static Vector3 OrForward(Vector3 direction) =>
        direction.Flat.Length() > LeastLength ? direction.Flat.Normalized : Vector3.Forward;

    /// <summary>The same, turned clockwise as seen from above.</summary>
    public static Vector3 Turned(Vector3 direction, float degrees) => Quaternion.Euler(0, degrees, 0) * OrForward(direction);
}
