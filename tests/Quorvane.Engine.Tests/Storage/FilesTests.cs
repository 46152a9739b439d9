namespace Quorvane.Engine.Tests;

public class FilesTests : EngineTest
{
    /// <summary>Bytes of each file that the writers put in place: more than one write call of the system.</summary>
    public const int Length = 64 * 1024;

    private static string Target => Path.Combine(App.DataFolder, "log.txt");

    private static string[] Drafts => Directory.GetFiles(App.DataFolder, "*" + Files.DraftSuffix);

    [Fact]
    public void Writers_of_one_file_at_once_each_put_a_whole_file_in_place_and_leave_no_draft()
    {
        const int Writers = 4, Rounds = 60;
        var seen = new List<byte[]>();
        Parallel.For(0, Writers, writer =>
        {
            var content = Enumerable.Repeat((byte)(1 + writer), Length).ToArray();
            for (var round = 0; round < Rounds; round++)
            {
                Files.Replace(Target, file => file.Write(content));
                var read = File.ReadAllBytes(Target);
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
            Files.CreateDraft = real;
            FullDisk.Mode = device;
        }

        Assert.Equal("old", File.ReadAllText(Target));
        Assert.Equal([othersDraft.Name], Drafts);
        Assert.False(Files.IsDiskFull(Assert.ThrowsAny<IOException>(() => Files.Replace(Path.Combine(Target, "gone"), _ => { }))));
    }

    [Fact]
    public async Task Drafts_left_by_killed_writes_are_removed_and_those_of_live_writers_and_other_files_stay()
    {
        string[] left = [Target + Files.DraftSuffix, $"{Target}.{Guid.NewGuid():N}{Files.DraftSuffix}"];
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
        writing.Wait();
        var live = Assert.Single(Drafts, draft => !left.Contains(draft) && !others.Contains(draft));

        Files.RemoveLeftDrafts(App.DataFolder, Path.GetFileName(Target));
        string[] kept = [.. others.Where(name => name.EndsWith(Files.DraftSuffix, StringComparison.Ordinal)), live];
        Assert.Equal(kept.Order(), Drafts.Order());
        finish.Set();
        await writer;
        Assert.Equal("whole", File.ReadAllText(Target));

        Files.RemoveLeftDrafts(App.DataFolder);
        Assert.Empty(Drafts);
        Assert.True(File.Exists(others[0]));
    }

    [Fact]
    public async Task Starts_that_sweep_left_drafts_while_another_process_writes_cost_it_no_write()
    {
        using var writer = OtherCopy.Start(OtherCopy.ReplaceLog, App.DataFolder);
        var failed = writer.StandardOutput.ReadLineAsync();
        var sweeps = 0;
        await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(() =>
        {
            while (!failed.IsCompleted)
            {
                Files.RemoveLeftDrafts(App.DataFolder);
                Interlocked.Increment(ref sweeps);
            }
        })));

        Assert.Equal("0", await failed);
        Assert.True(sweeps > OtherCopy.Replacements);
        Assert.Empty(Drafts);
    }
}
