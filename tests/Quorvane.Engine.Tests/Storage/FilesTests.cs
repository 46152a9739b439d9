/*
 * Exercises the replacement of a file as a whole through a draft beside it, when writers compete,
 * the disk is full, or sweeps remove drafts. Tests run real writers in threads and other
 * processes, or swap the static Files.CreateDraft for one that fails in a chosen way. They then
 * check what the target holds and which drafts remain in the data folder. The swapped delegate is
 * shared state, so it has to be put back after each test.
 */
namespace Quorvane.Engine.Tests;

public class FilesTests : EngineTest
{
    /// <summary>Bytes of each file that the writers put in place: more than one write call of the system.</summary>
    public const int Length = 64 * 1024;

    /// <summary>
    /// Taken when the test object is constructed, before a test body can swap the delegate, so
    /// Dispose has the real one to restore.
    /// </summary>
    private readonly Func<string, FileStream> _realDrafts = Files.CreateDraft;

    private static string Target => Path.Combine(App.DataFolder, "log.txt");

    /// <summary>
    /// Matches drafts of every file in the folder, not just the target's, so an empty result means
    /// that nothing at all was left over.
    /// </summary>
    private static string[] Drafts => Directory.GetFiles(App.DataFolder, "*" + Files.DraftSuffix);

    [Fact]
    public void Writers_of_one_file_at_once_each_put_a_whole_file_in_place_and_leave_no_draft()
    {
        const int Writers = 4, Rounds = 60;
        var seen = new List<byte[]>();
        Parallel.For(0, Writers, writer =>
        {
            // Each writer fills its file with one byte value of its own, 1 to 4, so a mix of two
            // writers shows up as unequal bytes.
            var content = Enumerable.Repeat((byte)(1 + writer), Length).ToArray();
            for (var round = 0; round < Rounds; round++)
            {
                Files.Replace(Target, file => file.Write(content));
                var read = File.ReadAllBytes(Target);
                // The list is shared by the parallel writers and List is not safe for concurrent
                // adds.
                lock (seen) seen.Add(read);
            }
        });

        Assert.Equal(Writers * Rounds, seen.Count);
        Assert.All(seen, file => Assert.True(file.Length == Length && file.All(part => part == file[0]), "a file of two writers"));
        Assert.Empty(Drafts);
    }

    [Fact]
    public async Task Two_processes_that_write_one_file_at_once_lose_no_write_and_leave_a_whole_file()
    {
        using var first = OtherCopy.Start(OtherCopy.ReplaceLog, App.DataFolder);
        using var second = OtherCopy.Start(OtherCopy.ReplaceLog, App.DataFolder);
        // Each copy prints its count of failed writes only after its last one, so these reads wait
        // for both loops to end.
        var failed = (await first.StandardOutput.ReadLineAsync(), await second.StandardOutput.ReadLineAsync());
        await Task.WhenAll(first.WaitForExitAsync(), second.WaitForExitAsync());

        Assert.Equal(("0", "0"), failed);
        var file = File.ReadAllBytes(Target);
        Assert.True(file.Length == Length && file.All(part => part == file[0]));
        Assert.Empty(Drafts);
    }

    [Fact]
    public void A_write_that_finds_the_disk_full_keeps_the_old_file_and_takes_away_only_its_own_draft()
    {
        File.WriteAllText(Target, "old");
        // Stays open for the whole test and stands for another writer's draft, which the failed
        // write must leave alone.
        using var othersDraft = new FileStream(Target + ".0123456789abcdef0123456789abcdef" + Files.DraftSuffix, FileMode.CreateNew);
        var real = Files.CreateDraft;
        Files.CreateDraft = FullDisk.Draft;
        var device = FullDisk.Mode;
        try
        {
            var failure = Assert.ThrowsAny<IOException>(() => Files.Replace(Target, file => file.Write("new"u8)));
            Assert.True(Files.IsDiskFull(failure));

            // The draft in its place is the device, which takes nothing of the old file's mode.
            Assert.Equal(device, FullDisk.Mode);
        }
        finally
        {
            // Restored here rather than left to Dispose, because the last assertion below needs
            // real drafts again.
            Files.CreateDraft = real;
            FullDisk.Mode = device;
        }

        Assert.Equal("old", File.ReadAllText(Target));
        Assert.Equal([othersDraft.Name], Drafts);
        // The target is a file, so a path beneath it cannot be written: an IOException that must
        // not be taken for a full disk.
        Assert.False(Files.IsDiskFull(Assert.ThrowsAny<IOException>(() => Files.Replace(Path.Combine(Target, "gone"), _ => { }))));
    }

    [Fact]
    public async Task Drafts_left_by_killed_writes_are_removed_and_those_of_live_writers_and_other_files_stay()
    {
        // Both shapes of a left draft: the suffix straight after the file's name, and with a GUID
        // of 32 digits between them.
        string[] left = [Target + Files.DraftSuffix, $"{Target}.{Guid.NewGuid():N}{Files.DraftSuffix}"];
        // The first lacks the draft suffix; the second has it, but "damaged-1" stands where a GUID
        // would; the third belongs to another file.
        string[] others = [Target + ".damaged-1", Target + ".damaged-1" + Files.DraftSuffix, Path.Combine(App.DataFolder, "other.txt" + Files.DraftSuffix)];
        foreach (var file in left.Concat(others)) File.WriteAllText(file, "half");

        // A writer in the middle of its write, in another copy of the game as far as the draft can tell.
        using var writing = new ManualResetEventSlim();
        using var finish = new ManualResetEventSlim();
        var writer = Task.Run(() => Files.Replace(Target, file =>
        {
            file.Write("whole"u8);
            writing.Set();
            finish.Wait();
        }));
        // Waits until the draft exists and is being written, so that the sweep below meets it
        // while its writer still holds it.
        writing.Wait();
        var live = Assert.Single(Drafts, draft => !left.Contains(draft) && !others.Contains(draft));

        Files.RemoveLeftDrafts(App.DataFolder, Path.GetFileName(Target));
        string[] kept = [.. others.Where(name => name.EndsWith(Files.DraftSuffix, StringComparison.Ordinal)), live];
        // Sorted on both sides, since Directory.GetFiles promises no order.
        Assert.Equal(kept.Order(), Drafts.Order());
        finish.Set();
        await writer;
        Assert.Equal("whole", File.ReadAllText(Target));

        // With no file name given, the sweep takes the drafts of every file, but others[0] stays,
        // as it lacks the suffix.
        Files.RemoveLeftDrafts(App.DataFolder);
        Assert.Empty(Drafts);
        Assert.True(File.Exists(others[0]));
    }

    /// <summary>
    /// The rows try one lost draft and the most a write can lose and still succeed, where the last
    /// permitted try is the one that goes in.
    /// </summary>
    [LinuxTheory]
    [InlineData("Removed", 1)]
    [InlineData("Holding", 1)]
    [InlineData("Removed", Files.MaxDraftTries - 1)]
    [InlineData("Holding", Files.MaxDraftTries - 1)]
    public void A_write_whose_drafts_sweeps_take_before_it_holds_them_goes_on_under_fresh_names_and_leaves_none(string sweep, int lost)
    {
        File.WriteAllText(Target, "old");
        var drafts = new SweptDrafts(Enum.Parse<SweptDrafts.Sweep>(sweep), lost);
        Files.CreateDraft = drafts.Create;
        Files.Replace(Target, file => file.Write("new"u8));

        // Each lost draft costs one try and the next succeeds: with 1 lost, 2 tries.
        Assert.Equal(("new", lost + 1), (File.ReadAllText(Target), drafts.Tries));
        Assert.Empty(Drafts);
    }

    [LinuxTheory]
    [InlineData("Removed")]
    [InlineData("Holding")]
    public void A_write_that_loses_every_try_to_sweeps_fails_and_leaves_the_old_file_and_no_draft(string sweep)
    {
        File.WriteAllText(Target, "old");
        // Loses as many drafts as a write has tries, one more than the largest case above, so no
        // try is left to succeed.
        var drafts = new SweptDrafts(Enum.Parse<SweptDrafts.Sweep>(sweep), Files.MaxDraftTries);
        Files.CreateDraft = drafts.Create;
        var failure = Assert.ThrowsAny<IOException>(() => Files.Replace(Target, file => file.Write("new"u8)));

        Assert.Equal(("old", Files.MaxDraftTries, false), (File.ReadAllText(Target), drafts.Tries, Files.IsDiskFull(failure)));
        Assert.Empty(Drafts);
    }

    [LinuxFact]
    public void A_start_of_another_copy_that_sweeps_while_a_draft_is_made_costs_the_write_one_try()
    {
        string? left = null;
        var drafts = new SweptDrafts(SweptDrafts.Sweep.Removed, 1)
        {
            Sweeping = _ =>
            {
                // Runs a whole other process inside the creation of the draft and waits for its
                // exit, so the sweep is over before the write goes on.
                using var start = OtherCopy.Start(OtherCopy.RemoveDrafts, App.DataFolder);
                left = start.StandardOutput.ReadLine();
                start.WaitForExit();
            },
        };
        Files.CreateDraft = drafts.Create;
        Files.Replace(Target, file => file.Write("new"u8));

        // The start found the new draft held by nobody and removed it.
        Assert.Equal(("0", 2, "new"), (left, drafts.Tries, File.ReadAllText(Target)));
        Assert.Empty(Drafts);
    }

    [LinuxFact]
    public void A_save_whose_every_try_loses_its_draft_to_sweeps_waits_and_goes_in_at_its_next_try()
    {
        // The losses are used up by the first save, so the retry gets a draft that holds.
        Files.CreateDraft = new SweptDrafts(SweptDrafts.Sweep.Holding, Files.MaxDraftTries).Create;
        Preferences.SetInt("cups", 5);
        Assert.False(Preferences.Save());

        // Steps one second beyond the retry delay, so that the waiting save is due without another
        // call to Save.
        Host.StepFor((float)PreferenceStore.FailedRetrySeconds + 1);
        Assert.False(Preferences.Failing);
        // Forgetting first makes the read below depend on what was stored, not on the value set
        // above.
        Preferences.Forget();
        Assert.Equal(5, Preferences.GetInt("cups"));
        Assert.Empty(Drafts);
    }

    /// <summary>
    /// Files.CreateDraft is static, so a swapped one would otherwise carry over into later tests.
    /// </summary>
    public override void Dispose()
    {
        Files.CreateDraft = _realDrafts;
        base.Dispose();
    }
}
