namespace Quorvane;

[Unbuilt]
public static partial class HelmetLook
{
    public static Mesh Mesh(int kind) => ClayLook.Placeholder;

    public static SceneObject? Attach(HeroRig rig, SkinDef? hat) => null;
}
