/*
 * Receives the arena's ground, blocks, plants and decor pieces for dressing, but the method bodies
 * are empty, so a call leaves the objects passed in as they were.
 */
namespace Quorvane;

// What the arena builder hands to the art look.
public static partial class ArenaArt
{
    [Unbuilt]
    public static void Ground(SceneObject root, MapPlan plan) { }

    [Unbuilt]
    public static void DressStone(SceneObject box, Vector3 size, LevelDef level, bool snowCap) { }

    [Unbuilt]
    public static void DressPillar(SceneObject pillar, LevelDef level, float k, bool shadows) { }

    [Unbuilt]
    public static void DressCrate(SceneObject block, LevelDef level) { }

    [Unbuilt]
    public static void DressBarrel(SceneObject barrel) { }

    [Unbuilt]
    public static void DressBush(SceneObject box, Vector3 size, LevelDef level) { }

    [Unbuilt]
    public static void DressGrass(SceneObject box, Vector3 size, LevelDef level) { }

    /// <summary>
    /// Draws nothing from the generator, so a caller's later random numbers do not depend on this
    /// call.
    /// </summary>
    [Unbuilt]
    public static void DecorPiece(SceneObject root, Vector3 at, LevelDef level, Random rng, float outside) { }
}
