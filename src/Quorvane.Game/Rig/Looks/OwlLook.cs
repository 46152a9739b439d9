namespace Quorvane;

[Unbuilt]
public static partial class OwlLook
{
    public static Mesh FeatherMesh() => ClayLook.Placeholder;
}
