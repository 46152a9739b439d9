/*
 * Models the horseshoe in clay, an arc of iron with five darker nail heads spread around its
 * front, and sculpts it into a mesh.
 */
namespace Quorvane;

/// <summary>The horseshoe that the bull throws.</summary>
public static class BullLook
{
    private const float Radius = 0.17f;
    private const float RadiansBetweenNails = 0.42f;

    public static readonly Color Iron = ClayLook.Gloss(BullRules.Iron, 0.45f);

    public static Mesh HorseshoeMesh() => ClayLook.Sculpted("bull.horseshoe", HorseshoeClay, cell: 0.02f);

    /// <summary>It lies flat, with its toe towards +z.</summary>
    public static Clay HorseshoeClay()
    {
        var shoe = new Clay().Arc(Vector3.Zero, Radius, 0.04f, 125, Iron, 0.01f, Quaternion.Euler(90, 0, 0));
        for (var nail = -2; nail <= 2; nail++)
        {
            // The angle is measured from +z, so nail 0 sits at the toe and nails -2 and 2 lie 0.84
            // radians to either side.
            var (sin, cos) = MathF.SinCos(RadiansBetweenNails * nail);
            shoe.Ball(new Vector3(Radius * sin, 0.03f, Radius * cos), 0.016f, Palette.Shade(Iron, 0.55f), 0.005f);
        }

        return shoe;
    }
}
