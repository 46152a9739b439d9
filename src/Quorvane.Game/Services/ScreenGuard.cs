/*
 * Destroys nothing and reports 0, whatever it is given.
 */
namespace Quorvane;

[Unbuilt]
public static partial class ScreenGuard
{
    public static int DestroyAll<T>(T? keep, string where) where T : Component => 0;
}
