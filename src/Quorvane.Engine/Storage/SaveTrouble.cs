namespace Quorvane.Engine.Storage;

/// <summary>What kept the last try to write the preferences out of the file.</summary>
public enum SaveTrouble
{
    /// <summary>The last try went in.</summary>
    None,

    /// <summary>Another copy of the game held the lock of the file: it is saving.</summary>
    AnotherCopySaving,

    /// <summary>The folder refused the file: no space left, no right to write, or something in the folder's place.</summary>
    FolderRefuses,
}
