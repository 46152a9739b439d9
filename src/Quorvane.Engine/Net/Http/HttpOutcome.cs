namespace Quorvane.Engine.Net;

public enum HttpOutcome
{
    Pending,

    /// <summary>An answer with a 2xx status.</summary>
    Success,

    /// <summary>A whole answer, with any other status.</summary>
    ErrorStatus,

    /// <summary>No answer: refused, timed out or aborted.</summary>
    ConnectionError,

    /// <summary>An answer that is not HTTP, is cut short or is too long.</summary>
    DataError,

    /// <summary>A download's file could not be created or written.</summary>
    StorageError,
}
