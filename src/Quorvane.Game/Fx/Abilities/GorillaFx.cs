/*
 * Gives Slam and Punch empty bodies, so calling them shows nothing.
 */
namespace Quorvane;

[Unbuilt]
public static partial class GorillaFx
{
    public static void Slam(Vector3 center, float radius) { }
    public static void Punch(Vector3 at, bool heavy) { }
}
