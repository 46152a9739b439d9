/*
 * Offers a For that takes a fighter and does nothing.
 */
namespace Quorvane;

[Unbuilt]
public sealed partial class SkyRing : Component
{
    public static void For(Fighter f) { }
}
