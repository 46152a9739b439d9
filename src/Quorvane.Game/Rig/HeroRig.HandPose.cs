namespace Quorvane;

public sealed partial class HeroRig
{
    /// <summary>Where the hands should be, in the model's space, and how many degrees the body turns right and leans forward.</summary>
    public readonly record struct HandPose(Vector3 left, Vector3 right, float yaw = 0, float pitch = 0)
    {
        public static HandPose Lerp(HandPose a, HandPose b, float t) => new(
            Vector3.LerpClamped(a.left, b.left, t),
            Vector3.LerpClamped(a.right, b.right, t),
            Scalar.Lerp(a.yaw, b.yaw, t),
            Scalar.Lerp(a.pitch, b.pitch, t));

        /// <summary>The left hand as the mirror image of the right.</summary>
        public static HandPose Symmetric(Vector3 right, float pitch = 0) => new(Mirror(right, left: true), right, 0, pitch);

        /// <summary>Moves both hands alike, each outwards on its own side.</summary>
        public HandPose Shifted(float outward, float up, float forward) =>
            this with { left = left + new Vector3(-outward, up, forward), right = right + new Vector3(outward, up, forward) };
    }
}
