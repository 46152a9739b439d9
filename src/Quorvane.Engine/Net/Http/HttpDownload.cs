using System.Net;

namespace Quorvane.Engine.Net;

/// <summary>
/// One GET whose body is streamed into a file, with no timeout. It runs off the main thread, which polls <see cref="IsDone"/>.
/// Only an answer with status 200 is stored, and a download that fails or is aborted removes its file. A download is a file that the
/// game could do without: what would leave no room to spare (<see cref="SpareRoom"/>) is not stored, and fails as a full disk does.
/// </summary>
public sealed class HttpDownload : IDisposable
{
    private const int ChunkBytes = 1 << 16;

    private readonly CancellationTokenSource _abort = new();
    private readonly string _path;
    private volatile Head _head = new(Status: 0, ContentLength: null);
    private volatile Ending _ending = new(HttpOutcome.Pending);
    private long _received;

    /// <summary>
    /// Opens the file that the body goes to, under a name where nothing stands. Unbuffered, so that closing it has nothing left to
    /// write and cannot fail. Tests put a full disk under it.
    /// </summary>
    internal static Func<string, FileStream> CreateNew { get; set; } =
        path => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);

    /// <summary>Begins at once.</summary>
    public HttpDownload(string url, string path)
    {
        _path = path;
        var aborted = _abort.Token;
        _ = Task.Run(async () => _ending = await Run(url, aborted), CancellationToken.None);
    }

    /// <summary>Once true, the file is closed and will not be touched again.</summary>
    public bool IsDone => Outcome != HttpOutcome.Pending;

    public HttpOutcome Outcome => _ending.Outcome;

    /// <summary>What went wrong, for the log; empty on success.</summary>
    public string Error => _ending.Error;

    /// <summary>The HTTP status; 0 until the answer begins.</summary>
    public int Status => _head.Status;

    /// <summary>The length that the answer announces, if it does.</summary>
    public long? ContentLength => _head.ContentLength;

    /// <summary>Bytes of the body stored so far.</summary>
    public long Received => Interlocked.Read(ref _received);

    /// <summary>Ends the download soon, as a connection error. Harmless when it has ended already.</summary>
    public void Abort()
    {
        if (!_abort.IsCancellationRequested) _abort.Cancel();
    }

    public void Dispose()
    {
        Abort();
        _abort.Dispose();
    }

    private async Task<Ending> Run(string url, CancellationToken aborted)
    {
        try
        {
            using var response = await Http.Client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, aborted);
            _head = new Head((int)response.StatusCode, response.Content.Headers.ContentLength);
            if (!response.IsSuccessStatusCode) return new Ending(HttpOutcome.ErrorStatus, $"HTTP {Status}");
            if (response.StatusCode == HttpStatusCode.OK)
            {
                // A body that announces more than fits is not begun, nor a file made where no file may be made.
                var length = _head.ContentLength ?? 0;
                if (!SpareRoom.Allows(Folder, length)) throw new StorageException(NoRoomFor(length));
                await Store(await response.Content.ReadAsStreamAsync(aborted), aborted);
            }

            return new Ending(HttpOutcome.Success);
        }
        catch (Exception failure)
        {
            Files.TryDelete(_path);
            return new Ending(failure is StorageException ? HttpOutcome.StorageError : Http.OutcomeOf(failure), Http.Describe(failure));
        }
    }

    // The network and the disk both fail with an IOException, so the disk's calls are told apart one by one.
    private async Task Store(Stream body, CancellationToken aborted)
    {
        using var file = CreateFile();
        var chunk = new byte[ChunkBytes];
        while (await body.ReadAsync(chunk, aborted) is > 0 and var count)
        {
            Append(file, chunk, count);
            Interlocked.Add(ref _received, count);
        }
    }

    private FileStream CreateFile()
    {
        try
        {
            // Made anew: whatever stands under the name, a link too, is taken away first and never written through; nothing is
            // made behind another user's link on the way.
            ReplacedFile.RefuseAnotherUsersWay(_path);
            Files.TryDelete(_path);
            var file = CreateNew(_path);
            ReplacedFile.GiveToFolderOwner(file.SafeFileHandle, _path);
            return file;
        }
        catch (Exception failure)
        {
            throw new StorageException(failure);
        }
    }

    private void Append(FileStream file, byte[] chunk, int count)
    {
        try
        {
            using var room = SpareRoom.Take(Folder, count, files: 0) ?? throw NoRoomFor(count);
            file.Write(chunk, 0, count);
        }
        catch (Exception failure)
        {
            throw new StorageException(failure);
        }
    }

    private string Folder => Path.GetDirectoryName(Path.GetFullPath(_path))!;

    private static IOException NoRoomFor(long bytes) =>
        new($"No room to spare for {bytes} more bytes: {SpareRoom.KeptFreeBytes} stay free for the progress.");

    private sealed record Head(int Status, long? ContentLength);

    private sealed record Ending(HttpOutcome Outcome, string Error = "");

    private sealed class StorageException(Exception cause) : Exception(cause.Message, cause);
}
