namespace Quorvane.Engine.Storage;

/// <summary>
/// A progress file that is not there where the link under the progress's name leads, which waits rather than starts anew:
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
    }
}
