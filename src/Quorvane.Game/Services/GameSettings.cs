namespace Quorvane;

/// <summary>The player's stored choices. Every read goes to the store and every write is saved at once.</summary>
public static class GameSettings
{
    public const string DefaultPrefix = "quorvane.";
    public const int DefaultsVersion = 1;

    public static readonly float[] SwipeSensitivities = [0.6f, 1, 1.6f];
    public static readonly string[] SwipeSensitivityNames = ["Низкая", "Средняя", "Высокая"];

    /// <summary>Cleared once per install. Nothing reads "aim" any more.</summary>
    public static readonly string[] ControlKeys = ["camera", "swipe", "aimStyle", "aimY", "aim", "aimX"];

    /// <summary>Begins every stored key of the game, not only the settings'.</summary>
    public static string Prefix => DefaultPrefix;

    public static CameraMode Camera
    {
        get => Load("camera", 1) > 0 ? CameraMode.FollowThrow : CameraMode.Free;
        set => Save("camera", (int)value);
    }

    /// <summary>An index into <see cref="SwipeSensitivities"/>.</summary>
    public static int SwipeSensitivity
    {
        get => Math.Clamp(Load("swipe", LastSwipeIndex), 0, LastSwipeIndex);
        set => Save("swipe", Math.Clamp(value, 0, LastSwipeIndex));
    }

    public static float SwipeMultiplier => SwipeSensitivities[SwipeSensitivity];

    /// <summary>The strength of offline enemies, which follows the player's results.</summary>
    public static int BotLevel
    {
        get => Math.Clamp(Load("botLevel", 0), BotSkill.Min, BotSkill.Max);
        set => Save("botLevel", Math.Clamp(value, BotSkill.Min, BotSkill.Max));
    }

    /// <summary>
    /// A step down after the bots won, a step up after they lost, within the levels, as <see cref="BotSkill.Next"/> moves it: the save
    /// takes the step on the level that the file holds, so that neither another copy's steps nor a file that could not be read yet
    /// are written over.
    /// </summary>
    public static void StepBotLevel(bool botWon)
    {
        Preferences.AddInt(Prefix + "botLevel", BotSkill.StepAfter(botWon), BotSkill.Min, BotSkill.Max);
        Preferences.Save();
    }

    public static AimMode AimMode
    {
        get => Load("aimStyle", 0) > 0 ? AimMode.Hold : AimMode.Pull;
        set => Save("aimStyle", (int)value);
    }

    public static bool InvertAimY { get => Load("aimY", 0) == 1; set => Save("aimY", value ? 1 : 0); }
    public static bool InvertAimX { get => Load("aimX", 0) == 1; set => Save("aimX", value ? 1 : 0); }
    public static bool SoundOn { get => Load("sound", 1) == 1; set => Save("sound", value ? 1 : 0); }
    public static bool MusicOn { get => Load("music", 1) == 1; set => Save("music", value ? 1 : 0); }

    /// <summary>A hero that is not owned reads as the raccoon, and is chosen again once it is bought.</summary>
    public static HeroDef Hero
    {
        get => Heroes.ById(LoadText("hero")) is var hero && Skins.OwnsHero(hero) ? hero : Heroes.Raccoon;
        set => SaveText("hero", value.id);
    }

    public static LevelDef LastLevel { get => Levels.ById(LoadText("level")); set => SaveText("level", value.id); }
    public static ModeDef LastMode { get => Modes.ById(LoadText("mode")); set => SaveText("mode", value.id); }

    private static int LastSwipeIndex => SwipeSensitivities.Length - 1;

    public static int Load(string key, int fallback = 0) => Preferences.GetInt(Prefix + key, fallback);

    public static void Save(string key, int value)
    {
        Preferences.SetInt(Prefix + key, value);
        Preferences.Save();
    }

    /// <summary>Decided on the stored file as read: one that could not be read yet is waited for.</summary>
    public static void ApplyDefaultsOnce()
    {
        if (Preferences.Unread)
        {
            Preferences.WhenRead(ApplyDefaultsOnce);
            return;
        }

        if (Load("defaults") > 0) return;

        // The flag is claimed (as 1, which is DefaultsVersion): a copy of the game that applied them first, and whose player chose since, is
        // not written over.
        using var together = Preferences.Together();
        if (!Preferences.Claim(Prefix + "defaults")) return;
        foreach (var key in ControlKeys) Preferences.Delete(Prefix + key);
    }

    private static string LoadText(string key) => Preferences.GetString(Prefix + key);

    private static void SaveText(string key, string value)
    {
        Preferences.SetString(Prefix + key, value);
        Preferences.Save();
    }
}
