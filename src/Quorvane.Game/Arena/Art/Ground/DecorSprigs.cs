/*
 * Turns a location's kind of decor into a common and a rare layer, each with a delegate that
 * builds one item into the mesh it is handed. DecorScatter.Pass picks a spot and calls the
 * delegate there, and flowers ask the scatter in turn about the spots they stray to. Both sides
 * draw from the same random source, so an extra draw in any item shifts all that follows.
 */
using static Quorvane.ArenaArt;

namespace Quorvane;

/// <summary>The small things that a location's ground is strewn with, each made at a spot that the scatter has picked.</summary>
internal sealed class DecorSprigs(LevelArt art, Random rng, DecorScatter scatter)
{
    private const float MushroomChance = 0.6f;
    private const float AlpinePebbleChance = 0.45f;

    /// <param name="Put">Makes one item.</param>
    /// <param name="PathLimit">The most trodden ground that it is found on, 0..1.</param>
    /// <param name="NearBoost">How much likelier it is right beside an obstacle.</param>
    public readonly record struct Layer(Action<MeshBuilder, Vector3> Put, float PathLimit, float NearBoost);

    /// <summary>
    /// NearBoost is multiplied by the shade at the spot and added to a patchy base chance. Inside
    /// the field, at a patch value of 0.35, forest tufts get 0.25 where the shade is 0, and 0.9 +
    /// 0.25 = 1.15, a certain hit, where it is 1.
    /// </summary>
    public (Layer Common, Layer Rare) Layers => art.decor switch
    {
        GroundDecor.Snow => (new(SnowHeap, 0.4f, 0.6f), new(Twigs, 0.3f, 0.3f)),
        GroundDecor.Forest => (new(Tufts(0.26f, 0.38f, spread: 0.16f), 0.3f, 0.9f), new(MushroomOrFlower, 0.25f, 0.5f)),
        GroundDecor.Desert => (new(Tufts(0.2f, 0.28f, spread: 0.14f), 0.35f, 0.8f), new(DesertPebble, 1, 0.4f)),
        GroundDecor.Jungle => (new(Tufts(0.36f, 0.56f, spread: 0.22f), 0.3f, 1), new(Flowers(spacing: 0.45f), 0.25f, 0.4f)),
        GroundDecor.Alpine => (new(Tufts(0.2f, 0.3f, spread: 0.14f), 0.35f, 0.7f), new(PebbleOrFlower, 0.6f, 0.4f)),
        _ => (new(Tufts(0.3f, 0.44f, spread: 0.18f), 0.3f, 0.9f), new(Flowers(spacing: 0.5f), 0.25f, 0.3f)),
    };

    private Action<MeshBuilder, Vector3> Tufts(float lowest, float tallest, float spread) =>
        (b, p) => Tuft(b, p, rng.Range(lowest, tallest), spread, art.tuftDark, art.tuftLight, rng);

    /// <summary>One to three flowers of one colour, each straying further than the last.</summary>
    private Action<MeshBuilder, Vector3> Flowers(float spacing) => (b, p) =>
    {
        var count = 1 + rng.Next(3);
        var petals = AnyColor();
        for (var i = 0; i < count; i++)
        {
            var at = p + Scattered(rng, spacing * i);
            // The scatter has already tested p, but a later flower may stray onto a blocked cell,
            // and is then dropped rather than moved.
            if (i == 0 || scatter.Free(at.X, at.Z)) Flower(b, at, petals, art.tuftDark, rng);
        }
    };

    private void SnowHeap(MeshBuilder b, Vector3 p) =>
        Lump(b, p, rng.Range(0.14f, 0.34f), rng.Range(0.07f, 0.15f), art.tuftDark, art.tuftLight, LumpSeed(rng));

    private void Twigs(MeshBuilder b, Vector3 p) => Tuft(b, p, height: 0.2f, spread: 0.08f, art.flowers[0], Mul(art.flowers[0], 1.3f), rng);

    private void MushroomOrFlower(MeshBuilder b, Vector3 p)
    {
        // Colour 0 is for mushrooms and flowers draw from the rest, so the list needs at least two
        // colours. With four, Next(3) gives 0 to 2 and the index runs from 1 to 3.
        if (rng.NextSingle() < MushroomChance) Mushroom(b, p, rng.Range(0.16f, 0.26f), art.flowers[0], rng);
        else Flower(b, p, art.flowers[1 + rng.Next(art.flowers.Length - 1)], art.tuftDark, rng);
    }

    private void DesertPebble(MeshBuilder b, Vector3 p) =>
        Lump(b, p, rng.Range(0.08f, 0.18f), rng.Range(0.05f, 0.09f), Mul(AnyColor(), 0.8f), AnyColor(), LumpSeed(rng));

    private void PebbleOrFlower(MeshBuilder b, Vector3 p)
    {
        if (rng.NextSingle() >= AlpinePebbleChance) Flower(b, p, AnyColor(), art.tuftDark, rng);
        else Lump(b, p, rng.Range(0.08f, 0.18f), rng.Range(0.05f, 0.09f), art.stoneDark, art.stoneTop, LumpSeed(rng));
    }

    private Color AnyColor() => MapGen.Pick(art.flowers, rng);
}
