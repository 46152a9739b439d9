namespace Quorvane.Engine.Storage;

/// <summary>
/// One process's view of a preferences file: a JSON object whose values are whole numbers and texts. Changes are written as whole
/// changes, each applied to what the file holds at that moment, so that other copies of the game on the same folder lose nothing.
/// A save never waits long: what cannot be written yet waits, in order, and is tried again.
/// </summary>
internal sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    /// <summary>Seconds between tries while another copy holds the lock.</summary>
    public const double BusyRetrySeconds = 0.25;

    /// <summary>Seconds between tries while the folder refuses to be written.</summary>
    public const double FailedRetrySeconds = 2;

    /// <summary>Seconds for which another copy may hold the lock before saving counts as failing.</summary>
    public const double BusyFailsAfterSeconds = 3;

    /// <summary>How long a spend waits for the lock: it needs the file's answer at once.</summary>
    public static readonly TimeSpan SpendPatience = TimeSpan.FromMilliseconds(250);

    /// <summary>How long the last save before the process ends waits for the lock.</summary>
    public static readonly TimeSpan ExitPatience = TimeSpan.FromSeconds(3);

    /// <summary>
    /// A file larger than this is no file of ours: it is set aside unread. Every file that the store writes stays within it, so that
    /// the game reads back whatever it wrote; and it stands at twice the 16 MiB that older builds read, so that a file that those
    /// read still fits once it is written back with all that the game adds to it.
    /// </summary>
    public const int MaxBytes = 32 << 20;

    private readonly string _folder;
    private readonly string _file;

    /// <summary>The file that is read and written, as the last look at the name found it: behind a link, the file it leads to.</summary>
    private ReplacedFile.Target _written;

    /// <summary>Changes that were saved but are not in the file yet, in the order they were made.</summary>
    private readonly List<List<PreferenceChange>> _waiting = [];

    /// <summary>The change being made: the writes since the last save.</summary>
    private List<PreferenceChange> _open = [];

    /// <summary>The file as it was last read or written.</summary>
    private Dictionary<string, object> _stored = [];

    /// <summary>The file's values with the waiting and the open changes over them; null until asked for again.</summary>
    private Dictionary<string, object>? _view;

    /// <summary>When the oldest of the waiting changes began to wait; null while none waits.</summary>
    private double? _waitingSince;

    /// <summary>The file that a link under the name led to when this run last told <see cref="ReplacedFile.Remember"/> of it.</summary>
    private string? _remembered;

    /// <summary>What waits until the file has been read.</summary>
    private readonly List<Action> _whenRead = [];

    private double _nextRead;
    private double _nextTry;
    private int _together;

    public PreferenceStore(string folder)
    {
        _folder = folder;
        _file = Path.Combine(folder, FileName);
        _written = new(_file, ReplacedFile.Link.None);
        Files.RemoveLeftDrafts(folder, FileName);
        Files.RemoveLeftDrafts(folder, ReplacedFile.RecordOf(FileName));
        try
        {
            Load();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences in {Folder} could not be read: {exception.Message}");
        }

        // Behind a link, the drafts of a killed write lie beside the file that it leads to.
        if (_written.Path != _file && _written.Reachable) Files.RemoveLeftDraftsBeside(_written.Path);
    }

    /// <summary>Lets tests see every state that the file takes.</summary>
    internal static Action<string>? Replaced { get; set; }

    /// <summary>
    /// The folder that holds the file that is read and written: the data folder, or behind a link the folder that it leads into,
    /// which is the one that refuses when the file cannot be read or saved.
    /// </summary>
    public string Folder => _written.Folder;

    /// <summary>Where an unreadable file was moved, when one was.</summary>
    public string? SetAsideAs { get; private set; }

    /// <summary>Saved changes wait because the folder refuses them or another copy keeps the lock.</summary>
    public bool Failing { get; private set; }

    /// <summary>What kept the last try to write out of the file.</summary>
    public SaveTrouble Trouble { get; private set; }

    /// <summary>
    /// The folder of another user's in this user's own that refused the last try to write for want of this user's rights; null when
    /// none did.
    /// </summary>
    public OthersFolder? RefusedBy { get; private set; }

    /// <summary>
    /// The file is there but could not be read yet, or cannot be reached behind its link (<see cref="ReplacedFile.Target.Reachable"/>):
    /// into a folder that is not there, to a file read before that is gone, another user's. It is read again until it can be, and
    /// nothing is written over it before; until then its values are unknown, so nothing may be decided as if it held none.
    /// </summary>
    public bool Unread { get; private set; }

    /// <summary>The file behind the link that keeps the progress unread because it is not there, and why; null when none does.</summary>
    public MissingProgress? Missing => !Unread ? null : _written.Link switch
    {
        ReplacedFile.Link.Gone => new(MissingProgress.Kind.ReadBefore, _written.Path, _file, ReplacedFile.RecordOf(_file)),
        ReplacedFile.Link.RecordUnreadable => new(MissingProgress.Kind.RecordUnreadable, _written.Path, _file, ReplacedFile.RecordOf(_file)),
        ReplacedFile.Link.Unrecorded => new(MissingProgress.Kind.Unrecorded, _written.Path, _file, ReplacedFile.RecordOf(_file)),
        ReplacedFile.Link.AnotherDrive => new(MissingProgress.Kind.OnAnotherDrive, _written.Path, _file, ReplacedFile.RecordOf(_file)),
        _ => null,
    };

    /// <summary>The link of another user's that keeps the file unread, which is not followed; null when none does.</summary>
    public string? AnotherUsersLink => Unread && _written.Link == ReplacedFile.Link.AnotherUsers ? _written.Path : null;

    /// <summary>The lock of the file that is written, so that copies that reach one file through links, or without, keep each other out.</summary>
    private static string LockOf(string written) => written + ".lock";

    private Dictionary<string, object> View => _view ??= Rebuild();

    /// <summary>A whole number, a text, or null for a missing key or a value of another kind.</summary>
    public object? Get(string key) => View.GetValueOrDefault(key) switch
    {
        OtherJson other => other.Whole,
        var value => value,
    };

    public void Set(string key, object? value) => Change(new(PreferenceChange.Kind.Put, key, value));

    public void Add(string key, int amount) => Change(new(PreferenceChange.Kind.Add, key, Amount: amount));

    public void AddWithin(string key, int amount, int low, int high)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(low, high);
        Change(new(PreferenceChange.Kind.AddWithin, key, Amount: amount, Low: low, High: high));
    }

    /// <summary>False, changing nothing, when the key holds 1 already, or may hold it in a file not read yet.</summary>
    public bool Claim(string key)
    {
        if (Unread || Get(key) is 1) return false;
        Change(new(PreferenceChange.Kind.Claim, key));
        return true;
    }

    /// <summary>
    /// Takes the amount from the file's own total at once, together with the open change (the rest of the action, when saves are
    /// held together). False when the file's total cannot pay, the open change no longer fits the file, or nothing can be written
    /// now: then the open change is dropped whole.
    /// </summary>
    public bool Take(string key, int amount)
    {
        if (_together == 0) Close();
        List<PreferenceChange> action = [.. _open, new(PreferenceChange.Kind.Take, key, Amount: amount)];
        _open = [];
        _view = null;
        return Flush(SpendPatience, action) is true;
    }

    /// <summary>Closes the open change; while saves are held together, the last release does.</summary>
    public void HoldTogether() => _together++;

    public void ReleaseTogether()
    {
        if (--_together == 0) Save();
    }

    /// <summary>True when every saved change is in the file. One that cannot be written now waits for <see cref="SaveWhenDue"/>.</summary>
    public bool Save()
    {
        if (_together > 0) return false;
        Close();
        if (_waiting.Count == 0) return true;
        return Clocks.PreciseReal >= _nextTry && Flush(TimeSpan.Zero, action: null) is not null;
    }

    /// <summary>Runs the action once the file has been read: at once when it has, or was never there.</summary>
    public void WhenRead(Action action)
    {
        if (Unread) _whenRead.Add(action);
        else action();
    }

    /// <summary>Tries the waiting changes again once their time has come, and a file not read yet.</summary>
    public void SaveWhenDue()
    {
        if (Unread && Clocks.PreciseReal >= _nextRead) LoadAgain();
        if (_together == 0 && _waiting.Count > 0 && Clocks.PreciseReal >= _nextTry) Flush(TimeSpan.Zero, action: null);
        if (Unread || _whenRead.Count == 0) return;

        List<Action> due = [.. _whenRead];
        _whenRead.Clear();
        foreach (var action in due) action();
    }

    /// <summary>The last chance: waits a while for another copy's lock.</summary>
    public bool SaveBeforeExit()
    {
        _together = 0;
        Close();
        return _waiting.Count == 0 || Flush(ExitPatience, action: null) is not null;
    }

    private void Change(PreferenceChange step)
    {
        _open.Add(step);
        if (_view is not null) step.ApplyTo(_view);
    }

    private void Close()
    {
        if (_open.Count == 0) return;
        if (_waiting.Count == 0) _waitingSince = Clocks.PreciseReal;
        _waiting.Add(_open);
        _open = [];
    }

    private Dictionary<string, object> Rebuild()
    {
        var view = new Dictionary<string, object>(_stored);
        foreach (var change in _waiting.Append(_open))
            if (PreferenceChange.ApplyAll(view, change) is { } changed)
                view = changed;
        return view;
    }

    private void LoadAgain()
    {
        try
        {
            Load();
            if (Unread) return;
            Log.Info($"The preferences in {Folder} are read now.");

            // What waited for the file goes in at once, rather than being told as a save that fails.
            _nextTry = 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences in {Folder} could not be read: {exception.Message}");
        }
    }

    /// <summary>Looks at the name afresh: a link may have been made, changed or taken away, or the folder it leads into come back.</summary>
    private ReplacedFile.Target Resolve() => _written = ReplacedFile.TargetOf(_file);

    private void Load()
    {
        // A sound file needs no lock, since it is only ever replaced whole; so a read-only folder still gives its values.
        var written = Resolve();
        (RegularFile.Found Found, byte[] Bytes) read;
        try
        {
            read = ReplacedFile.Read(written, MaxBytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!Unread) Log.Warning($"The preferences in {Folder} could not be read, and are tried again: {exception.Message}");
            Unread = true;
            _nextRead = Clocks.PreciseReal + FailedRetrySeconds;
            return;
        }

        Unread = false;
        _view = null;
        if (read.Found == RegularFile.Found.Nothing) return;
        if (read.Found == RegularFile.Found.File && PreferenceJson.Parse(read.Bytes) is { } values)
        {
            _stored = values;
            Reached(written);
            return;
        }

        // Set aside under the lock, so as not to move a file that another copy has just replaced. When that copy holds the
        // lock, this one starts from nothing: its first save reads the file again.
        using var held = FileLock.TryTake(LockOf(written.Path), TimeSpan.Zero);
        if (held is not null) _stored = ReadOrSetAside(written);
    }

    /// <summary>
    /// Writes the waiting changes, and the action when one is given, over what the file holds now: null when nothing could be
    /// written, else whether the action went in. A change that no longer fits the file is dropped whole.
    /// </summary>
    private bool? Flush(TimeSpan patience, List<PreferenceChange>? action)
    {
        try
        {
            // The name is looked at once a save: the lock, the read and the write all take the file that this look found.
            Files.CreateFolder(_folder);
            var written = Resolve();
            if (!written.Reachable) throw ReplacedFile.Unreachable(written);
            using var held = FileLock.TryTake(LockOf(written.Path), patience);
            if (held is null) return Busy();

            var merged = ReadOrSetAside(written);
            if (Unread) (_stored, _view, Unread) = (new(merged), null, false);
            foreach (var change in _waiting) merged = PreferenceChange.ApplyAll(merged, change) ?? merged;
            var acted = action is null ? null : PreferenceChange.ApplyAll(merged, action);
            merged = acted ?? merged;

            // A refused action with nothing waiting changes nothing, so it writes nothing: what the player does next is its own save.
            if (acted is not null || _waiting.Count > 0)
            {
                Replace(written.Path, merged);
                Reached(written);
            }

            _stored = merged;
            _waiting.Clear();
            _waitingSince = null;
            _view = null;
            Recovered();
            return acted is not null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Failed(exception);
        }
    }

    private void Replace(string written, Dictionary<string, object> values)
    {
        var spelled = PreferenceJson.Spell(values, MaxBytes);
        Files.Replace(written, stream => stream.Write(spelled), durable: true);
        Replaced?.Invoke(_file);
    }

    /// <summary>
    /// The file's values; when it is gone, what we last knew of it; when it is not JSON, or not a file at all, it is moved aside
    /// first. A file that cannot be read now throws, and nothing is written over it.
    /// </summary>
    private Dictionary<string, object> ReadOrSetAside(ReplacedFile.Target target)
    {
        var (found, bytes) = ReplacedFile.Read(target, MaxBytes);
        if (found == RegularFile.Found.Nothing) return new(_stored);
        if (found == RegularFile.Found.File && PreferenceJson.Parse(bytes) is { } values) return values;

        // Behind a link, the damaged file itself is set aside beside it: the link would lead to the new file.
        var written = target.Path;
        var aside = Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{written}.damaged-{number}").First(name => !Path.Exists(name));
        if (Directory.Exists(written)) Directory.Move(written, aside);
        else File.Move(written, aside);
        SetAsideAs = aside;
        Log.Warning($"The preferences could not be read and are set aside as {aside}.");

        // The fresh file takes the name that a link leads to: one that is not there for that reason is not out of reach.
        if (target.Link is ReplacedFile.Link.Followed or ReplacedFile.Link.ToFolder) Files.TryDelete(ReplacedFile.RecordOf(_file));
        _remembered = null;
        return new(_stored);
    }

    /// <summary>A file read or written through a link is kept in mind, so that a later start that finds it gone waits for it.</summary>
    private void Reached(ReplacedFile.Target written)
    {
        if (written.Link is not (ReplacedFile.Link.Followed or ReplacedFile.Link.ToNewFile) || written.Path == _remembered) return;

        // A record that could not be kept is tried again at the next save.
        if (ReplacedFile.Remember(_file, written)) _remembered = written.Path;
    }

    /// <summary>Saving counts as failing once the oldest change has waited too long: a refused spend alone, which waits for nothing, does not.</summary>
    private bool? Busy()
    {
        var now = Clocks.PreciseReal;
        _nextTry = now + BusyRetrySeconds;
        Trouble = SaveTrouble.AnotherCopySaving;
        if (!Failing && _waitingSince is { } since && now - since >= BusyFailsAfterSeconds)
        {
            Failing = true;
            Log.Warning($"The preferences in {Folder} are locked by another copy of the game; the changes wait.");
        }

        return null;
    }

    private bool? Failed(Exception exception)
    {
        _nextTry = Clocks.PreciseReal + FailedRetrySeconds;
        Trouble = SaveTrouble.FolderRefuses;
        RefusedBy = SystemCalls.MeaningOf(exception) == SystemCalls.Meaning.Refused ? OthersFolder.Above(Folder) : null;
        if (!Failing) Log.Warning($"The preferences in {Folder} could not be saved, and the changes wait: {exception.Message}");

        // A refused spend leaves nothing waiting: it is told on its own, and nothing is left to fail later.
        Failing = _waiting.Count > 0;
        return null;
    }

    private void Recovered()
    {
        if (Failing) Log.Info($"The preferences in {Folder} are saved again.");
        (Failing, Trouble, RefusedBy, _nextTry) = (false, SaveTrouble.None, null, 0);
    }
}
