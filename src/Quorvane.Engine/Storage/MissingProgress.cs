namespace Quorvane.Engine.Storage;

/// <summary>
/// A progress file that is not there where the link under the progress's name leads, or not the one read there before, which waits
/// rather than starts anew:
/// <paramref name="File"/> the name the link leads to, <paramref name="Link"/> the link, and <paramref name="Record"/> the file beside
/// it that keeps where it led. Removing either of those two starts a new progress there.
/// </summary>
public readonly record struct MissingProgress(MissingProgress.Kind Why, string File, string Link, string Record)
{
    public enum Kind
    {
        /// <summary>It was read or written there before, as on a drive taken away, or deleted since.</summary>
        ReadBefore,

        /// <summary>The record of where the link led cannot be read, so whether it was there cannot be told.</summary>
        RecordUnreadable,

        /// <summary>No record is kept, and the folder of the link lets none be written, so whether it was there cannot be told.</summary>
        Unrecorded,

        /// <summary>
        /// A file is there, but on another drive than the one read there before, as a file left under the empty folder that the drive
        /// is mounted on while it is away: it is not taken for the player's.
        /// </summary>
        OnAnotherDrive,
    }
}
