namespace Quorvane.Game.Tests;

public class ClayCacheTests : GameTest
{
    private readonly string _key = "test|" + Guid.NewGuid();
    private readonly Func<string, FileStream> _realDrafts = Files.CreateDraft;
    private int _made;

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

        var second = RequestInNewRun();
        Assert.Equal(1, _made);
        Assert.Equal(first.Positions, second.Positions);
        Assert.Equal(first.Normals, second.Normals);
        Assert.Equal(first.Colors, second.Colors);
        Assert.Equal(first.Indices, second.Indices);

        var file = new FileInfo(Path.Combine(App.DataFolder, $"clay-{App.Version}-1", _key.Replace('|', '_') + ".mesh"));
        Assert.Equal(8 + 28 * first.VertexCount + 4 * first.Indices.Length, file.Length);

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
        string[] MeshFiles() => [.. Directory.GetFiles(folder).Select(Path.GetFileName).Where(name => name!.StartsWith("test_", StringComparison.Ordinal))!];

        Files.CreateDraft = FullDisk.Draft;
        Request().DestroyNow();
        Files.CreateDraft = _realDrafts;
        var later = ClayLook.Sculpted(_key + "|later", MakeBall, 0.1f);
        later.DestroyNow();
        Assert.Empty(MeshFiles());

        RequestInNewRun();
        Assert.Equal([ClayDiskCache.FileNameOf(_key)], MeshFiles());
    }

    [Fact]
    public void A_killed_writes_draft_goes_at_the_next_start_and_a_write_that_fails_but_not_for_space_keeps_the_cache_writing()
    {
        ClayDiskCache.Restart(enabled: true);
        ClayDiskCache.Prepare();
        var killed = $"{ClayDiskCache.PathOf(_key)}.{Guid.NewGuid():N}{Files.DraftSuffix}";
        File.WriteAllText(killed, "half");
        ClayDiskCache.Restart(enabled: true);
        ClayDiskCache.Prepare();
        Assert.False(File.Exists(killed));

        var folder = Path.GetDirectoryName(ClayDiskCache.PathOf(_key))!;
        Directory.Delete(folder, recursive: true);
        Request().DestroyNow();
        Directory.CreateDirectory(folder);
        ClayLook.Sculpted(_key + "|later", MakeBall, 0.1f).DestroyNow();
        Assert.True(File.Exists(ClayDiskCache.PathOf(_key + "|later")));
    }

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

        for (var length = 0; length < whole.Length; length += 1 + (length / 50)) Assert.Null(Read(whole[..length]));
        for (var round = 0; round < 400; round++)
        {
            byte[] file = [.. whole];
            for (var hit = 0; hit < 3; hit++) file[random.Next(round % 2 == 0 ? 8 : file.Length)] = (byte)random.Next(256);
            if (Read(file) is { } data) Assert.All(data.triangles, index => Assert.InRange(index, 0, data.vertices.Count - 1));
        }

        Clay.MeshData? Read(byte[] file)
        {
            File.WriteAllBytes(path, file);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var data = ClayDiskCache.LoadFrom(path);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 10L * whole.Length + 100_000);
            return data;
        }
    }

    public override void Dispose()
    {
        Files.CreateDraft = _realDrafts;
        ClayDiskCache.Restart(enabled: false);
        base.Dispose();
    }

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
