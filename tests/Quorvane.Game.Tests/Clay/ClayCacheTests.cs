/*
 * Tests how sculpted clay meshes are made once, kept in memory and stored on disk for the next run
 * of the same build. Most tests go through ClayLook.Sculpted by way of Request, and _made counts
 * how often the clay was really built, which tells a cache hit from a miss. RequestInNewRun plays
 * a fresh process by restarting the disk cache and destroying the mesh afterwards. The disk tests
 * swap the static hooks for drafts and free room, or put links, pipes and damaged files where the
 * cache expects its own. Dispose puts the hooks back and turns the disk cache off.
 */
using System.Runtime.Versioning;

namespace Quorvane.Game.Tests;

public class ClayCacheTests : GameTest
{
    /// <summary>Long enough for any start; a start that waits on a pipe never ends.</summary>
    private static readonly TimeSpan Stuck = TimeSpan.FromSeconds(30);

    /// <summary>
    /// A fresh key for each test keeps meshes left in the static caches by other tests out of the
    /// way.
    /// </summary>
    private readonly string _key = "test|" + Guid.NewGuid();
    /// <summary>
    /// The hooks are static and shared by the whole process, so their real values are kept here for
    /// Dispose.
    /// </summary>
    private readonly Func<string, FileStream> _realDrafts = Files.CreateDraft;
    private readonly Func<string, SystemCalls.DiskRoom?> _realRoom = SpareRoom.RoomOf;
    /// <summary>
    /// Raised with Interlocked because the clay may be built on a background thread.
    /// </summary>
    private int _made;

    /// <summary>
    /// While Collecting is on, a request gets the placeholder and only queues the key. The second
    /// request for the same key must not queue it again, so one build serves all four.
    /// </summary>
    [Fact]
    public void A_key_asked_for_while_collecting_is_meshed_once_and_delivered_afterwards()
    {
        ClayLook.Collecting = true;
        Assert.Same(ClayLook.Placeholder, Request());
        Assert.Same(ClayLook.Placeholder, Request());
        ClayLook.Collecting = false;

        var mesh = Request();
        Assert.True(mesh.TriangleCount > 0);
        Assert.Same(mesh, Request());
        Assert.Equal((1, _key), (_made, mesh.Name));
    }

    [Fact]
    public void A_failed_background_mesh_is_reported_once_and_made_on_the_spot()
    {
        ClayLook.Collecting = true;
        // This factory throws, while Request passes MakeBall under the same key, so the mesh
        // compared below can only come from the second attempt.
        ClayLook.Sculpted(_key, () => throw new InvalidOperationException("нет глины"), 0.1f);
        ClayLook.Collecting = false;

        Assert.Same(Request(), Request());
        Assert.Equal($"[Quorvane] Фоновая лепка {_key} не удалась: нет глины", Assert.Single(Host.Logged).Message);
    }

    [Fact]
    public void The_next_run_of_a_build_reads_its_meshes_back_and_another_build_does_not()
    {
        var older = Directory.CreateDirectory(Path.Combine(App.DataFolder, "clay-0.0.1-1")).FullName;
        var first = RequestInNewRun();
        Assert.False(Directory.Exists(older));

        // The first mesh was destroyed and _made stays at 1, so the second one came from the file.
        var second = RequestInNewRun();
        Assert.Equal(1, _made);
        Assert.Equal(first.Positions, second.Positions);
        Assert.Equal(first.Normals, second.Normals);
        Assert.Equal(first.Colors, second.Colors);
        Assert.Equal(first.Indices, second.Indices);

        var file = new FileInfo(Path.Combine(App.DataFolder, $"clay-{App.Version}-1", _key.Replace('|', '_') + ".mesh"));
        // The file is two 4-byte counts, then 28 bytes per vertex (12 for position, 12 for normal,
        // 4 for colour) and 4 bytes per index.
        Assert.Equal(8 + 28 * first.VertexCount + 4 * first.Indices.Length, file.Length);

        // The folder name still matches, but its stamp no longer does, so the stored mesh must not
        // be used and the clay is built again.
        File.WriteAllText(Path.Combine(App.DataFolder, $"clay-{App.Version}-1", "build.txt"), "another build");
        RequestInNewRun();
        Assert.Equal(2, _made);
    }

    [Fact]
    public void A_write_that_finds_the_disk_full_leaves_no_draft_and_the_cache_writes_no_more_in_that_process()
    {
        ClayDiskCache.Restart(enabled: true);
        ClayDiskCache.Prepare();
        var folder = Path.GetDirectoryName(ClayDiskCache.PathOf(_key))!;
        // The prefix comes from the key, whose bar becomes an underscore in file names; it leaves
        // the build stamp out of the list.
        string[] MeshFiles() => [.. Directory.GetFiles(folder).Select(Path.GetFileName).Where(name => name!.StartsWith("test_", StringComparison.Ordinal))!];

        Files.CreateDraft = FullDisk.Draft;
        Request().DestroyNow();
        // Drafts work again from here, so the missing file for the second key shows that the cache
        // itself stopped writing after the full disk. Only the restart in RequestInNewRun lets it
        // write again.
        Files.CreateDraft = _realDrafts;
        var later = ClayLook.Sculpted(_key + "|later", MakeBall, 0.1f);
        later.DestroyNow();
        Assert.Empty(MeshFiles());

        RequestInNewRun();
        Assert.Equal([ClayDiskCache.FileNameOf(_key)], MeshFiles());
    }

    /// <summary>
    /// The 3 MiB of preferences are the progress, and four copies need 12 MiB. With 9 MiB free the
    /// mesh is used but not stored, with 13 MiB it is stored. Since the first run left no file, the
    /// clay is built twice.
    /// </summary>
    [Fact]
    public void A_mesh_that_would_leave_too_little_room_for_the_progress_is_made_in_memory_and_written_once_there_is_room()
    {
        ClayDiskCache.Restart(enabled: true);
        ClayDiskCache.Prepare();
        var folder = Path.GetDirectoryName(ClayDiskCache.PathOf(_key))!;
        File.WriteAllBytes(Path.Combine(App.DataFolder, "preferences.json"), new byte[3 << 20]);

        // Room for the mesh and eight mebibytes after it, but not for four copies of that progress.
        SpareRoom.RoomOf = _ => new((8 << 20) + (1 << 20), 1, null);
        var mesh = Request();
        Assert.True(mesh.TriangleCount > 0);
        mesh.DestroyNow();
        Assert.Equal(["build.txt"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));

        SpareRoom.RoomOf = _ => new((12 << 20) + (1 << 20), 1, null);
        RequestInNewRun();
        Assert.Equal(2, _made);
        Assert.True(File.Exists(ClayDiskCache.PathOf(_key)));
    }

    /// <summary>
    /// Writing a mesh uses up one file, and KeptFreeFiles must still be free afterwards. Exactly
    /// that number is therefore too few, and one more is enough.
    /// </summary>
    [Theory]
    [InlineData(SpareRoom.KeptFreeFiles, false)]
    [InlineData(SpareRoom.KeptFreeFiles + 1, true)]
    public void A_mesh_is_written_only_while_the_files_that_the_progress_makes_can_still_be_made_on_its_disk(long freeFiles, bool written)
    {
        ClayDiskCache.Restart(enabled: true);
        ClayDiskCache.Prepare();
        SpareRoom.RoomOf = _ => new(long.MaxValue, 4096, freeFiles);
        var mesh = Request();
        Assert.True(mesh.TriangleCount > 0);
        mesh.DestroyNow();
        Assert.Equal(written, File.Exists(ClayDiskCache.PathOf(_key)));
    }

    /// <summary>
    /// Exactly 8 MiB free leaves nothing beyond the reserve, so no folder is made and PathOf
    /// returns null. The mesh still comes from memory, and clearing out older builds does not
    /// depend on the room.
    /// </summary>
    [Fact]
    public void A_builds_folder_is_not_made_without_room_to_spare_and_the_older_builds_go_all_the_same()
    {
        Directory.CreateDirectory(Path.Combine(App.DataFolder, "clay-0.0.1-1"));
        SpareRoom.RoomOf = _ => new(8 << 20, 1, null);
        Assert.True(RequestInNewRun().TriangleCount > 0);
        Assert.Null(ClayDiskCache.PathOf(_key));
        Assert.Empty(Directory.GetDirectories(App.DataFolder, "clay-*"));
    }

    [Fact]
    public void The_room_that_an_older_builds_folder_frees_goes_to_this_builds_cache()
    {
        var older = Directory.CreateDirectory(Path.Combine(App.DataFolder, "clay-0.0.1-1")).FullName;
        // The reported room grows from 8 to 9 MiB only when the older folder is gone, so the test
        // passes only if the cleanup comes before the measuring.
        SpareRoom.RoomOf = _ => new(Directory.Exists(older) ? 8 << 20 : 9 << 20, 1, null);
        RequestInNewRun();
        Assert.False(Directory.Exists(older));
        Assert.True(File.Exists(ClayDiskCache.PathOf(_key)));
    }

    [Fact]
    public void A_killed_writes_draft_goes_at_the_next_start_and_a_write_that_fails_but_not_for_space_keeps_the_cache_writing()
    {
        ClayDiskCache.Restart(enabled: true);
        ClayDiskCache.Prepare();
        // Built like the cache's own draft names, the mesh path followed by a unique part and the
        // draft suffix, so that the cleanup at the start recognises it.
        var killed = $"{ClayDiskCache.PathOf(_key)}.{Guid.NewGuid():N}{Files.DraftSuffix}";
        File.WriteAllText(killed, "half");
        ClayDiskCache.Restart(enabled: true);
        ClayDiskCache.Prepare();
        Assert.False(File.Exists(killed));

        var folder = Path.GetDirectoryName(ClayDiskCache.PathOf(_key))!;
        // Without its folder the write fails for a reason other than space. The cache must go on
        // trying, and the next mesh is stored once the folder is back.
        Directory.Delete(folder, recursive: true);
        Request().DestroyNow();
        Directory.CreateDirectory(folder);
        ClayLook.Sculpted(_key + "|later", MakeBall, 0.1f).DestroyNow();
        Assert.True(File.Exists(ClayDiskCache.PathOf(_key + "|later")));
    }

    [Theory]
    [MemberData(nameof(NotAFile.Kinds), MemberType = typeof(NotAFile))]
    [UnsupportedOSPlatform("windows")]
    public async Task What_stands_in_a_meshs_place_and_is_no_file_is_not_waited_on_and_the_mesh_made_anew_takes_its_place(string kind)
    {
        ClayDiskCache.Restart(enabled: true);
        ClayDiskCache.Prepare();
        var path = ClayDiskCache.PathOf(_key)!;
        NotAFile.Make(path, kind);

        // Opening a pipe that nobody writes to blocks, so the load runs on another thread with a
        // time limit; a hang then fails the test instead of stopping the run.
        Assert.Null(await Task.Run(() => ClayDiskCache.LoadFrom(path)).WaitAsync(Stuck));
        Request().DestroyNow();
        Assert.Equal(1, _made);
        Assert.Equal(FileAttributes.Normal, File.GetAttributes(path) & ~FileAttributes.ReadOnly);

        // The count stays at 1, so a readable mesh file now stands where the other thing was.
        RequestInNewRun();
        Assert.Equal(1, _made);
    }

    [Theory]
    [MemberData(nameof(NotAFile.Kinds), MemberType = typeof(NotAFile))]
    [UnsupportedOSPlatform("windows")]
    public async Task A_stamp_that_is_no_file_is_not_waited_on_and_the_builds_folder_is_made_anew(string kind)
    {
        RequestInNewRun();
        var stamp = Path.Combine(App.DataFolder, $"clay-{App.Version}-1", "build.txt");
        var written = File.ReadAllText(stamp);
        File.Delete(stamp);
        NotAFile.Make(stamp, kind);

        ClayDiskCache.Restart(enabled: true);
        await Task.Run(ClayDiskCache.Prepare).WaitAsync(Stuck);
        // The stamp gets its old text back, but the mesh from the first run is gone with the old
        // folder. That is why the clay is built a second time, and the run after that reads it
        // from disk.
        Assert.Equal(written, File.ReadAllText(stamp));
        Assert.Equal(["build.txt"], Directory.GetFileSystemEntries(Path.GetDirectoryName(stamp)!).Select(Path.GetFileName));

        Request().DestroyNow();
        RequestInNewRun();
        Assert.Equal(2, _made);
    }

    /// <summary>
    /// Whatever holds the build's folder name must give way to a real folder. Where it is a link,
    /// only the link may be removed: the folder it leads to keeps its file.
    /// </summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("file")]
    [InlineData("link to another folder")]
    [UnsupportedOSPlatform("windows")]
    public void A_builds_folder_or_an_older_ones_name_that_holds_no_folder_of_its_own_goes_by_its_name_alone(string kind)
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(App.DataFolder, "elsewhere")).FullName;
        File.WriteAllText(Path.Combine(elsewhere, "keep.txt"), "the player's");
        var folder = Path.Combine(App.DataFolder, $"clay-{App.Version}-1");
        var older = Path.Combine(App.DataFolder, "clay-0.0.1-1");
        Directory.CreateSymbolicLink(older, elsewhere);
        if (kind == "file") File.WriteAllText(folder, "in the way");
        else if (kind == "pipe") NotAFile.Make(folder, kind);
        else Directory.CreateSymbolicLink(folder, elsewhere);

        RequestInNewRun();
        // Exact equality also rules out a link to a folder, which would carry a further attribute.
        Assert.Equal(FileAttributes.Directory, File.GetAttributes(folder));
        Assert.False(Path.Exists(older));
        Assert.Equal(["keep.txt"], Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName));
        RequestInNewRun();
        Assert.Equal(1, _made);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_of_the_players_linked_in_for_a_build_is_neither_read_nor_emptied_and_an_older_builds_links_lead_nowhere()
    {
        // The player's folder holds what this build's folder would, a stamp and a mesh, and a file that looks like a draft.
        var folder = Path.Combine(App.DataFolder, $"clay-{App.Version}-1");
        RequestInNewRun();
        var theirs = Path.Combine(App.DataFolder, "elsewhere");
        // The folder keeps a valid stamp and mesh as it moves, so only the link itself can be the
        // reason to reject it.
        Directory.Move(folder, theirs);
        File.WriteAllText(Path.Combine(theirs, "notes" + Files.DraftSuffix), "the player's");
        // Names together with contents, sorted, so that a file added, removed or rewritten shows
        // up in the comparison.
        string[] Theirs() => [.. Directory.GetFileSystemEntries(theirs).Select(entry => $"{Path.GetFileName(entry)} {File.ReadAllText(entry)}").Order()];
        var before = Theirs();
        Directory.CreateSymbolicLink(folder, theirs);
        var older = Directory.CreateDirectory(Path.Combine(App.DataFolder, "clay-0.0.1-1")).FullName;
        // Deleting the older folder with all it holds must remove this link and not go through it.
        Directory.CreateSymbolicLink(Path.Combine(older, "inside"), theirs);

        RequestInNewRun();
        // A count of 2 shows that the valid mesh behind the link was not read. The last run reads
        // from the new real folder, so the count stays there.
        Assert.Equal(2, _made);
        Assert.Null(new DirectoryInfo(folder).LinkTarget);
        Assert.False(Path.Exists(older));
        Assert.Equal(before, Theirs());
        RequestInNewRun();
        Assert.Equal(2, _made);
    }

    /// <summary>
    /// The link must be replaced even when it leads to a perfectly good mesh. In the third case its
    /// target does not exist, and writing through the link would create it, so the folder must stay
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("a file that is no mesh")]
    [InlineData("a mesh")]
    [InlineData("a file not made yet")]
    [UnsupportedOSPlatform("windows")]
    public void A_mesh_file_that_is_a_link_is_not_read_but_replaced_by_the_mesh_and_what_it_leads_to_stays_as_it_was(string leadsTo)
    {
        ClayDiskCache.Restart(enabled: true);
        ClayDiskCache.Prepare();
        var path = ClayDiskCache.PathOf(_key)!;
        var theirs = Path.Combine(Directory.CreateDirectory(Path.Combine(App.DataFolder, "elsewhere")).FullName, "notes.txt");
        if (leadsTo == "a file that is no mesh") File.WriteAllText(theirs, "the player's");
        // The ball is built directly and not with MakeBall, so that _made counts only what the
        // cache asks for.
        if (leadsTo == "a mesh") ClayDiskCache.SaveTo(theirs, new Clay().Ball(Vector3.Zero, 0.3f, new Color(1, 0.5f, 0)).BuildData(0.1f));
        var kept = File.Exists(theirs) ? File.ReadAllBytes(theirs) : null;
        File.CreateSymbolicLink(path, theirs);

        Request().DestroyNow();
        Assert.Equal(1, _made);
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(kept is null ? [] : ["notes.txt"], Directory.GetFileSystemEntries(Path.GetDirectoryName(theirs)!).Select(Path.GetFileName));
        if (kept is not null) Assert.Equal(kept, File.ReadAllBytes(theirs));

        RequestInNewRun();
        Assert.Equal(1, _made);
    }

    [Fact]
    public void A_mesh_file_larger_than_any_mesh_is_neither_written_nor_read()
    {
        var path = Path.Combine(App.DataFolder, "huge.mesh");
        // SetLength gives the file its size without writing data. One byte over the limit is
        // enough for it to be refused, and deleted as well.
        using (var huge = File.Create(path)) huge.SetLength(ClayDiskCache.MaxMeshBytes + 1);
        Assert.Null(ClayDiskCache.LoadFrom(path));
        Assert.False(File.Exists(path));

        // The vertices alone still fit the limit at 28 bytes each, but the 8 bytes of counts push
        // the file over it. One vertex fewer saves 28 bytes and brings it under.
        var vertices = ClayDiskCache.MaxMeshBytes / 28;
        var data = new Clay.MeshData();
        data.vertices.AddRange(Enumerable.Repeat(Vector3.Zero, vertices));
        data.normals.AddRange(Enumerable.Repeat(Vector3.Up, vertices));
        data.colors.AddRange(Enumerable.Repeat(new Color32(1, 2, 3, 4), vertices));
        ClayDiskCache.SaveTo(path, data);
        Assert.False(File.Exists(path));
        data.vertices.RemoveAt(0);
        ClayDiskCache.SaveTo(path, data);
        Assert.Equal(8 + 28 * (vertices - 1), new FileInfo(path).Length);
    }

    /// <summary>
    /// The file holds room for 3 vertices and 3 indices. Refused are an index outside the vertices,
    /// an index count that is no multiple of 3, and counts that are negative or larger than the
    /// file. 0x40000002 is a multiple of 3, and times 4 it wraps to 8 in 32 bits, so the sizes need
    /// wider arithmetic.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 2, true)]
    [InlineData(0, 0, 0, true)]
    [InlineData(3, 3, 3, false)]
    [InlineData(3, 3, -1, false)]
    [InlineData(0, 3, 0, false)]
    [InlineData(3, 2, 0, false)]
    [InlineData(3, 6, 0, false)]
    [InlineData(-1, 3, 0, false)]
    [InlineData(int.MaxValue, 3, 0, false)]
    [InlineData(3, 0x40000002, 0, false)]
    public void A_file_is_read_only_when_its_counts_and_indices_fit(int vertices, int indices, int lastIndex, bool readable)
    {
        int[] words = [vertices, indices, .. new int[3 * 7], 0, 1, lastIndex];
        var path = Path.Combine(App.DataFolder, "made-up.mesh");
        File.WriteAllBytes(path, [.. words.SelectMany(BitConverter.GetBytes)]);
        Assert.Equal(readable, ClayDiskCache.LoadFrom(path) is not null);
    }

    [Fact]
    public void A_cut_or_scrambled_file_is_a_miss_or_a_mesh_that_is_safe_to_draw()
    {
        var path = Path.Combine(App.DataFolder, "scrambled.mesh");
        ClayDiskCache.SaveTo(path, MakeBall().BuildData(0.1f));
        var whole = File.ReadAllBytes(path);
        var random = new Random(5);

        // The step is 1 byte for the first 50 lengths and then grows with the length, so the
        // counts are cut at each byte while long files stay quick.
        for (var length = 0; length < whole.Length; length += 1 + (length / 50)) Assert.Null(Read(whole[..length]));
        for (var round = 0; round < 400; round++)
        {
            byte[] file = [.. whole];
            // Even rounds hit only the 8 bytes of the two counts, where damage matters most, and
            // odd rounds hit any byte.
            for (var hit = 0; hit < 3; hit++) file[random.Next(round % 2 == 0 ? 8 : file.Length)] = (byte)random.Next(256);
            if (Read(file) is { } data) Assert.All(data.triangles, index => Assert.InRange(index, 0, data.vertices.Count - 1));
        }

        Clay.MeshData? Read(byte[] file)
        {
            File.WriteAllBytes(path, file);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var data = ClayDiskCache.LoadFrom(path);
            // The limit follows the size of the undamaged file, so a scrambled count must not lead
            // to a large allocation.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 10L * whole.Length + 100_000);
            return data;
        }
    }

    public override void Dispose()
    {
        Files.CreateDraft = _realDrafts;
        SpareRoom.RoomOf = _realRoom;
        ClayDiskCache.Restart(enabled: false);
        base.Dispose();
    }

    /// <summary>
    /// Destroying the mesh keeps it from being handed out again from memory, so the next run has to
    /// look on disk. The arrays of the returned mesh are still compared by the tests.
    /// </summary>
    private Mesh RequestInNewRun()
    {
        ClayDiskCache.Restart(enabled: true);
        var mesh = Request();
        mesh.DestroyNow();
        return mesh;
    }

    private Mesh Request() => ClayLook.Sculpted(_key, MakeBall, 0.1f);

    private Clay MakeBall()
    {
        Interlocked.Increment(ref _made);
        return new Clay().Ball(Vector3.Zero, 0.3f, new Color(1, 0.5f, 0));
    }
}
