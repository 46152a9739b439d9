namespace Quorvane;

[Unbuilt]
public static partial class BullLook
{
    public static Mesh HorseshoeMesh() => ClayLook.Placeholder;
}
