namespace Quorvane;

[Unbuilt]
public sealed class Strap
{
    public Strap(string name, SceneObject parent, float thickness, Color color) { }

    public void Stretch(Vector3 from, Vector3 to) { }
}
