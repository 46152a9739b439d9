/*
 * Measures distance with height ignored, as stall reach and leap grants need.
 */
namespace Quorvane;

[Unbuilt]
public static partial class Ballistics
{
    public static float FlatDistance(Vector3 a, Vector3 b) => (a - b).Flat.Length();
}
