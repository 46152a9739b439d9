namespace Quorvane;

[Unbuilt]
public static partial class HedgehogLook
{
    public static Mesh AppleMesh() => ClayLook.Placeholder;
}
