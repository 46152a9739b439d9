namespace Quorvane;

[Unbuilt]
public static partial class HeroGear
{
    public static Mesh NeedleMesh() => ClayLook.Placeholder;
    public static Mesh BambooMesh() => ClayLook.Placeholder;
    public static Mesh ThrownBoneMesh() => ClayLook.Placeholder;
    public static Mesh Prop(BombSpec spec) => ClayLook.Placeholder;
}
