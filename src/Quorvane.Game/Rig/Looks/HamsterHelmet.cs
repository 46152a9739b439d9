using static Quorvane.HeroVisuals;

namespace Quorvane;

/// <summary>The space hamster's glass dome and antenna, in its model's space.</summary>
public static class HamsterHelmet
{
    private const int Rows = 15, RimRows = 2, Columns = 28;

    /// <summary>How far down the dome goes, in radii from its top: a little past the equator.</summary>
    private const float Depth = 1.38f;

    public static readonly Vector3 Center = new(0, 1.08f, 0.04f);
    public static readonly Vector3 Radii = new(0.65f, 0.6f, 0.6f);

    private static readonly Color Film = new(0.86f, 0.95f, 1, 0.13f);
    private static readonly Color Rim = new(0.93f, 0.98f, 1, 0.55f);

    public static Mesh Dome() => ClayLook.Cached("hamster.dome2", BuildDome);

    public static Mesh Antenna() => ClayLook.Sculpted("hamster.antenna2", AntennaClay, cell: 0.012f);

    /// <summary>Puts the helmet in its place on the model, from where it then follows the head.</summary>
    public static void Attach(SceneObject root, SceneObject head)
    {
        var helmet = ClayLook.Pivot("SpaceHelmet", head, head.PointToLocal(root.Position));
        ClayLook.Part("Dome", helmet, Dome(), Center, BeeLook.Glass);
        ClayLook.Part("Antenna", helmet, Antenna(), Vector3.Zero);
    }

    private static Mesh BuildDome()
    {
        var dome = new HeroVisuals.MeshBuilder();
        for (var row = 0; row < Rows; row++)
        {
            var height = 1 - Depth * row / (Rows - 1);
            var girth = MathF.Sqrt(MathF.Max(0, 1 - height * height));
            for (var column = 0; column < Columns; column++)
            {
                var normal = (Vector3.FromHeading(360f * column / Columns) * girth).WithY(height);
                dome.Add(normal * Radii, normal, row < Rows - RimRows ? Film : Rim);
            }

            if (row > 0) dome.JoinRings(row * Columns, (row - 1) * Columns, Columns);
        }

        return dome.ToMesh("hamster.dome2");
    }

    private static Clay AntennaClay()
    {
        var metal = ClayLook.Gloss(new(0.78f, 0.8f, 0.86f), 0.6f);
        return new Clay()
            // Mast, lamp, socket
            .Limb(V(0.55f, 1, 0), V(0.66f, 1.45f, 0), 0.022f, 0.016f, metal, 0.008f)
            .Ball(V(0.66f, 1.47f, 0), 0.04f, new Color(0.3f, 0.95f, 1), 0.01f)
            .Ball(V(0.56f, 1, 0), V(0.05f, 0.06f, 0.06f), metal, 0.01f);
    }
}
