namespace Quorvane;

/// <summary>The quills that the hedgehog shoots.</summary>
public sealed class QuillFx() : VolleyFx(flightSeconds: 0.18f, fadeSeconds: 0.08f, baseScale: 1)
{
    private SceneObject[] _quills = [];

    public static void Spawn(Vector3 from, IReadOnlyList<Vector3> ends, Color color)
    {
        if (NetServer.Headless || ends.Count == 0) return;
        var volley = new SceneObject("QuillFx", ArenaBuilder.DynamicRoot).Add<QuillFx>();
        volley._quills = volley.Launch("Quill", HedgehogLook.QuillMesh(color), from, ends);
    }

    protected override void Show() => Fly(_quills);
}
