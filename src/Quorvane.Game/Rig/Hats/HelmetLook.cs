namespace Quorvane;

[Unbuilt]
public static partial class HelmetLook
{
    public static SceneObject? Attach(HeroRig rig, SkinDef? hat) => null;
}
