/*
 * Checks on a real file system what happens to links, modes, owners and leftover drafts when
 * Files.Replace swaps a whole file for a new one. Many tests lay links between the data folder and
 * a second temporary folder, write, then look at both sides. ReplaceThroughLinks stands for the
 * progress, whose links are followed: it asks ReplacedFile.TargetOf where the chain ends and hands
 * that path to Files.Replace, while a direct call to Files.Replace swaps the link itself. Tests
 * that need two users run as the superuser and give a link or file away, or start a second process
 * as a plain user.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Quorvane.Engine.Tests;

/// <summary>What a file replaced whole keeps of the one it replaces: the links to it, and its mode, owner and group.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class ReplacedFileTests : EngineTest
{
    /// <summary>
    /// Mode 0600, narrower than a new file usually gets, so a replacement that lost the old mode
    /// would show.
    /// </summary>
    private const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>A folder outside the data folder, as a synced or backup folder of the player's.</summary>
    private readonly DirectoryInfo _elsewhere = Directory.CreateTempSubdirectory("quorvane-elsewhere-");

    private static string Name => Path.Combine(App.DataFolder, "log.txt");

    /// <summary>
    /// Exists only once a test writes it, so a link to it can also lead to nothing.
    /// </summary>
    private string Kept => Path.Combine(_elsewhere.FullName, "kept.txt");

    public override void Dispose()
    {
        // Links in here are removed as links and not followed, so one that leads to the data
        // folder does not empty that folder.
        _elsewhere.Delete(recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// Each shape must end at the same file, Kept. The text of the link is compared afterwards,
    /// which shows that the link under the name was not swapped for a file.
    /// </summary>
    [Theory]
    [InlineData("absolute link into another folder")]
    [InlineData("relative link into another folder")]
    [InlineData("chain of links")]
    [InlineData("relative link in a folder reached through a link")]
    [InlineData("link to a file not made yet")]
    public void A_link_stays_a_link_and_the_file_it_leads_to_takes_the_new_one_with_its_mode(string shape)
    {
        var name = Name;
        var linkText = Kept;
        switch (shape)
        {
            case "relative link into another folder":
                linkText = Path.GetRelativePath(App.DataFolder, Kept);
                break;
            case "chain of links":
                // Two hops, one relative and one absolute: the name leads to middle.txt, and that
                // to kept.txt. Stopping after the first hop would replace middle.txt and leave
                // kept.txt old.
                var middle = Path.Combine(_elsewhere.FullName, "middle.txt");
                File.CreateSymbolicLink(middle, Kept);
                linkText = Path.GetRelativePath(App.DataFolder, middle);
                break;
            case "relative link in a folder reached through a link":
                // The system reads "../kept.txt" from where the folder really is, not from the name it was reached by.
                var inner = Directory.CreateDirectory(Path.Combine(_elsewhere.FullName, "inner")).FullName;
                var alias = Path.Combine(App.DataFolder, "alias");
                Directory.CreateSymbolicLink(alias, inner);
                name = Path.Combine(alias, "log.txt");
                linkText = Path.Combine("..", "kept.txt");
                // Made in the real folder, which the alias leads to. Read from the name, the text
                // would mean kept.txt in the data folder; read from inner, it means kept.txt in
                // the other folder, as the system has it.
                File.CreateSymbolicLink(Path.Combine(inner, "log.txt"), linkText);
                break;
        }

        // The shape left out has made its link already, and making it twice would throw.
        if (shape != "relative link in a folder reached through a link") File.CreateSymbolicLink(name, linkText);
        var isNew = shape == "link to a file not made yet";
        // With no old file there is no mode to keep, so the mode is checked below only where one
        // was set here.
        if (!isNew)
        {
            File.WriteAllText(Kept, "old");
            File.SetUnixFileMode(Kept, Private);
        }

        ReplaceThroughLinks(name, file => file.Write("new"u8));

        Assert.Equal(linkText, new FileInfo(name).LinkTarget);
        Assert.Null(new FileInfo(Kept).LinkTarget);
        Assert.Equal("new", File.ReadAllText(Kept));
        if (!isNew) Assert.Equal(Private, File.GetUnixFileMode(Kept));
        // A draft could be left on either side of the link, so both folders are searched.
        Assert.Empty(Directory.GetFiles(App.DataFolder, "*" + Files.DraftSuffix, SearchOption.AllDirectories));
        Assert.Empty(Directory.GetFiles(_elsewhere.FullName, "*" + Files.DraftSuffix, SearchOption.AllDirectories));
    }

    /// <summary>
    /// There are two outcomes. Where a device or a link to itself stands under the name, a plain
    /// file takes its place; where the link names a place in a missing folder, the write fails and
    /// the link stays.
    /// </summary>
    [Theory]
    [InlineData(NotAFile.ZeroDevice)]
    [InlineData("link to itself")]
    [InlineData("link into a folder that is missing")]
    public void A_link_that_leads_to_no_file_that_could_be_written_is_never_written_through(string shape)
    {
        if (shape == NotAFile.ZeroDevice) NotAFile.Make(Name, shape);
        else File.CreateSymbolicLink(Name, shape == "link to itself" ? Name : Path.Combine(_elsewhere.FullName, "missing", "kept.txt"));
        var linkText = new FileInfo(Name).LinkTarget;

        var written = Record.Exception(() => ReplaceThroughLinks(Name, file => file.Write("new"u8)));

        if (shape == "link into a folder that is missing")
        {
            // The link names the place; the game writes nowhere else, and tells the failure.
            Assert.IsAssignableFrom<IOException>(written);
            Assert.Equal(linkText, new FileInfo(Name).LinkTarget);
        }
        else
        {
            Assert.Null(written);
            Assert.Null(new FileInfo(Name).LinkTarget);
            Assert.Equal("new", File.ReadAllText(Name));
        }

        // Neither the missing folder nor a draft may have been made on the far side.
        Assert.Empty(_elsewhere.GetFileSystemInfos());
    }

    /// <summary>
    /// The modes are bits for owner, group and others: 0b110_100_000 is 0640, read and write for
    /// the owner and read for the group. 0b100_100_100 is 0444, a file that nobody is given the
    /// right to write, and it is still replaced and stays 0444.
    /// </summary>
    [Theory]
    [InlineData(0b110_000_000)]
    [InlineData(0b100_100_100)]
    [InlineData(0b110_100_000)]
    [InlineData(0b111_101_101)]
    public void A_file_replaced_whole_keeps_its_mode_and_a_new_one_is_made_as_any(int mode)
    {
        File.WriteAllText(Name, "old");
        File.SetUnixFileMode(Name, (UnixFileMode)mode);

        Files.Replace(Name, file => file.Write("new"u8));

        Assert.Equal("new", File.ReadAllText(Name));
        Assert.Equal((UnixFileMode)mode, File.GetUnixFileMode(Name));
        var made = Path.Combine(App.DataFolder, "made.txt");
        var plain = Path.Combine(App.DataFolder, "plain.txt");
        // Nothing stands under this name, so there is no mode to carry over. The result is
        // compared with a file written the plain way, because the mode of a new file depends on
        // the umask of the process.
        Files.Replace(made, file => file.Write("new"u8));
        File.WriteAllText(plain, "new");
        Assert.Equal(File.GetUnixFileMode(plain), File.GetUnixFileMode(made));
    }

    [Theory]
    [InlineData(0b100_100_100)]
    [InlineData(0b000_000_000)]
    public async Task A_killed_write_of_a_file_its_writer_may_not_write_leaves_a_draft_that_the_next_start_removes(int mode)
    {
        // A read-only file, such as one the player keeps from being changed by hand, is still replaced whole; the draft of a write
        // that was killed must not be one that its own writer can no longer take away.
        var log = Path.Combine(App.DataFolder, "log.txt");
        File.WriteAllText(log, "old");
        File.SetUnixFileMode(log, (UnixFileMode)mode);
        // Making, renaming and removing entries takes rights on the folder and not on the file.
        // The copies below run as a plain user, since modes do not hold the superuser back and the
        // test would then prove nothing.
        OtherCopy.OpenToAll(App.DataFolder);

        using (var writer = OtherCopy.Start(OtherCopy.CutWrite, App.DataFolder, asPlainUser: true))
        {
            try
            {
                // The copy tells that it is writing before it is killed, so the kill falls inside
                // the write.
                Assert.Equal(OtherCopy.Writing, await writer.StandardOutput.ReadLineAsync());
            }
            finally
            {
                // Runs also when the check above fails, so the copy does not outlive the test.
                // Waiting for the exit keeps the folder still while the drafts are counted.
                writer.Kill();
                await writer.WaitForExitAsync();
            }
        }

        Assert.Single(Directory.GetFiles(App.DataFolder, "*" + Files.DraftSuffix));
        using var start = OtherCopy.Start(OtherCopy.RemoveDrafts, App.DataFolder, asPlainUser: true);
        Assert.Equal("0", await start.StandardOutput.ReadLineAsync());
        await start.WaitForExitAsync();
        // The log is checked by its length, 3 for "old", because with mode 0 a plain user could
        // not read its content.
        Assert.Equal((3L, (UnixFileMode)mode), (new FileInfo(log).Length, File.GetUnixFileMode(log)));
    }

    // Only the superuser may give a file away.
    [SuperuserFact]
    public async Task A_file_of_another_user_that_the_superuser_replaces_stays_that_users()
    {
        File.WriteAllText(Kept, "old");
        File.SetUnixFileMode(Kept, Private);
        await Run("chown", "nobody:nogroup", Kept);
        var before = await Run("stat", "-c", "%U:%G %a", Kept);
        File.CreateSymbolicLink(Name, Kept);

        // The new file is made by the superuser. Unless it is given to the old owner, it would be
        // root's and, at 0600, closed to the user it belonged to.
        ReplaceThroughLinks(Name, file => file.Write("new"u8));

        // Gives the next comparison its meaning: had the chown changed nothing, the owner would be
        // equal before and after as well.
        Assert.Equal("nobody:nogroup 600", before);
        Assert.Equal(before, await Run("stat", "-c", "%U:%G %a", Kept));
        Assert.Equal("new", File.ReadAllText(Kept));
    }

    // Only the superuser may make a link of another user's.
    [SuperuserTheory]
    [InlineData("under the name")]
    [InlineData("in the chain")]
    [InlineData("a folder on the way")]
    [InlineData("a folder on the way that a link leads through")]
    [InlineData("a folder on the way that a climb leads through")]
    [InlineData("a folder on the way that a link of its own leads to")]
    [InlineData("a folder on the way that a whole path leads to")]
    [InlineData("a folder on the way that a climb leads to")]
    public async Task A_link_that_another_user_put_there_is_neither_written_through_nor_over(string where)
    {
        File.WriteAllText(Kept, "old");
        var name = Name;
        // The one link that is given to the other user. Each case puts it at another point of the
        // way, and the answer must name it by this path.
        string theirs;
        switch (where)
        {
            case "a folder on the way":
                // The player's data folder, say, a link of theirs to a synced folder.
                theirs = Path.Combine(App.DataFolder, "alias");
                Directory.CreateSymbolicLink(theirs, _elsewhere.FullName);
                name = Path.Combine(theirs, "kept.txt");
                break;
            case "a folder on the way that a link leads through":
            case "a folder on the way that a climb leads through":
                theirs = Path.Combine(App.DataFolder, "alias");
                Directory.CreateSymbolicLink(theirs, _elsewhere.FullName);
                // The climb leaves the data folder and comes back in by its name, so the alias is
                // met after a ".." step: with a data folder called data, the link reads
                // ../data/alias/kept.txt.
                var through = where.EndsWith("a climb leads through", StringComparison.Ordinal) ? Path.Combine("..", Path.GetFileName(App.DataFolder), "alias") : "alias";
                File.CreateSymbolicLink(Name, Path.Combine(through, "kept.txt"));
                break;
            case "a folder on the way that a link of its own leads to":
            case "a folder on the way that a whole path leads to":
            case "a folder on the way that a climb leads to":
                // A link of the superuser's to a folder that the player's link stands for, further along: the walk goes on from
                // the root where the link names a whole path, and from the folder above where it climbs.
                theirs = Path.Combine(App.DataFolder, "alias");
                Directory.CreateSymbolicLink(theirs, _elsewhere.FullName);
                var ours = where switch
                {
                    "a folder on the way that a whole path leads to" => theirs,
                    "a folder on the way that a climb leads to" => Path.Combine("..", Path.GetFileName(App.DataFolder), "alias"),
                    _ => "alias",
                };
                // This link belongs to the user who runs the test and may be followed; what must
                // stop the walk is the alias that it leads to.
                Directory.CreateSymbolicLink(Path.Combine(App.DataFolder, "ours"), ours);
                name = Path.Combine(App.DataFolder, "ours", "kept.txt");
                break;
            default:
                // Under the name, the first link is already theirs. In the chain, the name is a
                // link of the superuser's to theirs.txt, and only the second hop is the other
                // user's.
                theirs = where == "in the chain" ? Path.Combine(_elsewhere.FullName, "theirs.txt") : Name;
                if (theirs != Name) File.CreateSymbolicLink(Name, theirs);
                File.CreateSymbolicLink(theirs, Kept);
                break;
        }

        // Without --no-dereference, chown would follow the link and give away the file or folder
        // behind it, and the link would stay the superuser's.
        await Run("chown", "--no-dereference", "nobody", theirs);
        var leadsTo = new FileInfo(theirs).LinkTarget;

        var written = Record.Exception(() => ReplaceThroughLinks(name, file => file.Write("new"u8)));

        Assert.IsType<UnauthorizedAccessException>(written);
        // The answer names the other user's link and not the name asked for, also where that link
        // was met through another link or a climb.
        Assert.Equal(new(theirs, ReplacedFile.Link.AnotherUsers), ReplacedFile.TargetOf(name));
        Assert.Equal("old", File.ReadAllText(Kept));
        // Swapping the link for a file would leave Kept as it was too, so the link is checked on
        // its own.
        Assert.Equal(leadsTo, new FileInfo(theirs).LinkTarget);
    }

    /// <summary>
    /// A link of the superuser's on the way to the player's data folder, as a system whose /home is one to var/home, is the system's
    /// own: the player's start follows it. The superuser's own start follows it as its own link, so only a plain user's copy shows it.
    /// </summary>
    [SuperuserFact]
    public async Task The_players_start_follows_a_link_of_the_superusers_on_the_way_to_the_data_folder()
    {
        // The player's files lie in var/home/player/Quorvane and are reached as
        // home/player/Quorvane. Only the part from player down is given to nobody, so the link
        // called home stays the superuser's.
        var player = Directory.CreateDirectory(Path.Combine(_elsewhere.FullName, "var", "home", "player", "Quorvane")).FullName;
        File.WriteAllText(Path.Combine(player, PreferenceStore.FileName), "{\"cups\": 5}");
        await Run("chown", "-R", "nobody:nogroup", Path.Combine(_elsewhere.FullName, "var", "home", "player"));
        Directory.CreateSymbolicLink(Path.Combine(_elsewhere.FullName, "home"), Path.Combine("var", "home"));
        // A temporary folder is made with mode 0700. Without 0755 here the plain user could not
        // pass through it, and the start would fail for a reason that has nothing to do with the
        // link.
        File.SetUnixFileMode(_elsewhere.FullName, (UnixFileMode)0b111_101_101);

        using var start = OtherCopy.Start(OtherCopy.ReadAndSave, Path.Combine(_elsewhere.FullName, "home", "player", "Quorvane"), asPlainUser: true);
        // The last line is the answer. Its 5 is the cups of the file written above, so that file
        // was read through the link.
        var told = (await start.StandardOutput.ReadToEndAsync()).TrimEnd().Split('\n')[^1];
        await start.WaitForExitAsync();

        Assert.Equal($"5 True {SaveTrouble.None}", told);
    }

    // Only the superuser may make a link of another user's.
    [SuperuserTheory]
    [InlineData("replace")]
    [InlineData("delete")]
    [InlineData("remove from a cache")]
    [InlineData("make a folder")]
    [InlineData("remove left drafts")]
    public async Task Nothing_is_written_or_deleted_behind_another_users_link_to_a_folder_on_the_way(string what)
    {
        // The player's own `cache/`, a link to a folder of theirs, under the superuser's start.
        var theirs = Path.Combine(App.DataFolder, "cache");
        Directory.CreateSymbolicLink(theirs, _elsewhere.FullName);
        await Run("chown", "--no-dereference", "nobody", theirs);
        var inner = Directory.CreateDirectory(Path.Combine(_elsewhere.FullName, "updates")).FullName;
        File.WriteAllText(Path.Combine(inner, "qv-9.apk"), "theirs");
        // Named as a real draft is, with the file's name, 32 hex digits and the suffix, so a sweep
        // that got behind the link would take it.
        File.WriteAllText($"{Path.Combine(inner, "qv-9.apk")}.{Guid.NewGuid():N}{Files.DraftSuffix}", "half");
        var before = Entries();
        var file = Path.Combine(theirs, "updates", "qv-9.apk");

        Action act = what switch
        {
            "replace" => () => Files.Replace(file, stream => stream.Write("new"u8)),
            "delete" => () => Files.TryDelete(file),
            "remove from a cache" => () => CacheFiles.Remove(Path.Combine(theirs, "updates")),
            "make a folder" => () => Files.CreateFolder(Path.Combine(theirs, "updates", "more")),
            _ => () => Files.RemoveLeftDrafts(Path.Combine(theirs, "updates")),
        };
        var refused = Record.Exception(act);

        // Deleting and sweeping refuse in silence while the other three throw, so for those two
        // the unchanged folder is the sign of the refusal.
        Assert.Equal(what is "delete" or "remove left drafts" ? null : typeof(UnauthorizedAccessException), refused?.GetType());
        Assert.Equal(before, Entries());
        // Asked about a folder further down, the check must name the link above it.
        Assert.Equal(theirs, Files.AnotherUsersLinkOn(Path.Combine(theirs, "updates")));
    }

    /// <summary>
    /// Sorted, because the system lists a folder in no fixed order.
    /// </summary>
    private string[] Entries() => [.. Directory.GetFileSystemEntries(_elsewhere.FullName, "*", SearchOption.AllDirectories).Order()];

    [Theory]
    [InlineData("link to a file")]
    [InlineData("link to a file not made yet")]
    [InlineData("link into a folder that is missing")]
    [InlineData("link to a file of a folder reached through a link")]
    public void A_file_whose_links_are_never_followed_replaces_a_link_and_what_it_leads_to_stays_as_it_was(string shape)
    {
        // The files of caches and the log: only the progress is followed through a link.
        var leadsTo = shape switch
        {
            "link into a folder that is missing" => Path.Combine(_elsewhere.FullName, "missing", "kept.txt"),
            "link to a file of a folder reached through a link" => Path.Combine(App.DataFolder, "alias", "kept.txt"),
            _ => Kept,
        };
        if (shape != "link to a file not made yet") File.WriteAllText(Kept, "old");
        if (shape.EndsWith("reached through a link", StringComparison.Ordinal)) Directory.CreateSymbolicLink(Path.Combine(App.DataFolder, "alias"), _elsewhere.FullName);
        File.CreateSymbolicLink(Name, leadsTo);
        // A draft beside the file that the link leads to. The sweep of the data folder must not
        // reach it, neither through the link under the name nor through the alias folder.
        var left = $"{Kept}.{Guid.NewGuid():N}{Files.DraftSuffix}";
        File.WriteAllText(left, "half");
        // Taken after the draft is written, so the comparison below shows both that the draft is
        // still there and that no missing file or folder was made.
        var before = _elsewhere.GetFileSystemInfos().Select(entry => entry.Name).Order().ToArray();

        Files.RemoveLeftDrafts(App.DataFolder);
        // Given the name directly, without TargetOf, the new file takes the place of the link,
        // even where the link leads nowhere.
        Files.Replace(Name, file => file.Write("new"u8));

        Assert.Null(new FileInfo(Name).LinkTarget);
        Assert.Equal("new", File.ReadAllText(Name));
        Assert.Equal(before, _elsewhere.GetFileSystemInfos().Select(entry => entry.Name).Order());
        // Where no file was made yet there is nothing to read, and the comparison of names has
        // shown that none was made.
        if (File.Exists(Kept)) Assert.Equal("old", File.ReadAllText(Kept));
    }

    [Theory]
    [InlineData("progress")]
    [InlineData("folder")]
    [InlineData("name")]
    public async Task Drafts_left_beside_the_file_a_link_leads_to_are_removed_there_by_the_progress_and_by_nothing_else(string sweep)
    {
        // Only the progress writes through its link, so only its start looks beside the file that the link leads to.
        var name = Path.Combine(App.DataFolder, PreferenceStore.FileName);
        File.WriteAllText(Kept, "{}");
        File.CreateSymbolicLink(name, Kept);
        var left = $"{Kept}.{Guid.NewGuid():N}{Files.DraftSuffix}";
        // None of these is a draft of kept.txt: the first two lack the 32 digits before the
        // suffix, and the third has them but belongs to other.txt. A sweep that went by the suffix
        // alone would delete all three.
        string[] others = [Kept + Files.DraftSuffix, Path.Combine(_elsewhere.FullName, "notes.txt" + Files.DraftSuffix),
            $"{Path.Combine(_elsewhere.FullName, "other.txt")}.{Guid.NewGuid():N}{Files.DraftSuffix}"];
        foreach (var file in others.Append(left)) File.WriteAllText(file, "half");

        using var writing = new ManualResetEventSlim();
        using var finish = new ManualResetEventSlim();
        // Holds one write open on another thread while the sweep runs. The first event tells that
        // the draft has its content, and the second lets the write end.
        var writer = Task.Run(() => ReplaceThroughLinks(name, file =>
        {
            file.Write("{\"cups\": 5}"u8);
            writing.Set();
            finish.Wait();
        }));
        writing.Wait();
        var live = Assert.Single(Drafts(), draft => draft != left && !others.Contains(draft));

        // A sweep of the data folder, of every file or of the one name, never looks through a link there.
        if (sweep == "progress") _ = new PreferenceStore(App.DataFolder);
        else Files.RemoveLeftDrafts(App.DataFolder, sweep == "name" ? PreferenceStore.FileName : null);

        // Only the start of the progress takes the left draft. The live one must stay in each
        // case, or the write under way would lose the file it is about to put in place.
        var stay = sweep == "progress" ? others : [.. others, left];
        Assert.Equal(stay.Append(live).Order(), Drafts().Order());
        finish.Set();
        await writer;
        // The write ended after the sweep and its content arrived; its own draft is then gone from
        // the folder too.
        Assert.Equal("{\"cups\": 5}", File.ReadAllText(Kept));
        Assert.Equal(stay.Order(), Drafts().Order());
    }

    [Theory]
    [InlineData("a folder of its own", false)]
    [InlineData("the folder a link", true)]
    [InlineData("a folder above it a link", true)]
    [InlineData("a link to a folder not there", true)]
    [InlineData("the data folder reached through a link", false)]
    public void A_folder_lies_behind_a_link_where_it_or_a_folder_between_it_and_the_data_folder_is_one(string shape, bool behind)
    {
        // Where the player keeps a cache of the game's on a larger disk, or the downloads in a folder of their own.
        var within = App.DataFolder;
        var cache = Path.Combine(App.DataFolder, "cache");
        switch (shape)
        {
            case "a folder of its own":
                Directory.CreateDirectory(Path.Combine(cache, "updates"));
                break;
            case "the folder a link":
                Directory.CreateDirectory(cache);
                Directory.CreateSymbolicLink(Path.Combine(cache, "updates"), _elsewhere.FullName);
                break;
            case "a folder above it a link":
                Directory.CreateDirectory(Path.Combine(_elsewhere.FullName, "updates"));
                Directory.CreateSymbolicLink(cache, _elsewhere.FullName);
                break;
            case "a link to a folder not there":
                // The end of the link is missing, so cache/updates cannot exist. The answer must
                // still be yes, from the link alone.
                Directory.CreateSymbolicLink(cache, Path.Combine(_elsewhere.FullName, "unmounted"));
                break;
            default:
                Directory.CreateDirectory(Path.Combine(cache, "updates"));
                // The data folder's own path may be a link without counting: within is the path of
                // the link, and cache and updates below it are real folders.
                within = Directory.CreateSymbolicLink(Path.Combine(_elsewhere.FullName, "data"), App.DataFolder).FullName;
                break;
        }

        Assert.Equal(behind, ReplacedFile.IsBehindLink(Path.Combine(within, "cache", "updates"), within));
        // The same question one level up. Where only updates is a link, cache is not behind one;
        // where cache is the link itself, it is.
        Assert.Equal(shape.EndsWith("above it a link", StringComparison.Ordinal) || shape.EndsWith("not there", StringComparison.Ordinal),
            ReplacedFile.IsBehindLink(Path.Combine(within, "cache"), within));
    }

    /// <summary>Writes the file as the progress is written: behind a link under its name, the file that the link leads to, if it can be reached.</summary>
    private static void ReplaceThroughLinks(string name, Action<Stream> write)
    {
        var target = ReplacedFile.TargetOf(name);
        // Files.Replace swaps what stands under the path it is given, a link too, so the chain is
        // resolved first. Throwing here for a target that cannot be reached means that no write is
        // begun.
        Files.Replace(target.Reachable ? target.Path : throw ReplacedFile.Unreachable(target), write);
    }

    private string[] Drafts() => Directory.GetFiles(_elsewhere.FullName, "*" + Files.DraftSuffix);

    private static async Task<string> Run(string program, params string[] arguments)
    {
        using var run = ChildLauncher.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true });
        // Read to the end before waiting, since a child whose output pipe is full would not exit.
        var output = await run.StandardOutput.ReadToEndAsync();
        await run.WaitForExitAsync();
        // A failed chown would leave the test with one user only, so a nonzero exit stops it here.
        Assert.Equal(0, run.ExitCode);
        return output.Trim();
    }
}
