namespace Quorvane;

[Unbuilt]
public sealed partial class AmbientFx : Component
{
    public static AmbientFx? Create(SceneObject parent, AmbientStyle style) => null;
}
