namespace Quorvane;

/// <summary>The feathers that the eagle and the owl throw.</summary>
public sealed class FeatherFx() : VolleyFx(flightSeconds: 0.32f, fadeSeconds: 0.1f, baseScale: 1.4f)
{
    private const float ClayCell = 0.012f;

    private SceneObject[] _feathers = [];

    public static void Spawn(Vector3 from, IReadOnlyList<Vector3> ends, EagleCoat coat)
    {
        if (NetServer.Headless) return;
        Spawn(from, ends, ClayLook.Sculpted($"eagle.feather.{coat}", () => HeroVisuals.FeatherClay(coat), ClayCell));
    }

    public static void Spawn(Vector3 from, IReadOnlyList<Vector3> ends, Mesh? mesh)
    {
        if (NetServer.Headless || ends.Count == 0 || !mesh.Exists()) return;
        var volley = new SceneObject("FeatherFx", ArenaBuilder.DynamicRoot).Add<FeatherFx>();
        volley._feathers = volley.Launch("Feather", mesh, from, ends);
    }

    protected override void Show() => Fly(_feathers);
}
