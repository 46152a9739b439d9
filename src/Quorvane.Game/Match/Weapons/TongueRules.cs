/*
 * Tells whether a tongue hit follows the same chameleon's last one within the window, its end
 * included.
 */
namespace Quorvane;

[Unbuilt]
public static partial class TongueRules
{
    public static bool IsSecond(bool sameChameleon, float lastHit, float now, float window) => sameChameleon && now - lastHit <= window;
}
