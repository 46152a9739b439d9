/*
 * Tells whether a leap is running; a node without a FighterLeap gives false.
 */
namespace Quorvane;

[Unbuilt]
public sealed partial class BombThrower : Component
{
    public bool Leaping => Node.Get<FighterLeap>() is { Active: true };
}
