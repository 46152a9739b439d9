using System.Text.Json;

namespace Quorvane.Engine.Storage;

/// <summary>One process's view of a preferences file: a JSON object whose values are whole numbers and texts.</summary>
internal sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    private readonly string _folder;
    private readonly string _file;

    /// <summary>The unsaved writes; null stands for a deleted key.</summary>
    private readonly Dictionary<string, object?> _changes = [];

    private Dictionary<string, object> _stored = [];

    public PreferenceStore(string folder)
    {
        _folder = folder;
        _file = Path.Combine(folder, FileName);
        Try("read", Load);
    }

    public object? Get(string key) => _changes.TryGetValue(key, out var changed) ? changed : _stored.GetValueOrDefault(key);

    public void Set(string key, object? value) => _changes[key] = value;

    public bool Save() => _changes.Count == 0 || Try("saved", MergeAndReplace);

    private static Dictionary<string, object>? Parse(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            Dictionary<string, object> values = [];
            foreach (var (key, value) in document.RootElement.EnumerateObject().Select(property => (property.Name, property.Value)))
                values[key] = value.ValueKind == JsonValueKind.String ? value.ToString() : value.GetInt32();
            return values;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private static void Write(Stream stream, Dictionary<string, object> values)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            if (value is int number) writer.WriteNumber(key, number);
            else writer.WriteString(key, (string)value);
        }

        writer.WriteEndObject();
    }

    private void Load()
    {
        // A sound file needs no lock, since it is only ever replaced whole; so a read-only folder still gives its values.
        if (!File.Exists(_file)) return;
        if (Parse(File.ReadAllBytes(_file)) is { } values)
        {
            _stored = values;
            return;
        }

        using var held = FileLock.Take(_file + ".lock");
        _stored = ReadOrSetAside();
    }

    private void MergeAndReplace()
    {
        Directory.CreateDirectory(_folder);
        using var held = FileLock.Take(_file + ".lock");

        // Another copy of the game may have saved since we read: only our own changes go over its values.
        var merged = ReadOrSetAside();
        foreach (var (key, value) in _changes)
        {
            if (value is null) merged.Remove(key);
            else merged[key] = value;
        }

        var draft = _file + ".tmp";
        using (var stream = File.Create(draft))
        {
            Write(stream, merged);
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, _file, overwrite: true);
        _stored = merged;
        _changes.Clear();
    }

    /// <summary>The file's values; when it is gone or damaged, what we last knew of it.</summary>
    private Dictionary<string, object> ReadOrSetAside()
    {
        if (!File.Exists(_file)) return new(_stored);
        if (Parse(File.ReadAllBytes(_file)) is { } values) return values;

        var aside = Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{_file}.damaged-{number}").First(name => !File.Exists(name));
        File.Move(_file, aside);
        Log.Warning($"The preferences were damaged and are set aside as {aside}.");
        return new(_stored);
    }

    private bool Try(string done, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences in {_folder} could not be {done}: {exception.Message}");
            return false;
        }
    }
}
