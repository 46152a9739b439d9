namespace Quorvane;

[Unbuilt]
public static class GameSettings
{
    public static bool SoundOn { get; set; } = true;

    public static bool MusicOn { get; set; } = true;
}
