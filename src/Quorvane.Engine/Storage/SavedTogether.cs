namespace Quorvane.Engine.Storage;

/// <summary>The scope of <see cref="Preferences.Together"/>: ending it saves what was written in it.</summary>
public readonly struct SavedTogether : IDisposable
{
    private readonly PreferenceStore? _store;

    internal SavedTogether(PreferenceStore store) => _store = store;

    public void Dispose() => _store?.ReleaseTogether();
}
