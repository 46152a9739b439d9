/*
 * Gives Bite an empty body, so calling it shows nothing.
 */
namespace Quorvane;

[Unbuilt]
public static partial class HamsterFx
{
    public static void Bite(Vector3 center, float radius) { }
}
