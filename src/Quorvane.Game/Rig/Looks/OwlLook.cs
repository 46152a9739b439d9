namespace Quorvane;

/// <summary>The feather that the owl throws.</summary>
public static class OwlLook
{
    public static Mesh FeatherMesh() => ClayLook.Sculpted("owl.feather", HeroVisuals.OwlFeatherClay, cell: 0.012f);
}
