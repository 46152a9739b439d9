/*
 * Prepares a world for fighter tests: the constructor makes the server headless and can lay a
 * floor, and the static helpers then create fighters, place them through their motors and build
 * trigger zones.
 */
using Quorvane.Engine.Physics;

namespace Quorvane.Game.Tests;

/// <summary>Fighters on a bare floor, as the match server runs them: without graphics.</summary>
public abstract class FighterTest : GameTest
{
    protected FighterTest(bool withFloor = true)
    {
        NetServer.Headless = true;
        // One unit thick and centred at -0.5, the block has its top at y = 0, the height at which
        // Spawn puts fighters by default.
        if (withFloor) Block(new(0, -0.5f, 0), new(200, 1, 200));
    }

    protected static SceneObject Block(Vector3 center, Vector3 size) =>
        Shapes.Box("Stone", null, center, size, Palette.Stone, collider: true);

    protected static Fighter Spawn(HeroDef? hero = null, int side = 0, Vector3 at = default)
    {
        var fighter = FighterFactory.Create(side == 0 ? Team.Blue : Team.Red, side, hero ?? Heroes.Raccoon, $"Боец {side}");
        MotorOf(fighter).Teleport(at, Quaternion.Identity);
        return fighter;
    }

    protected static Fighter Enemy(HeroDef? hero = null, float x = 5) => Spawn(hero, side: 1, at: new(x, 0, 0));

    protected static FighterMotor MotorOf(Fighter fighter) => fighter.Node.Require<FighterMotor>();

    protected static T Zone<T>(Vector3 center, float width = 2) where T : Component, new()
    {
        var zone = new SceneObject(typeof(T).Name) { Position = center };
        // Two units tall, the trigger reaches one unit above and below the centre.
        zone.Add(new BoxCollider { Size = new(width, 2, width), IsTrigger = true });
        return zone.Add<T>();
    }
}
