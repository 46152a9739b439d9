namespace Quorvane.Game.Tests;

/// <summary>Every state that the preferences file takes while this watches: a kill at any moment leaves one of them on disk.</summary>
internal sealed class FileStates : IDisposable
{
    private readonly Dictionary<string, object> _before = Read();
    private readonly List<Dictionary<string, object>> _states = [];

    public FileStates() => PreferenceStore.Replaced = file => _states.Add(PreferenceJson.Parse(File.ReadAllBytes(file)) ?? []);

    public static string FileName => Path.Combine(App.DataFolder, PreferenceStore.FileName);

    public void Dispose() => PreferenceStore.Replaced = null;

    /// <summary>Each state holds every one of the keys as it was before, or every one as it is now, and the last state is new.</summary>
    public void AssertMovedTogether(params string[] keys)
    {
        var after = Read();
        object?[] Of(Dictionary<string, object> values) => [.. keys.Select(key => values.GetValueOrDefault(key))];
        Assert.NotEqual(Of(_before), Of(after));
        Assert.NotEmpty(_states);
        Assert.All(_states, state => Assert.True(Of(state).SequenceEqual(Of(_before)) || Of(state).SequenceEqual(Of(after)), Describe(state)));
        Assert.All(keys, key => Assert.True(after.ContainsKey(key), key));

        string Describe(Dictionary<string, object> state) => "half-written: " + string.Join(", ", keys.Select(key => $"{key}={state.GetValueOrDefault(key)}"));
    }

    private static Dictionary<string, object> Read() => File.Exists(FileName) ? PreferenceJson.Parse(File.ReadAllBytes(FileName)) ?? [] : [];
}
