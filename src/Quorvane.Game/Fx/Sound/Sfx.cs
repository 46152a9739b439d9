using System.Text;
using Quorvane.Engine.Audio;

namespace Quorvane;

/// <summary>Plays one-shot sounds, flat or from a point in the arena, on a fixed ring of voices.</summary>
public static class Sfx
{
    public const string Folder = "Audio/";
    public const int Voices = 20;

    /// <summary>Unscaled seconds within which a repeat is dropped, so that a cluster of bomblets is one bang.</summary>
    public const float SameSoundGap = 0.04f;

    /// <summary>Metres from the listener up to which a sound is not quietened.</summary>
    public const float FullVolumeDistance = 7;

    /// <summary>Metres from the listener at which a sound is no longer played.</summary>
    public const float SilentDistance = 38;

    private const float FaintestGain = 0.12f;
    private const float InaudibleGain = 0.01f;
    private const float WidestPan = 0.6f;

    /// <summary>Metres within which a sound is the listener's own and has no side.</summary>
    private const float CentredDistance = 0.5f;

    private static readonly Dictionary<Sound, AudioClip?> Clips = [];
    private static readonly Dictionary<Sound, float> LastPlayed = [];
    private static AudioSource[] _voices = [];
    private static int _nextVoice;
    private static SceneObject? _root;

    // A new world starts its clocks from zero.
    static Sfx() => World.Cleared += () =>
    {
        LastPlayed.Clear();
        _nextVoice = 0;
    };

    /// <summary>Whether this process makes any sound at all.</summary>
    internal static bool HasAudience => !NetServer.Headless && !App.IsQuitting;

    public static void Play(Sound s, float volume = 1, float pitch = 1) => Emit(s, volume, pitch, pan: 0);

    public static void PlayAt(Sound s, Vector3 position, float volume = 1, float pitch = 1)
    {
        var listener = Listener() ?? position;
        var offset = (position - listener).Flat;
        var gain = Attenuation(offset.Length());
        if (gain > InaudibleGain) Emit(s, gain * volume, pitch, PanOf(offset));
    }

    /// <summary>The gain of a sound that many metres from the listener.</summary>
    public static float Attenuation(float distance)
    {
        if (distance <= FullVolumeDistance) return 1;
        if (distance >= SilentDistance) return 0;
        var nearness = (SilentDistance - distance) / (SilentDistance - FullVolumeDistance);
        return MathF.Max(nearness * nearness, FaintestGain);
    }

    public static void StopAll()
    {
        foreach (var voice in _voices)
            if (voice.Exists()) voice.Stop();
    }

    /// <summary>The sound's name in snake case.</summary>
    public static string FileName(Sound s)
    {
        var name = new StringBuilder();
        foreach (var letter in s.ToString())
        {
            if (char.IsUpper(letter) && name.Length > 0) name.Append('_');
            name.Append(char.ToLowerInvariant(letter));
        }

        return name.ToString();
    }

    public static AudioClip? Clip(Sound s) => Clips.GetValueOrDefault(s) ?? (Clips[s] = AudioClip.Load(Folder + FileName(s)));

    internal static float BaseVolume(Sound s) => s switch
    {
        Sound.CoinDrop or Sound.RoundStart or Sound.UiClick or Sound.FogHurt => 0.45f,
        Sound.ThrowWhoosh or Sound.ThrowHeavy or Sound.BowTwang or Sound.SlingSnap or Sound.CoinPickup or Sound.NoAmmo => 0.5f,
        Sound.Hurt or Sound.WoodBreak or Sound.StarPickup => 0.55f,
        Sound.BoomSmall or Sound.WallBuild or Sound.HamsterChomp => 0.6f,
        Sound.ClawSlash => 0.65f,
        Sound.Boom or Sound.BoomIce => 0.8f,
        Sound.BoomBig => 0.95f,
        _ => 0.7f,
    };

    internal static void Ensure()
    {
        if (_root.Exists()) return;
        _root = new SceneObject("Sfx");
        _voices = new AudioSource[Voices];
        for (var i = 0; i < Voices; i++) _voices[i] = _root.Add<AudioSource>();
    }

    internal static void Emit(Sound s, float volume, float pitch, float pan)
    {
        if (!HasAudience || !GameSettings.SoundOn) return;
        var now = Clocks.Unscaled;
        if (LastPlayed.TryGetValue(s, out var last) && now - last < SameSoundGap) return;
        if (Clip(s) is not { } clip) return;
        LastPlayed[s] = now;

        var voice = TakeOldestVoice();
        voice.Stop();
        voice.Clip = clip;
        voice.Volume = Scalar.Clamp01(BaseVolume(s) * volume);
        voice.Pitch = pitch;
        voice.Pan = pan;
        voice.Play();
    }

    private static AudioSource TakeOldestVoice()
    {
        Ensure();
        var voice = _voices[_nextVoice];
        _nextVoice = (_nextVoice + 1) % Voices;
        return voice;
    }

    // The player hears from where the hero stands, not from the camera high behind.
    private static Vector3? Listener()
    {
        var follower = ThirdPersonCamera.Instance;
        return follower.Exists() && follower.target.Exists() ? follower.target.Position : Camera.Main?.Node.Position;
    }

    private static float PanOf(Vector3 flatOffset)
    {
        var follower = ThirdPersonCamera.Instance;
        if (!follower.Exists() || flatOffset.Length() <= CentredDistance) return 0;
        return Scalar.Clamp(Vector3.Dot(flatOffset.Normalized, follower.PlanarRight), -1, 1) * WidestPan;
    }
}
