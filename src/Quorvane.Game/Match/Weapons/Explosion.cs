/*
 * Declares a Strike marked Unbuilt whose empty body has no effect.
 */
namespace Quorvane;

[Unbuilt]
public static partial class Explosion
{
    public static void Strike(Vector3 center, BombSpec spec, Fighter? owner) { }
}
