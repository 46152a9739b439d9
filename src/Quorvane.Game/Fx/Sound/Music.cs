using Quorvane.Engine.Audio;

namespace Quorvane;

/// <summary>Loops one track at a time and crossfades to the next.</summary>
public sealed class Music : Component
{
    public const float Volume = 0.38f;

    /// <summary>Unscaled seconds from silence to <see cref="Volume"/>, or back.</summary>
    public const float FadeSeconds = 1;

    private const float PausedVolume = Volume * 0.4f;

    private static Music? _instance;

    /// <summary>The current source: fading in, or playing.</summary>
    private AudioSource _a = new() { Loops = true, Volume = 0 };

    /// <summary>The previous source, fading out.</summary>
    private AudioSource _b = new() { Loops = true, Volume = 0 };

    private MusicTrack _track;

    public static MusicTrack Current => _instance.Exists() ? _instance._track : MusicTrack.None;

    internal static Music Instance => _instance.Exists() ? _instance : _instance = new SceneObject("Music").Add<Music>();

    /// <summary>Crossfades to the track. Asking for the current one does not restart it.</summary>
    public static void Play(MusicTrack track)
    {
        if (Sfx.HasAudience) Instance.SwitchTo(track);
    }

    /// <summary>To be called when the music setting changed: switching off is heard at once.</summary>
    public static void Refresh()
    {
        if (_instance.Exists() && !GameSettings.MusicOn) _instance._a.Volume = _instance._b.Volume = 0;
    }

    /// <summary>The packaged resource of a track; null for <see cref="MusicTrack.None"/>.</summary>
    internal static string? PathOf(MusicTrack track) => track switch
    {
        MusicTrack.Menu => Sfx.Folder + "music_menu",
        MusicTrack.Battle => Sfx.Folder + "music_battle",
        _ => null,
    };

    protected override void OnCreate()
    {
        Node.Add(_a);
        Node.Add(_b);
    }

    protected override void Update(float dt)
    {
        var audible = GameSettings.MusicOn && _track != MusicTrack.None && _a.Clip is not null;
        var step = Clocks.UnscaledDelta * Volume / FadeSeconds;
        _a.Volume = Scalar.MoveTowards(_a.Volume, audible ? Volume : 0, step);
        _b.Volume = Scalar.MoveTowards(_b.Volume, 0, step);
        if (_b.Volume <= 0 && _b.IsPlaying) _b.Stop();
        if (Clocks.TimeScale == 0) _a.Volume = MathF.Min(_a.Volume, PausedVolume);
    }

    private void SwitchTo(MusicTrack track)
    {
        if (track == _track) return;
        _track = track;

        // The quieter source takes the new track, as cutting it off is heard least.
        if (_a.Volume > _b.Volume) (_a, _b) = (_b, _a);
        _a.Clip = PathOf(track) is { } path ? AudioClip.Load(path) : null;
        _a.Play();
    }
}
