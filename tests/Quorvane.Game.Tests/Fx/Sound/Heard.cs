using Quorvane.Engine.Audio;

namespace Quorvane.Game.Tests;

/// <summary>What the game is playing right now.</summary>
internal static class Heard
{
    public static List<AudioSource> Voices => World.FindAll<AudioSource>().FindAll(source => source.IsPlaying);

    /// <summary>The file names of the playing clips, in the order of their voices.</summary>
    public static List<string> Names => Voices.ConvertAll(voice => Path.GetFileName(voice.Clip?.Name ?? ""));
}
