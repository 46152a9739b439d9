namespace Quorvane;

/// <summary>On ice a fighter's velocity only creeps towards the wanted one.</summary>
public static class IceMotion
{
    /// <summary>Metres per second squared.</summary>
    public const float Traction = 4.5f;

    public static Vector3 Step(Vector3 current, Vector3 desired, float deltaTime) =>
        Vector3.MoveTowards(current, desired, Traction * deltaTime);
}
