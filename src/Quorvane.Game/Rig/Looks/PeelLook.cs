/*
 * Lays out a banana peel from flattened spheres, three petals around a brown tip, and spawns the
 * small puff for when it is used up.
 */
namespace Quorvane;

/// <summary>A banana peel on the ground.</summary>
public static class PeelLook
{
    private const int Petals = 3;
    private const float PuffRadius = 0.3f;
    private const float PuffHeight = 0.1f;

    /// <summary>The brown end of a banana.</summary>
    public static readonly Color TipColor = new(0.35f, 0.22f, 0.1f);

    public static void Build(SceneObject root)
    {
        for (var i = 0; i < Petals; i++)
        {
            // The turns are 0, 120 and 240 degrees. Each one is applied to the petal's offset and
            // again to its own rotation, so that its long side points away from the centre.
            var turn = Quaternion.Euler(0, 360f * i / Petals, 0);
            Lump($"Petal{i}", root, turn * new Vector3(0, 0.03f, 0.16f), new(0.14f, 0.05f, 0.4f), MonkeyRules.Banana).LocalRotation = turn;
        }

        Lump("Tip", root, new(0, 0.05f, 0), new(0.1f, 0.07f, 0.1f), TipColor);
    }

    /// <summary>Someone has slipped on it.</summary>
    public static void Puff(Vector3 at)
    {
        // A headless server has nobody to show the effect to, so it spawns none.
        if (!NetServer.Headless) ExplosionFx.Spawn(at + Vector3.Up * PuffHeight, PuffRadius, ExplosionFx.Style.Small);
    }

    /// <summary>
    /// Returns the lump so that Build can still turn a petal after it is placed.
    /// </summary>
    private static SceneObject Lump(string name, SceneObject root, Vector3 at, Vector3 size, Color color)
    {
        var lump = Shapes.Make(PrimitiveKind.Sphere, name, root, at, size, color);
        lump.Require<Renderer>().CastsShadows = false;
        return lump;
    }
}
