namespace Quorvane.Engine.Graphics;

/// <summary>Applies a profile everywhere, to every camera that uses post-processing.</summary>
public sealed class PostVolume : Component
{
    private static readonly List<PostVolume> Running = [];

    /// <summary>The profile of the running volume with the highest priority.</summary>
    public static PostProfile? ActiveProfile
    {
        get
        {
            PostVolume? best = null;
            foreach (var volume in Running)
                if (volume.Profile is not null && (best is null || volume.Priority >= best.Priority)) best = volume;
            return best?.Profile;
        }
    }

    public float Priority { get; set; }

    public PostProfile? Profile { get; set; }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
