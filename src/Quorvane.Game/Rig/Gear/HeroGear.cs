namespace Quorvane;

[Unbuilt]
public static partial class HeroGear
{
    public static Mesh NeedleMesh() => ClayLook.Placeholder;
    public static Mesh BambooMesh() => ClayLook.Placeholder;
    public static Mesh ThrownBoneMesh() => ClayLook.Placeholder;
    public static Mesh Prop(BombSpec spec) => ClayLook.Placeholder;
    public static Mesh Glove(SkinDef skin, GearStyle style) => ClayLook.Placeholder;
    public static Mesh Paw(Color color) => ClayLook.Placeholder;
    public static Mesh Weapon(SkinDef skin, GearStyle style) => ClayLook.Placeholder;

    public static readonly Vector3 RapierGrip = new(0, -0.115f, 0.02f);
    public static readonly Vector3 SlingTipLeft = new(-0.078f, 0.15f, 0), SlingTipRight = new(0.078f, 0.15f, 0);
    public static readonly Vector3 BowTipTop = new(0, 0.328f, -0.171f), BowTipBottom = new(0, -0.328f, -0.171f);
    public static float PropScale(BombSpec spec) => 1;
}
