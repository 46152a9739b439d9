/*
 * Gives both Spawn overloads empty bodies, so calling them shows nothing.
 */
namespace Quorvane;

[Unbuilt]
public static partial class FeatherFx
{
    public static void Spawn(Vector3 from, IReadOnlyList<Vector3> ends, EagleCoat coat) { }
    public static void Spawn(Vector3 from, IReadOnlyList<Vector3> ends, Mesh? mesh) { }
}
