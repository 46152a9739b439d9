/*
 * Downloads the package to a partial file, then checks it and gives it its final name. Download
 * polls the request and stops it when ReasonToAbort objects; FailureOf judges a request that ended
 * by itself. Verify hashes on a worker thread and calls Rename for a partial file that passes. The
 * stages report through Step: giving up sets Idle or Failed, while success leaves a busy step,
 * which tells Run to go on.
 */
using Quorvane.Engine.Net;

namespace Quorvane;

// Fetching the package and checking its length and digest.
public static partial class UpdateInstaller
{
    private const float ProgressEverySeconds = 0.1f;
    private const int FirstErrorStatus = 400;

    private static readonly DownloadStop Cancelled = new(Text: "", "отменено игроком");

    private static IEnumerator<Wait> Download(UpdateInfo info, string partial)
    {
        Set(InstallStep.Downloading);
        UpdateLog.Add($"скачиваю {info}");
        using var request = new HttpDownload(info.Url, partial);
        var stall = new StallWatch(Clocks.Real);
        DownloadStop? stop = null;
        // A finished request is not examined again, so a cancel that arrives during the last wait
        // goes unnoticed here; Verify still sees it and deletes the partial file.
        while (!request.IsDone && (stop = ReasonToAbort(request, info, stall)) is null)
        {
            ShowProgress(request.Received, info.Size);
            yield return Wait.RealSeconds(ProgressEverySeconds);
        }

        // Let an aborted request close its file first: a retry writes to the same one.
        request.Abort();
        while (!request.IsDone) yield return Wait.Frame;
        // The abort reason comes first, because the aborted request may itself look like a
        // connection failure.
        if ((stop ?? FailureOf(request)) is { } reason) GiveUp(reason, partial);
    }

    private static DownloadStop? ReasonToAbort(HttpDownload request, UpdateInfo info, StallWatch stall)
    {
        if (_cancel) return Cancelled;
        var bytes = request.Received;
        if (stall.HasStalled(bytes, Clocks.Real)) return new(UpdateTexts.Stalled, $"встала на {bytes} байт");

        // The length of an error page says nothing about the package.
        if (request.Status != RoomsApi.StatusOk) return null;
        // With 1000 bytes promised, byte 1001 ends the download at once, before the rest can fill
        // the storage.
        if (bytes > UpdateRules.MaxApkBytes || bytes > info.Size)
            return new(UpdateTexts.TooBig, $"больше обещанного: {bytes} > {info.Size}");
        // A missing Content-Length is accepted, as the final check measures the file anyway. With
        // 1000 promised, an announced 1200 gives TooBig and 900 gives WrongSize.
        if (request.ContentLength is not { } announced || announced == info.Size) return null;
        return new(announced > info.Size ? UpdateTexts.TooBig : UpdateTexts.WrongSize, $"Content-Length {announced}, обещано {info.Size}");
    }

    private static DownloadStop? FailureOf(HttpDownload request)
    {
        var detail = $"{request.Outcome} {request.Status} {request.Error}";
        var serverError = string.Format(UpdateTexts.ServerErrorFormat, request.Status);
        // The order picks the most telling cause. A storage error wins over any status, and a 404
        // counts as a server error even if the connection also broke. A connection lost after
        // status 200 gives NoConnection, and null means success.
        return request switch
        {
            { Outcome: HttpOutcome.StorageError } => new(UpdateTexts.NoSpace, detail),
            { Status: >= FirstErrorStatus } => new(serverError, detail),
            { Outcome: HttpOutcome.ConnectionError or HttpOutcome.DataError } => new(UpdateTexts.NoConnection, detail),
            _ when request.Status != RoomsApi.StatusOk => new(serverError, $"ответ {request.Status}"),
            _ => null,
        };
    }

    private static void GiveUp(DownloadStop stop, string partial)
    {
        Files.TryDelete(partial);
        // Records compare by value. A cancel is the player's own wish, so it returns to Idle
        // without an error message.
        if (stop == Cancelled)
        {
            UpdateLog.Add($"загрузка {stop.Detail}");
            Set(InstallStep.Idle);
        }
        else
        {
            Fail(stop.Text, $"загрузка: {stop.Detail}");
        }
    }

    /// <summary>Checks the file on a worker. Only a file that passes ends up, or stays, under the package's name.</summary>
    private static IEnumerator<Wait> Verify(UpdateInfo info, string file, string package)
    {
        Set(InstallStep.Verifying);
        yield return Wait.Frame;
        var check = Task.Run(() => UpdateRules.VerifyDownloaded(file, info, out var why) ? null : why);
        while (!check.IsCompleted) yield return Wait.Frame;

        // A check that threw counts as a bad file. Result is read only after success, so it cannot
        // rethrow here.
        var reason = check.IsCompletedSuccessfully ? check.Result : UpdateTexts.BadFile;
        var isPartial = file != package;
        // A file that fails is deleted under either name. A cancel deletes only a partial file, so
        // a complete package that passed stays for the next attempt.
        if (reason is not null || (_cancel && isPartial)) Files.TryDelete(file);

        if (_cancel) Set(InstallStep.Idle);
        else if (reason is not null) Fail(reason, $"файл не прошёл проверку: {reason}");
        else if (isPartial) Rename(file, package);
    }

    private static void Rename(string partial, string package)
    {
        try
        {
            File.Move(partial, package, overwrite: true);
        }
        catch (Exception failure)
        {
            // Fail leaves the busy steps, so Run stops before handing over a package that is not
            // there.
            Files.TryDelete(partial);
            Fail(UpdateTexts.NoSpace, $"переименование: {failure.GetType().Name}");
        }
    }

    /// <summary>Why a download ended without its file: a text for the player and a detail for the log.</summary>
    private sealed record DownloadStop(string Text, string Detail);
}
