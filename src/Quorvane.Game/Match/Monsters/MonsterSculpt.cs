/*
 * Sculpts the monster's body from simple clay shapes and hands out the finished mesh. MeshOf keys
 * the mesh by the fur's hex colour and passes Sculpt as the builder. Sculpt adds the solid parts
 * first, then paints the belly, cuts the mouth and finishes with the details that lie on or in
 * them.
 */
namespace Quorvane;

/// <summary>The monster's clay: a horned, scowling ball of fur with a wide mouth.</summary>
public static class MonsterSculpt
{
    private static readonly Color Horn = new(0.96f, 0.9f, 0.74f);
    private static readonly Color Ivory = new(0.98f, 0.98f, 0.96f);
    private static readonly Color Gullet = new(0.36f, 0.08f, 0.12f);
    private static readonly Color Pupil = new(0.08f, 0.07f, 0.09f);

    /// <summary>Monsters of one colour share a mesh.</summary>
    public static Mesh MeshOf(Color fur) => ClayLook.Sculpted($"monster.{fur.HexRgb}", () => Sculpt(fur), cell: 0.05f, refine: 2);

    private static Clay Sculpt(Color fur)
    {
        // Feet and brows take this shade to stand out from the body.
        var darkFur = fur.Shaded(0.7f);
        var clay = new Clay().Ball(new(0, 0.85f, 0), new Vector3(0.8f, 0.74f, 0.72f), fur);

        // Foot, arm, horn, eye and brow
        for (var side = -1; side <= 1; side += 2)
        {
            clay.Ball(new(side * 0.36f, 0.14f, 0.12f), new Vector3(0.24f, 0.15f, 0.3f), darkFur, blend: 0.1f);
            clay.Limb(new(side * 0.72f, 0.85f, 0.05f), new(side * 0.92f, 0.45f, 0.3f), 0.15f, 0.13f, fur, blend: 0.1f);
            clay.Limb(new(side * 0.3f, 1.38f, -0.05f), new(side * 0.5f, 1.78f, -0.18f), 0.13f, 0.035f, Horn, blend: 0.06f);
            clay.Ball(new(side * 0.25f, 1.12f, 0.52f), new Vector3(0.17f, 0.2f, 0.13f), Ivory, blend: 0.02f);
            // The inner end is lower than the outer, 1.27 against 1.36, which makes the scowl.
            clay.Limb(new(side * 0.42f, 1.36f, 0.5f), new(side * 0.1f, 1.27f, 0.64f), 0.06f, 0.05f, darkFur, blend: 0.02f);
        }

        // Belly and mouth
        clay.PaintBall(new(0, 0.62f, 0.5f), new(0.52f, 0.45f, 0.3f), Color.Lerp(fur, Color.White, 0.45f), soft: 0.03f);
        // Centred about on the body's front surface, so roughly half of the ball bites into the
        // fur.
        clay.CutBall(new(0, 0.68f, 0.7f), new(0.4f, 0.17f, 0.22f), blend: 0.03f, Quaternion.Identity, Gullet);

        // Fang, pupil and glint
        for (var side = -1; side <= 1; side += 2)
        {
            // Added after the cut, which would otherwise carve the fangs away.
            clay.Limb(new(side * 0.2f, 0.8f, 0.62f), new(side * 0.18f, 0.6f, 0.66f), 0.055f, 0.018f, Ivory, blend: 0.01f);
            clay.PaintBall(new(side * 0.22f, 1.09f, 0.65f), new(0.075f, 0.09f, 0.06f), Pupil, soft: 0.01f);
            // Painted after the pupil, which it overlaps.
            clay.PaintBall(new(side * 0.2f, 1.14f, 0.68f), new(0.025f, 0.025f, 0.03f), Ivory, soft: 0.004f);
        }

        return clay;
    }
}
