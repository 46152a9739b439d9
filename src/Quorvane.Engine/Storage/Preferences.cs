namespace Quorvane.Engine.Storage;

/// <summary>
/// The player's stored numbers and texts, in the data folder. Writes are readable at once and stored by <see cref="Save"/>, each save
/// whole or not at all. Plain values go to the file as they are, so the last copy of the game to save one wins; a change to a total
/// (<see cref="AddInt"/>, <see cref="Take"/>) is applied to what the file holds, so that two copies on one folder lose nothing.
/// </summary>
public static class Preferences
{
    private static PreferenceStore? _store;

    private static PreferenceStore Store => _store ??= new PreferenceStore(App.DataFolder);

    /// <summary>Where a file that was not JSON at all was moved in this run, so that nothing in it is lost; null when none was.</summary>
    public static string? SetAsideAs => _store?.SetAsideAs;

    /// <summary>
    /// The folder that holds the progress file: the data folder, or, where the file is a link, the folder that it leads into. It is
    /// the folder to check when the file cannot be read or saved.
    /// </summary>
    public static string Folder => _store?.Folder ?? App.DataFolder;

    /// <summary>True while saves fail (a folder that cannot be written, a full disk, a lock another copy keeps): they wait and are tried again.</summary>
    public static bool Failing => _store?.Failing ?? false;

    /// <summary>What kept the last try to write out of the file, such as a spend that <see cref="Take"/> refused: None once one went in.</summary>
    public static SaveTrouble Trouble => _store?.Trouble ?? SaveTrouble.None;

    /// <summary>
    /// The folder of another user's, such as one that a run with more rights made in the player's, that refused the last save for want
    /// of this user's rights; null when none did, or when that folder never lay in this user's own (see <see cref="OthersFolder"/>).
    /// </summary>
    public static OthersFolder? RefusedBy => _store?.RefusedBy;

    /// <summary>
    /// True while the file is there but could not be read, or cannot be reached behind its link (on a drive that is away, or through
    /// another user's link): its values read as missing, nothing is written over it, and it is read again until it can be. What a
    /// first start would decide waits for <see cref="WhenRead"/>.
    /// </summary>
    public static bool Unread => Store.Unread;

    /// <summary>The link of another user's under the file's name, or on the way from it, which keeps it unread; null when none does.</summary>
    public static string? AnotherUsersLink => _store?.AnotherUsersLink;

    /// <summary>
    /// The file behind the link under the progress's name that keeps it unread because it is not there, such as one on a drive that
    /// is away or one that the player deleted to start over, and why it waits; null when none does.
    /// </summary>
    public static MissingProgress? Missing => _store?.Missing;

    /// <summary>Runs the action once the stored values are known: at once, unless the file could not be read yet.</summary>
    public static void WhenRead(Action action) => Store.WhenRead(action);

    /// <summary>The fallback also stands in for a stored value of another kind.</summary>
    public static int GetInt(string key, int fallback = 0) => Store.Get(key) is int value ? value : fallback;

    /// <inheritdoc cref="GetInt"/>
    public static string GetString(string key, string fallback = "") => Store.Get(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void Delete(string key) => Store.Set(key, null);

    /// <summary>Adds to a stored total, within the range of an integer. The save adds it to the file's own value.</summary>
    public static void AddInt(string key, int amount) => Store.Add(key, amount);

    /// <summary>
    /// Moves a stored number by the amount, within low to high, such as a level that goes up or down a step: the save moves the file's
    /// own value, so that neither another copy's steps nor a file that could not be read yet are written over.
    /// </summary>
    public static void AddInt(string key, int amount, int low, int high) => Store.AddWithin(key, amount, low, high);

    /// <summary>
    /// Stores 1 under the key once. False, changing nothing, when it holds 1 already, or while the file could not be read yet. A save finds the file holding 1 when another
    /// copy of the game claimed it first: then the whole change that the claim is part of is dropped.
    /// </summary>
    public static bool Claim(string key) => Store.Claim(key);

    /// <summary>
    /// Takes a positive amount from a stored total, deciding by the file's own value, and stores it at once. Held <see cref="Together"/>
    /// with other writes, it stores them with it, or drops them with it. False when the file's total cannot pay or nothing can be
    /// written now.
    /// </summary>
    public static bool Take(string key, int amount) => Store.Take(key, amount);

    /// <summary>Until the scope ends, saves wait, and its end stores all the writes together: one action of the player, whole or not at all.</summary>
    public static SavedTogether Together()
    {
        Store.HoldTogether();
        return new SavedTogether(Store);
    }

    /// <summary>
    /// Stores all unsaved writes together, or none of them. Never waits for long: when the file cannot be written now, the writes
    /// wait, in order, and are written as soon as that can be done. True when everything is in the file.
    /// </summary>
    public static bool Save() => _store?.Save() ?? true;

    /// <summary>Drops what is in memory, unsaved writes included, as a restart would.</summary>
    public static void Forget() => _store = null;

    /// <summary>Called once a frame: writes whatever waits once it is time to try again.</summary>
    internal static void SaveWhenDue() => _store?.SaveWhenDue();

    /// <summary>The last save before the process ends, which may wait a while for another copy of the game.</summary>
    internal static bool SaveBeforeExit() => _store?.SaveBeforeExit() ?? true;
}
