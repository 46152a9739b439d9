/*
 * Builds the ground, boxes, crates and characters for test scenes, each on a new scene object.
 * Ground and Crate are made through Box, and heights are chosen so that the ground's top is at y =
 * 0 of its parent.
 */
using Quorvane.Engine.Physics;

namespace Quorvane.Engine.Tests;

/// <summary>The things that physics and navigation tests furnish their scenes with.</summary>
internal static class Props
{
    public const float CrateSize = 0.9f;

    /// <summary>
    /// The size goes into the node's scale and not into the collider, so a test can resize a box
    /// through its node.
    /// </summary>
    public static BoxCollider Box(Vector3 center, Vector3 size, Quaternion? rotation = null, SceneObject? parent = null) =>
        new SceneObject("Box", parent) { LocalPosition = center, LocalScale = size, LocalRotation = rotation ?? Quaternion.Identity }
            .Add<BoxCollider>();

    public static BoxCollider Ground(float side = 60, SceneObject? parent = null) =>
        Box(new(0, -0.5f, 0), new(side, 1, side), parent: parent);

    /// <summary>A sleeping crate in that layer of a stack.</summary>
    public static RigidBody Crate(float x, int layer, float z = 0, SceneObject? parent = null)
    {
        // The extra 0.01 is the gap at which bodies rest: layer 0 is centred at 0.46 and layer 1
        // at 1.36.
        var node = Box(new(x, (layer + 0.5f) * CrateSize + 0.01f, z), new(CrateSize), parent: parent).Node;
        var body = node.Add(new RigidBody { Mass = 2 });
        // Asleep from the start, a stack stays exactly as placed until something wakes it.
        body.Sleep();
        return body;
    }

    public static CharacterBody Character(Vector3 feet) =>
        new SceneObject("Character") { LocalPosition = feet }
            .Add(new CharacterBody { Radius = 0.45f, Height = 1.8f, Center = new(0, 0.9f, 0) });
}
