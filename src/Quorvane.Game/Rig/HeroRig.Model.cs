namespace Quorvane;

// The model as the assembly hands it over. What a model lacks stays null.
public sealed partial class HeroRig(HeroDef hero, HeroBody shape, Outfit outfit, SceneObject body, SceneObject head)
{
    public readonly HeroDef hero = hero;
    public readonly HeroBody shape = shape;
    public readonly Outfit outfit = outfit;
    public readonly GearStyle style = shape.gear;

    /// <summary>The look brings its own headgear, so no hat is put on.</summary>
    public bool ownHeadgear;

    // Trunk and face
    public readonly SceneObject body = body;
    public readonly SceneObject head = head;
    public SceneObject? bodyMesh, neck, neckMesh;
    public SceneObject? eyeL, eyeR, browL, browR, mouth, goggles;

    // Limbs
    public SceneObject? armL, armR, armMeshL, armMeshR, elbowL, elbowR, forearmMeshL, forearmMeshR, handL, handR;
    public SceneObject? legL, legR;

    // What only some animals have
    public SceneObject? tail, stinger, stingerTip, wingL, wingR, coil, quillsHead, quillsBody;

    // Gear
    public SceneObject? weapon, pouch, prop;
    public Strap? bandA, bandB;
    public Cape? cape;

    /// <summary>A menu statue, which only breathes.</summary>
    public bool statue;

    /// <summary>Set exactly when the model is a battle statue.</summary>
    public StatueArms? statueArms;

    /// <summary>A battle statue's joints by node name.</summary>
    public Dictionary<string, SceneObject>? statueNodes;

    /// <summary>From a battle statue's head to its model space, at rest.</summary>
    public Matrix4x4 statueHeadRest;

    public Quaternion statueNeckRest = Quaternion.Identity;
    public float statueNeckLength;

    /// <summary>The part of a battle statue that is the shot it holds.</summary>
    public Renderer? statueAmmo;

    /// <summary>Where a battle statue's spit and tongue start.</summary>
    public SceneObject? mouthPoint;

    /// <summary>Shots start at <see cref="mouthPoint"/>.</summary>
    public bool spitsFromMouth;
}
