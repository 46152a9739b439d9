using System.Diagnostics.CodeAnalysis;

namespace Quorvane;

/// <summary>The see-through materials of a cloaked fighter, one for each clay material.</summary>
public static class GhostLook
{
    public const float Alpha = 0.32f;

    private static readonly Dictionary<Material, Material> Ghosts = [];

    /// <summary>Anything but clay is handed back as it is.</summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static Material? Of(Material? source)
    {
        if (!source.Exists() || source.Shader != Shader.Clay) return source;
        if (Ghosts.TryGetValue(source, out var cached) && cached.Exists()) return cached;

        var ghost = new Material(source) { Name = source.Name + "_Ghost", BaseColor = source.BaseColor.WithAlpha(Alpha) };
        ghost.UseAlphaBlending(writesDepth: false);
        return Ghosts[source] = ghost;
    }
}
