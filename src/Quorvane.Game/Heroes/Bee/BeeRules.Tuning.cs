namespace Quorvane;

// The bee's numbers, in metres, seconds and degrees.
public static partial class BeeRules
{
    // Flight, the bee's and everybody else's
    public const float FlyHeight = 1.75f;
    public const float RiseSeconds = 0.35f;
    public const float LandSeconds = 0.45f;
    public const float FlySpeed = 1.3f; // speed factor
    public const float MaxHover = 2; // a flight over bad ground is held up for at most this long
    public const float FlyMargin = 0.6f; // kept from the arena's edge
    public const float PerchHeight = 0.6f; // standing higher than this means standing on an obstacle
    public const float GroundPoseHeight = 2.35f; // highest pose that the server accepts
    public const float LandGrace = 1; // a fighter may still be off the ground this long after a flight
    public const float ConfirmSeconds = 1; // a predicted flight lasts this long without the server's word
    public const float AloftHeight = 0.5f;

    // Sliding to free ground before coming down
    public const float SlideSeconds = 0.4f;
    public const float SlideSpeed = 4;
    public const float SlideSearch = 4;
    public const float SlideStep = 0.3f;
    public const int SlideDirections = 16;

    // Jab
    public const float LungeDistance = 0.6f;
    public const float LungeSeconds = 0.12f;
    public const float BodyRadius = 0.45f;
    public const float MeleeHeight = 3; // greatest height difference of a cone strike
}
