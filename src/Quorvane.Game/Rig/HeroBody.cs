namespace Quorvane;

/// <summary>
/// The body plan of one hero model: its joints, face, cape and gear. Metres and degrees, in the model's space: standing at the
/// origin and facing +z. What comes in pairs is given for the right side (+x) and mirrored.
/// </summary>
public sealed class HeroBody
{
    /// <summary>The head's centre. The face is placed by rays from here, so it must lie inside the head's clay.</summary>
    public Vector3 head = new(0, 1.22f, 0);

    public Vector3 headRadii = new(0.5f, 0.46f, 0.47f);
    public float hipY = 0.3f;
    public float hipX = 0.13f;

    /// <summary>The neck's base, where the scarf lies.</summary>
    public float neckY = 0.8f;

    /// <summary>Where the head hangs on a separate neck; zero without one.</summary>
    public Vector3 neckTop;

    public float shoulderY = 0.72f;
    public float shoulderX = 0.24f;

    /// <summary>From shoulder to hand, for an arm in one piece.</summary>
    public float armLength = 0.3f;

    public float upperArm;

    /// <summary>Above 0, the arms have elbows.</summary>
    public float forearm;

    public Vector3 capeAnchor = new(0, 0.8f, -0.22f);
    public float capeLength = 0.55f;

    /// <summary>The cape's widths at its two ends.</summary>
    public float capeTop = 0.38f, capeBottom = 0.6f;

    /// <summary>The highest that the cape flies.</summary>
    public float capeLift = 70;

    /// <summary>The angle at which the cape rests.</summary>
    public float capeAngle = 16;

    public float scarfRadius = 0.2f;
    public GearStyle gear;

    /// <summary>Plain dark eyes without a white.</summary>
    public bool beadEyes;

    /// <summary>The eye sits where the ray towards this point leaves the head.</summary>
    public Vector3 eyeAt;

    public Vector3 eyeRadii = new(0.08f, 0.095f, 0.04f);
    public Color iris = new(0.42f, 0.26f, 0.12f);
    public Color lid;

    /// <summary>The share of the eye's height that the lid covers; 0 for no lids.</summary>
    public float lidCover = 0.28f;

    /// <summary>The brow's height above <see cref="eyeAt"/>.</summary>
    public float browLift = 0.15f;

    public Color browColor = new(0.16f, 0.13f, 0.12f);
    public MouthStyle mouth;

    /// <summary>The mouth sits where the ray towards this point leaves the head.</summary>
    public Vector3 mouthAt;

    public float mouthWidth = 0.12f;
    public Color fur;

    /// <summary>The colour of the hands that are neither gloves nor the sculpt's own.</summary>
    public Color paw;

    /// <summary>The point that the head turns about.</summary>
    public Vector3 HeadOrigin => neckTop.LengthSquared() < 1e-10f ? NeckBase : neckTop;

    /// <summary>The point that the body turns about; what hangs on the body is placed from here.</summary>
    public Vector3 Hips => new(0, hipY, 0);

    public Vector3 NeckBase => new(0, neckY, 0);

    public HeroBody Clone() => (HeroBody)MemberwiseClone();
}
