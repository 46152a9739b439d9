namespace Quorvane;

/// <summary>The screen-wide colour grading and glow of the art look, for arenas and for the menu's stage.</summary>
public static class ArenaMood
{
    public const string ProfileResource = "ArenaPost";

    private const float VolumePriority = 10;

    // One volume, outside any arena, that each location re-tunes.
    private static PostVolume? _volume;
    private static ColorAdjustments _color = new();
    private static Bloom _bloom = new();

    public static PostProfile? Profile => _volume.Exists() ? _volume.Profile : null;

    /// <summary>Grades the picture by the style, or switches post-processing off when there is none.</summary>
    public static void Apply(LevelArt? art)
    {
        if (NetServer.Headless) return;
        if (Camera.Main is { } camera) camera.UsesPostProcessing = art is not null;
        if (art is null)
        {
            if (_volume.Exists()) _volume.Enabled = false;
            return;
        }

        if (!_volume.Exists())
            _volume = new SceneObject(ProfileResource).Add(new PostVolume { Priority = VolumePriority, Profile = BuildProfile() });
        _volume.Enabled = true;
        _color.Saturation = art.saturation;
        _color.Contrast = art.contrast;
        _color.Exposure = art.exposure;
        _color.Filter = art.filter;
        _bloom.Intensity = art.bloom;
    }

    /// <summary>A copy of the packaged profile that is safe to tune, with whatever it lacks filled in.</summary>
    private static PostProfile BuildProfile()
    {
        const string Name = "ArenaPostRuntime";
        var profile = PostProfile.Load(ProfileResource)?.Copy(Name) ?? new PostProfile(Name);
        _color = profile.ColorAdjustments ??= new ColorAdjustments();
        if (profile.Bloom is null)
        {
            Log.Warning("[Quorvane] нет Resources/ArenaPost — свечение собрано кодом (в сборке его шейдер может быть выкинут)");
            profile.Bloom = new Bloom { Threshold = 1, Scatter = 0.55f, Downscale = 4, MaxIterations = 4 };
        }
        _bloom = profile.Bloom;
        return profile;
    }
}
