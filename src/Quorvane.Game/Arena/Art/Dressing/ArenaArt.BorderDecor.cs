/*
 * Places one tree, rock or bush beyond the playing field, with a shape that suits the level.
 * DecorPiece draws a variant, yaw and scale from the caller's random source, takes a mesh from
 * LowDecor close to the walls in the jungle and mountains or from TallDecor otherwise, and shows
 * it as a child of the root. Meshes come through Cached, so pieces with the same key share one.
 * Pieces near the field also get a DecorLook.
 */
namespace Quorvane;

// The trees and rocks beyond the fence. Each kind has three shapes; the rest of the variety is yaw and scale.
public static partial class ArenaArt
{
    private const int DecorVariants = 3;

    /// <summary>Metres beyond the field within which a crown can come between the camera and a fighter.</summary>
    private const float CameraReach = 10;

    // How often a location's second kind stands in for its usual one.
    private const float BoulderChance = 0.3f;
    private const float CactusChance = 0.3f;
    private const float JungleTreeChance = 0.4f;

    /// <param name="outside">Metres from the playing field.</param>
    public static void DecorPiece(SceneObject root, Vector3 at, LevelDef level, Random rng, float outside)
    {
        var art = For(level);
        var variant = rng.Next(DecorVariants);
        var yaw = rng.Range(0, 360);
        // Drawn for low pieces too, though they take another scale below. Moving or dropping a
        // draw changes what the same seed gives afterwards.
        var farScale = rng.Range(0.9f, 1.4f);
        var isLow = outside < NearDecor && (art == Jungle || art == Mountains);
        var mesh = isLow ? LowDecor(art, variant) : TallDecor(level, art, variant, rng);

        var piece = Visual("Decor", root, mesh, Solid, shadows: false).Node;
        piece.LocalPosition = at;
        piece.LocalRotation = Quaternion.Euler(0, yaw, 0);
        piece.LocalScale = new Vector3(isLow ? rng.Range(0.8f, 1.1f) : farScale);
        // DecorLook reads the renderer's bounds once, when it starts, so the piece needs its final
        // place, turn and scale by then.
        if (outside < CameraReach) piece.Add<DecorLook>();
    }

    private static Mesh LowDecor(LevelArt art, int variant) => art == Jungle
        ? Cached($"junglebush|d{variant}", () => BushMesh(new(1.6f + 0.5f * variant, 2.2f, 1.4f + 0.4f * variant), art, variant + 97))
        : DecorBoulder(art, variant);

    /// <summary>
    /// The guards draw from rng only when their style is reached, so how many numbers a piece uses
    /// depends on the level.
    /// </summary>
    private static Mesh TallDecor(LevelDef level, LevelArt art, int variant, Random rng)
    {
        var k = 1.1f + 0.15f * variant;
        return level.pillars switch
        {
            PillarStyle.FirTree when art == Mountains && rng.NextSingle() < BoulderChance => DecorBoulder(art, variant),
            PillarStyle.FirTree => Cached($"fir|{art.snowOnTop}|d{variant}", () => FirMesh(art, 1.15f + 0.2f * variant, variant)),
            PillarStyle.Oak => Cached($"oak|{level.id}|d{variant}", () => TreeMesh(art, k, variant, oak: true, trunk: 0)),
            PillarStyle.Cactus when rng.NextSingle() < CactusChance => Cached($"cactus|d{variant}", () => CactusMesh(1, variant)),
            PillarStyle.Cactus => CanyonRock(art, variant),
            PillarStyle.Palm when rng.NextSingle() < JungleTreeChance =>
                Cached($"jungletree|d{variant}", () => JungleTreeMesh(art, k, variant)),
            PillarStyle.Palm => Cached($"palm|d{variant}", () => PalmMesh(art, k, variant, arena: false)),
            _ => Cached($"tree|{level.id}|d{variant}", () => TreeMesh(art, 1.2f + 0.2f * variant, variant, oak: false, trunk: 0)),
        };
    }

    /// <summary>
    /// The key can leave out the art because both callers pass Mountains. Boulders for a second
    /// location would need it in the key, or they would share this mesh.
    /// </summary>
    private static Mesh DecorBoulder(LevelArt art, int variant) => Cached($"boulder|d{variant}", () => BoulderMesh(art, variant));

    private static Mesh CanyonRock(LevelArt art, int variant)
    {
        // Variant 0 gives 1.8 by 1.125 by 1.5 metres, and variant 2 twice that.
        var size = new Vector3(1.2f, 0.75f, 1) * (1.5f + 0.75f * variant);
        return Cached($"stone|canyon-decor|{Size(size)}|False", () => StoneMesh(size, art, snowCap: false, seed: 31 * variant + 7));
    }
}
