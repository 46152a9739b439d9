/*
 * Derives a world point just above the model from its position alone.
 */
namespace Quorvane;

public sealed partial class HeroRig
{
    [Unbuilt]
    public Vector3 ReleasePoint => Node.Position + Vector3.Up;
}
