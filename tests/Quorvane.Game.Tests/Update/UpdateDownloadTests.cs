/*
 * Takes the update download through its whole course against a loopback server whose bytes each
 * test writes: request, partial file, size and digest check, and the final name. The usual order
 * is UpdateInstaller.Begin, TakeRequest, SendHead, Send, and then AwaitEnd or AssertFailsCleanly,
 * which let the game run to the end of the attempt. Package, Offer and Server come from
 * UpdateTest, and the offer promises 1,200,000 bytes. Tests that put obstacles on the disk time
 * them against these steps, since what lies there beforehand is cleared away. Static hooks are put
 * back after use.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text;
using Quorvane.Engine.Net;

namespace Quorvane.Game.Tests;

public sealed class UpdateDownloadTests : UpdateTest
{
    [Fact]
    public void A_desktop_finds_an_update_downloads_it_and_stops_at_the_checked_file()
    {
        // A leftover that is newer than the running build 72 but older than the offer; it must be
        // gone once 80 has been downloaded.
        Store("qv-79.apk", [1]);
        Host.Run(() => UpdateChecker.CheckSoon());
        var feed = $$"""{"version":"0.8.0","code":80,"protocol":800,"url":"{{Offer.Url}}","sha256":"{{Offer.Sha256}}","size":1200000}""";
        Assert.Matches(@"^/latest\.json\?iid=[0-9a-f]{32}&b=72$", Server.Serve(Encoding.UTF8.GetBytes(feed)));
        Assert.True(Host.StepUntilReal(() => UpdateChecker.OnlineBlocked));
        Assert.Equal(Offer, UpdateChecker.Latest);

        DownloadWell();

        Assert.Equal(InstallStep.Downloaded, UpdateInstaller.Step);
        Assert.Equal(["qv-80.apk"], StoredFiles);
        Assert.Equal(Package, File.ReadAllBytes(PackagePath));
        Assert.StartsWith(App.DataFolder, PackagePath);
        UpdateInstaller.Cancel();
        Assert.Equal(InstallStep.Idle, UpdateInstaller.Step);
    }

    /// <summary>
    /// A cut body counts as a lost connection only if a length was announced; without one the end
    /// looks regular and the size check finds it. A wrong announced length is refused from the head
    /// alone, so nothing is sent in those rows. Without a length the first byte over the promise
    /// ends the download. The last row has the right size but only zero bytes, so just the digest
    /// gives it away.
    /// </summary>
    [Theory]
    [InlineData(1_200_000L, 500, true, UpdateTexts.NoConnection, "загрузка: DataError 200")]
    [InlineData(null, 500, true, UpdateTexts.WrongSize, "файл не прошёл проверку")]
    [InlineData(1_199_999L, 0, false, UpdateTexts.WrongSize, "загрузка: Content-Length 1199999, обещано 1200000")]
    [InlineData(1_200_001L, 0, false, UpdateTexts.TooBig, "загрузка: Content-Length 1200001, обещано 1200000")]
    [InlineData(null, 1_200_001, false, UpdateTexts.TooBig, "загрузка: больше обещанного: 1200001 > 1200000")]
    [InlineData(1_200_000L, 1_200_000, true, UpdateTexts.WrongHash, "файл не прошёл проверку")]
    public void A_body_that_is_cut_oversized_or_forged_leaves_no_file(long? announced, int sent, bool hangsUp, string text, string logged)
    {
        BeginAnswer(200, announced);
        Server.Send(new byte[sent]);
        if (hangsUp) Server.HangUp();
        AssertFailsCleanly(text, logged);
    }

    [Theory]
    [InlineData(404, "загрузка: ErrorStatus 404")]
    [InlineData(503, "загрузка: ErrorStatus 503")]
    [InlineData(302, "загрузка: ответ 302")]
    [InlineData(206, "загрузка: ответ 206")]
    public void Another_status_is_reported_as_such_whatever_its_length_and_is_never_followed(int status, string logged)
    {
        // 150 is not the promised size either, so the text shows that the status is judged before
        // the length. The Location header is there to be ignored, which the missing second request
        // proves.
        BeginAnswer(status, announced: 150, "Location: /apk/other.apk\r\n");
        AssertFailsCleanly($"Сервер обновлений ответил ошибкой {status} — попробуй позже.", logged);
        Assert.False(Server.HasRequest);
    }

    [Fact]
    public void A_server_that_is_down_means_no_connection()
    {
        // Closed before the download begins, so the connection is refused and no status is ever
        // received: hence the 0 in the log.
        Server.Dispose();
        UpdateInstaller.Begin(Offer);
        AssertFailsCleanly(UpdateTexts.NoConnection, "загрузка: ConnectionError 0");
    }

    [Fact]
    public void A_download_that_falls_silent_is_given_up()
    {
        ReceiveQuarter();
        // Half a second of game time per step lets the silence run out within a few dozen steps
        // instead of twenty real seconds.
        Host.Dt = 0.5f;
        AssertFailsCleanly(UpdateTexts.Stalled, "загрузка: встала на 300000 байт");
    }

    /// <summary>
    /// Silence has to exceed twenty seconds, so without a byte the stall comes at 21 and with one
    /// at 15 it comes at 36. In the last row nobody looks between 10 and 70; the gap is taken for
    /// time in the background and the count starts anew at 70, which gives 91.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 21)]
    [InlineData(15, -1, 36)]
    [InlineData(-1, 10, 91)]
    public void Twenty_silent_seconds_count_from_the_last_byte_or_from_a_minute_in_the_background(int byteAt, int asleepAt, int stallsAt)
    {
        var watch = new StallWatch(startedAt: 0);
        var looks = Enumerable.Range(1, 200).Where(second => asleepAt < 0 || second <= asleepAt || second >= asleepAt + 60);
        // The byte count goes from 0 to 1 at byteAt and then stays, so only that one look sees
        // progress. First stops at the first stall, so the watch is asked once a second in rising
        // order, as a running game would ask it.
        Assert.Equal(stallsAt, looks.First(second => watch.HasStalled(byteAt >= 0 && second >= byteAt ? 1 : 0, second)));
    }

    [Fact]
    public void A_cancelled_download_leaves_nothing_and_can_be_begun_again_at_once()
    {
        ReceiveQuarter();
        // A second Begin during a download changes nothing: the progress is still 300,000 of
        // 1,200,000, or 0.25.
        UpdateInstaller.Begin(Offer);
        Assert.Equal(0.25f, UpdateInstaller.Progress);

        UpdateInstaller.Cancel();
        // Cancel only asks for the end; the partial file is gone once the attempt has wound up.
        AwaitEnd();
        Assert.Equal((InstallStep.Idle, ""), (UpdateInstaller.Step, UpdateInstaller.Message));
        Assert.Contains("обновление: загрузка отменено игроком", Journal);
        Assert.Empty(StoredFiles);

        DownloadWell();
        Assert.Equal(InstallStep.Downloaded, UpdateInstaller.Step);
    }

    [Fact]
    public void Cancelling_during_the_check_discards_the_download()
    {
        UpdateInstaller.Begin(Offer);
        Server.Serve(Package);
        // Waits for the short stage between the last byte and the verdict. A cancel cannot break
        // off the check, so the installer stays busy until it ends and then drops even a good
        // package.
        Assert.True(Host.StepUntilReal(() => UpdateInstaller.Step == InstallStep.Verifying));
        UpdateInstaller.Cancel();
        Assert.True(UpdateInstaller.Busy);
        AwaitEnd();
        Assert.Equal(InstallStep.Idle, UpdateInstaller.Step);
        Assert.Empty(StoredFiles);
    }

    [Fact]
    public void A_package_from_earlier_is_checked_again_instead_of_downloaded()
    {
        // No reply is served in this test, so reaching Downloaded means that the stored file was
        // accepted by itself.
        Store("qv-80.apk", Package);
        UpdateInstaller.Begin(Offer);
        AwaitEnd();
        Assert.Equal(InstallStep.Downloaded, UpdateInstaller.Step);

        // The same length with other content passes the size check, so the refusal has to come
        // from the digest.
        Store("qv-80.apk", new byte[Package.Length]);
        UpdateInstaller.Begin(Offer);
        AssertFailsCleanly(UpdateTexts.WrongHash, "файл не прошёл проверку");
        Assert.False(Server.HasRequest);
    }

    [Fact]
    public void A_partial_file_that_cannot_be_created_means_no_space()
    {
        UpdateInstaller.Begin(Offer);
        Server.TakeRequest();
        // Made between the request and the head: earlier it would have been cleared away, and
        // after the head the partial file would already be there.
        Directory.CreateDirectory(PackagePath + ".part");
        Server.SendHead(200, Package.Length);
        AssertFailsCleanly(UpdateTexts.NoSpace, "загрузка: StorageError");
    }

    [Theory]
    [MemberData(nameof(NotAFile.Kinds), MemberType = typeof(NotAFile))]
    [UnsupportedOSPlatform("windows")]
    public void What_stands_in_the_packages_place_and_is_no_file_is_not_waited_on_and_the_download_takes_its_place(string kind)
    {
        Directory.CreateDirectory(UpdateInstaller.UpdatesDir);
        NotAFile.Make(PackagePath, kind);
        // The package's place takes each kind in turn. The partial file's place gets a folder or a
        // pipe, and opening a pipe can block until its other end is opened.
        NotAFile.Make(PackagePath + ".part", kind == "folder" ? kind : "pipe");

        DownloadWell();
        Assert.Equal(InstallStep.Downloaded, UpdateInstaller.Step);
        Assert.Equal(Package, File.ReadAllBytes(PackagePath));
        // Lists entries of every kind, not just files, so a leftover folder or pipe would show as
        // well.
        Assert.Equal(["qv-80.apk"], Directory.GetFileSystemEntries(UpdateInstaller.UpdatesDir).Select(Path.GetFileName));
    }

    [Theory]
    [MemberData(nameof(NotAFile.Kinds), MemberType = typeof(NotAFile))]
    [UnsupportedOSPlatform("windows")]
    public async Task A_check_of_what_is_no_file_fails_without_waiting_on_it(string kind)
    {
        var path = Path.Combine(App.DataFolder, "qv-80.apk");
        NotAFile.Make(path, kind);
        // Run on another thread with a limit, so a check that blocks on a pipe fails the test
        // after thirty seconds instead of hanging the whole run.
        var check = Task.Run(() => UpdateRules.VerifyDownloaded(path, Offer, out var why) ? "" : why);
        Assert.Equal(UpdateTexts.BadFile, await check.WaitAsync(TimeSpan.FromSeconds(30)));
    }

    [LinuxFact]
    public void A_disk_that_fills_up_means_no_space()
    {
        // A full disk's file under the partial file's name, opened as the download opens its file: unbuffered.
        var realFiles = HttpDownload.CreateNew;
        HttpDownload.CreateNew = path =>
        {
            FullDisk.Put(path);
            return new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.Read, bufferSize: 0);
        };
        try
        {
            UpdateInstaller.Begin(Offer);
            Server.TakeRequest();
            Server.SendHead(200, Package.Length);
            // A hundred bytes are enough: with no buffer in between, the first write meets the
            // full disk at once.
            Server.Send(Package.AsSpan(0, 100));
            AssertFailsCleanly(UpdateTexts.NoSpace, "загрузка: StorageError 200 No space left");
        }
        finally
        {
            HttpDownload.CreateNew = realFiles;
        }
    }

    [Theory]
    [InlineData("package")]
    [InlineData("partial file")]
    [UnsupportedOSPlatform("windows")]
    public void A_link_in_the_packages_place_is_replaced_by_the_download_and_what_it_leads_to_stays_as_it_was(string name)
    {
        // Even one to the very package that is offered: the updates folder keeps only files of its own.
        var theirs = Path.Combine(Directory.CreateDirectory(Path.Combine(App.DataFolder, "elsewhere")).FullName, "kept.apk");
        byte[] kept = name == "package" ? Package : [1, 2, 3];
        File.WriteAllBytes(theirs, kept);
        Directory.CreateDirectory(UpdateInstaller.UpdatesDir);
        // This link has to be there before Begin, which looks for an earlier package. The partial
        // file's link is made only after the request, just before the download creates its own
        // file there.
        if (name == "package") File.CreateSymbolicLink(PackagePath, theirs);

        UpdateInstaller.Begin(Offer);
        // A request goes out even when the link leads to the right bytes, so a linked package is
        // not accepted as one from earlier.
        Assert.Equal("/apk/qv-80.apk", Server.TakeRequest());
        if (name == "partial file") File.CreateSymbolicLink(PackagePath + ".part", theirs);
        Server.SendHead(200, Package.Length);
        Server.Send(Package);
        AwaitEnd();

        Assert.Equal(InstallStep.Downloaded, UpdateInstaller.Step);
        Assert.Equal(["qv-80.apk"], StoredFiles);
        Assert.Null(new FileInfo(PackagePath).LinkTarget);
        Assert.Equal(Package, File.ReadAllBytes(PackagePath));
        Assert.Equal(kept, File.ReadAllBytes(theirs));
    }

    [Theory]
    [InlineData(true, "загрузка: StorageError 200 No room to spare for 1200000 more bytes: 8388608 stay free for the progress.")]
    [InlineData(false, "загрузка: StorageError 200 No room to spare for ")]
    public void A_package_that_would_leave_too_little_room_for_the_progress_means_no_space(bool announced, string logged)
    {
        var realRoom = SpareRoom.RoomOf;
        // Plays a disk with 8,388,608 bytes to be kept free plus 600,000, half the package. What
        // the updates folder already holds is taken off, so the room shrinks as the partial file
        // grows.
        SpareRoom.RoomOf = _ => new((8 << 20) + Package.Length / 2 - Directory.GetFiles(UpdateInstaller.UpdatesDir).Sum(file => new FileInfo(file).Length), 1, null);
        try
        {
            BeginAnswer(200, announced ? Package.Length : null);
            // With a length the head alone is enough to refuse, as 1,200,000 exceeds the 600,000
            // to spare. Without one the body has to flow until the room runs out on the way.
            if (!announced)
            {
                Server.Send(Package);
                Server.HangUp();
            }

            AssertFailsCleanly(UpdateTexts.NoSpace, logged);
        }
        finally
        {
            SpareRoom.RoomOf = realRoom;
        }
    }

    [Fact]
    public void A_package_that_cannot_take_its_name_means_no_space()
    {
        UpdateInstaller.Begin(Offer);
        Server.TakeRequest();
        // A folder under the final name, made after the start so that it is not cleared away; the
        // download itself succeeds and only the last rename fails.
        Directory.CreateDirectory(PackagePath);
        Server.SendHead(200, Package.Length);
        Server.Send(Package);
        AssertFailsCleanly(UpdateTexts.NoSpace, "переименование: ");
    }

    [Fact]
    public void A_folder_that_cannot_be_made_means_no_space()
    {
        // A file where the cache folder belongs keeps the updates folder from being made. Begin
        // fails on the spot, so there is no request to take and nothing to wait for.
        File.WriteAllText(App.CacheFolder, "in the way");
        UpdateInstaller.Begin(Offer);
        Assert.Equal((InstallStep.Failed, UpdateTexts.NoSpace), (UpdateInstaller.Step, UpdateInstaller.Message));
    }

    [Fact]
    public void An_old_or_foreign_offer_is_not_even_requested()
    {
        UpdateInstaller.Begin(Offer with { Code = 72 });
        Assert.Equal(UpdateTexts.NotNewer, UpdateInstaller.Message);
        UpdateInstaller.Begin(Offer with { Url = "http://127.0.0.99:8792/apk/qv-80.apk" });
        Assert.Equal((InstallStep.Failed, UpdateTexts.BadFile), (UpdateInstaller.Step, UpdateInstaller.Message));
    }

    [Fact]
    public void Starting_the_game_keeps_only_newer_packages()
    {
        // Only 73 and 80 are above the running build 72, and a partial file counts like a whole
        // one. The rest go: a foreign name, a missing number, one with a plus sign and one beyond
        // the range of an int.
        foreach (var name in "qv-72.apk qv-73.apk.part qv-80.apk notes.txt qv-.apk qv-+90.apk qv-9999999999.apk".Split()) Store(name, [1]);
        Host.StartGame();
        Assert.Equal(["qv-73.apk.part", "qv-80.apk"], StoredFiles.Order());
    }

    [Theory]
    [InlineData("cache/updates")]
    [InlineData("cache")]
    [UnsupportedOSPlatform("windows")]
    public void A_linked_updates_folder_loses_only_the_games_own_packages_and_never_a_folder(string linked)
    {
        // A folder of the player's, such as their downloads, with their files, folders and links in it.
        var player = Directory.CreateDirectory(Path.Combine(App.DataFolder, "player")).FullName;
        // In both cases this is the folder that UpdatesDir ends up leading to: the player's own,
        // or the "updates" inside it when the whole cache is linked.
        var theirs = Directory.CreateDirectory(linked == "cache" ? Path.Combine(player, "updates") : player).FullName;
        File.WriteAllText(Path.Combine(theirs, "photo.jpg"), "a");
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(theirs, "trip")).FullName, "d.jpg"), "b");
        // Named like an outdated package but a folder with content, so a clean-up that goes by
        // name alone would destroy it.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(theirs, "qv-70.apk")).FullName, "inside"), "c");
        Directory.CreateSymbolicLink(Path.Combine(theirs, "album"), Directory.CreateDirectory(Path.Combine(App.DataFolder, "album")).FullName);
        File.WriteAllText(Path.Combine(App.DataFolder, "album", "e.jpg"), "e");
        var before = Tree(theirs);

        if (linked == "cache")
        {
            Directory.CreateSymbolicLink(App.CacheFolder, player);
        }
        else
        {
            Directory.CreateDirectory(App.CacheFolder);
            Directory.CreateSymbolicLink(UpdateInstaller.UpdatesDir, player);
        }

        // Written through the link into the player's folder. The start removes 72 and keeps the
        // partial files of 80 and 81; the download afterwards clears those two as well.
        foreach (var name in "qv-72.apk qv-80.apk.part qv-81.apk.part".Split()) Store(name, [1]);
        Host.StartGame();
        Assert.Equal(before.Append("qv-80.apk.part").Append("qv-81.apk.part").Order(), Tree(theirs));

        DownloadWell();
        Assert.Equal(InstallStep.Downloaded, UpdateInstaller.Step);
        Assert.Equal(Package, File.ReadAllBytes(PackagePath));
        Assert.Equal(before.Append("qv-80.apk").Order(), Tree(theirs));

        // One byte under the package's name fails the size check and is deleted, which leaves the
        // player's folder exactly as it was before the game came.
        Store("qv-80.apk", [1]);
        UpdateInstaller.Begin(Offer);
        AwaitEnd();
        Assert.Equal(UpdateTexts.WrongSize, UpdateInstaller.Message);
        Assert.Equal(before, Tree(theirs));
        Assert.Equal("e", File.ReadAllText(Path.Combine(App.DataFolder, "album", "e.jpg")));

        // Sorted relative paths, so two states of the folder compare as plain sequences; the
        // callers that append names sort again for the same reason.
        static string[] Tree(string folder) =>
            [.. Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Select(entry => Path.GetRelativePath(folder, entry)).Order()];
    }

    [Fact]
    public void The_browser_gets_only_our_own_address_as_one_argument_without_a_shell()
    {
        List<ProcessStartInfo> launched = [];
        var realLauncher = SystemBrowser.Launcher;
        SystemBrowser.Launcher = launched.Add;
        UpdateInfo?[] offers = [null, Offer with { Url = Offer.Url + "; calc" }, Offer];
        // Select is lazy, so ToArray is what makes the calls happen now, while the recorder is
        // still in place.
        var opened = offers.Select(UpdateInstaller.OpenInBrowser).ToArray();
        SystemBrowser.Launcher = realLauncher;

        Assert.Equal([false, false, true], opened);
        var opener = Assert.Single(launched);
        // The address travels as a single entry of the argument list with no shell to interpret
        // it, so characters in it cannot become a command.
        Assert.Equal([Offer.Url], opener.ArgumentList);
        Assert.False(opener.UseShellExecute);
    }

    /// <summary>
    /// Begin has to come first, since TakeRequest waits for the request it sends. The connection
    /// stays open afterwards, so the caller decides whether to send a body, hang up or stay silent.
    /// </summary>
    private void BeginAnswer(int status, long? announced, string moreHeaders = "")
    {
        UpdateInstaller.Begin(Offer);
        Server.TakeRequest();
        Server.SendHead(status, announced, moreHeaders);
    }

    private void ReceiveQuarter()
    {
        BeginAnswer(200, Package.Length);
        Server.Send(Package.AsSpan(0, 300_000));
        // Waits until the game has counted the bytes, not merely until they were sent, so callers
        // start from exactly a quarter with the connection still open.
        Assert.True(Host.StepUntilReal(() => UpdateInstaller.Downloaded == 300_000));
    }
}
