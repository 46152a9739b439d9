namespace Quorvane.Engine.Storage;

/// <summary>The player's stored numbers and texts, in the data folder. Writes are readable at once and stored by <see cref="Save"/>.</summary>
public static class Preferences
{
    private static PreferenceStore? _store;

    private static PreferenceStore Store => _store ??= new PreferenceStore(App.DataFolder);

    /// <summary>The fallback also stands in for a stored value of the other kind.</summary>
    public static int GetInt(string key, int fallback = 0) => Store.Get(key) is int value ? value : fallback;

    /// <inheritdoc cref="GetInt"/>
    public static string GetString(string key, string fallback = "") => Store.Get(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void Delete(string key) => Store.Set(key, null);

    /// <summary>Stores all unsaved writes together, or none of them: then it logs a warning, keeps them, and answers false.</summary>
    public static bool Save() => _store?.Save() ?? true;

    /// <summary>Drops what is in memory, unsaved writes included, as a restart would.</summary>
    public static void Forget() => _store = null;
}
