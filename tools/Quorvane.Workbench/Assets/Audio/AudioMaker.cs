/*
 * Renders the game's sounds and music below an assets folder as 16-bit wave files. Make walks the
 * Clips table, then the Tracks table; each row pairs an enum value, which names the file and seeds
 * a fresh Foley, with the method that builds the signal. Clips are filtered, faded and levelled by
 * loudness, while music goes to Save as recorded. Save limits the peak, interleaves the channels
 * and writes the file.
 */
using Quorvane.Engine.Audio;

namespace Quorvane.Workbench;

/// <summary>Synthesises every sound and both music loops. Each has its own seed, so changing one leaves the others as they are.</summary>
internal sealed class AudioMaker : IAssetMaker
{
    /// <summary>One decibel below full scale, which leaves room for the mixer's resampling.</summary>
    private const float HighestPeak = 0.89f;

    /// <summary>Clips are levelled alike, so that the game's base volumes decide how they stand to each other.</summary>
    private const float ClipLoudness = 0.25f;

    /// <summary>
    /// Cut from each clip before it is measured, so that rumble uses up none of the headroom that
    /// Save shares out.
    /// </summary>
    private const float RumbleHertz = 28;
    private const float DeepBassHertz = 150;
    /// <summary>
    /// A share and not a time, so short clips keep their body: a clip of 0.2 s fades over 0.03 s,
    /// one of 2 s over 0.3 s.
    /// </summary>
    private const float ClosingFadeShare = 0.15f;

    /// <summary>
    /// A sound gets a file only if it has a row here. The enum's number is the seed, so renumbering
    /// Sound changes the noise in the clips.
    /// </summary>
    private static readonly (Sound Sound, Func<Foley, Signal> Recipe)[] Clips =
    [
        (Sound.ThrowWhoosh, WeaponClips.ThrowWhoosh),
        (Sound.ThrowHeavy, WeaponClips.ThrowHeavy),
        (Sound.BowTwang, WeaponClips.BowTwang),
        (Sound.SlingSnap, WeaponClips.SlingSnap),
        (Sound.SuperThrow, WeaponClips.SuperThrow),
        (Sound.Boom, ImpactClips.Boom),
        (Sound.BoomSmall, ImpactClips.BoomSmall),
        (Sound.BoomBig, ImpactClips.BoomBig),
        (Sound.BoomIce, ImpactClips.BoomIce),
        (Sound.Hurt, CreatureClips.Hurt),
        (Sound.ArmorClank, ImpactClips.ArmorClank),
        (Sound.Knockout, CreatureClips.Knockout),
        (Sound.WallBuild, ImpactClips.WallBuild),
        (Sound.WoodBreak, ImpactClips.WoodBreak),
        (Sound.StarPickup, JingleClips.StarPickup),
        (Sound.CoinPickup, JingleClips.CoinPickup),
        (Sound.CoinDrop, JingleClips.CoinDrop),
        (Sound.ShopBuy, JingleClips.ShopBuy),
        (Sound.ShopDeny, JingleClips.ShopDeny),
        (Sound.SuperReady, JingleClips.SuperReady),
        (Sound.NoAmmo, WeaponClips.NoAmmo),
        (Sound.RoundStart, JingleClips.RoundStart),
        (Sound.RoundWin, JingleClips.RoundWin),
        (Sound.RoundLose, JingleClips.RoundLose),
        (Sound.MatchWin, JingleClips.MatchWin),
        (Sound.MatchLose, JingleClips.MatchLose),
        (Sound.UiClick, JingleClips.UiClick),
        (Sound.MonsterRoar, CreatureClips.MonsterRoar),
        (Sound.MonsterBite, CreatureClips.MonsterBite),
        (Sound.MonsterDie, CreatureClips.MonsterDie),
        (Sound.ChestBreak, ImpactClips.ChestBreak),
        (Sound.FogWarning, JingleClips.FogWarning),
        (Sound.FogHurt, ImpactClips.FogHurt),
        (Sound.StingShot, WeaponClips.StingShot),
        (Sound.RapierStab, WeaponClips.RapierStab),
        (Sound.WingsBuzz, CreatureClips.WingsBuzz),
        (Sound.Bark, CreatureClips.Bark),
        (Sound.HamsterChomp, CreatureClips.HamsterChomp),
        (Sound.ClawSlash, WeaponClips.ClawSlash),
    ];

    private static readonly (MusicTrack Track, Func<Foley, Signal[]> Record)[] Tracks =
    [
        (MusicTrack.Menu, MenuTheme.Record),
        (MusicTrack.Battle, BattleTheme.Record),
    ];

    public string Name => "audio";

    public void Make(string assetsFolder)
    {
        // WriteAllBytes does not create folders, so this comes first; a folder that already exists
        // is left as it is.
        Directory.CreateDirectory(Path.Combine(assetsFolder, Sfx.Folder));
        foreach (var (sound, recipe) in Clips)
        {
            var clip = recipe(new Foley(seed: (int)sound)).HighPass(RumbleHertz);
            clip.FadeOut(clip.Seconds * ClosingFadeShare);
            // Measured after the filter and the fade, so the level fits what is written. A heard
            // loudness of 0.1 asks for a gain of 2.5.
            Save(Path.Combine(assetsFolder, Sfx.Folder + Sfx.FileName(sound)), [clip], ClipLoudness / HeardLoudness(clip));
        }

        foreach (var (track, record) in Tracks)
            Save(Path.Join(assetsFolder, Music.PathOf(track)), record(new Foley(seed: (int)track)), wantedGain: 1);
    }

    // The ear makes little of deep bass; counted in full, it would leave the explosions quieter than a coin.
    private static float HeardLoudness(Signal clip) => clip.Copy().HighPass(DeepBassHertz).Loudness();

    private static void Save(string path, Signal[] channels, float wantedGain)
    {
        // The loudest channel sets one gain for all, which keeps the stereo balance. With a wanted
        // gain of 2.5 and a peak of 0.5, the limit of 1.78 wins; music, wanting 1, is only ever
        // turned down.
        var gain = MathF.Min(wantedGain, HighestPeak / channels.Max(channel => channel.Peak));
        var samples = new short[channels[0].Samples.Length * channels.Length];
        // Interleaves the channels: in stereo, i = 5 is sample 2 of channel 1. The first channel
        // sets the length, so no other may be shorter.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)MathF.Round(channels[i % channels.Length].Samples[i / channels.Length] * gain * short.MaxValue);
        File.WriteAllBytes(path + WavFile.Extension, WavFile.Write(new AudioClip(path, samples, channels.Length, Signal.Rate)));
    }
}
