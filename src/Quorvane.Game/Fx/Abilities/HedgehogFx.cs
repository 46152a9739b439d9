/*
 * Gives AppleSplash an empty body, so calling it shows nothing.
 */
namespace Quorvane;

[Unbuilt]
public static partial class HedgehogFx
{
    public static void AppleSplash(Vector3 center, float radius) { }
}
