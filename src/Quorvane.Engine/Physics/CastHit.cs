namespace Quorvane.Engine.Physics;

/// <summary>Where a ray or a cast sphere met a collider.</summary>
/// <param name="Point">On the collider's surface; the start of the cast for a sphere that began inside it.</param>
/// <param name="Distance">How far the ray, or the sphere's centre, had come.</param>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
