namespace Quorvane;

[Unbuilt]
public sealed class Cape : Component
{
    public float baseAngle = 16;

    public static Cape Create(SceneObject parent, Vector3 localPosition, SkinDef skin, float length, float topWidth, float bottomWidth, float maxLift) =>
        ClayLook.Pivot("Cape", parent, localPosition).Add<Cape>();
    public float breeze = 0.2f;
}
