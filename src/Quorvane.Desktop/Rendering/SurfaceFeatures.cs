namespace Quorvane.Desktop;

/// <summary>What a surface program is compiled with. Each is a define in the shaders, so what is not needed costs nothing.</summary>
[Flags]
internal enum SurfaceFeatures
{
    None = 0,
    Skinned = 1,
    Textured = 2,
    Shadowed = 4,
    Recolored = 8,
    Blended = 16,
}
