using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;

namespace Quorvane;

/// <summary>Keeps meshed clay on the device, one file per key, so that only the first run of a build pays for meshing.</summary>
public static class ClayDiskCache
{
    public const int Format = 1;

    private const string StampFile = "build.txt";
    private const int HeaderBytes = 8;
    private const int VertexBytes = 28;

    /// <summary>The largest mesh file read or written: the largest mesh of the game fills under half a megabyte.</summary>
    public const int MaxMeshBytes = 8 << 20;

    /// <summary>The stamp is one line of two identifiers.</summary>
    private const int MaxStampBytes = 1024;

    private static bool _prepared;
    private static string? _dir;
    private static volatile bool _writesStopped;

    /// <summary>On in the game itself, and in tools that time it as a player sees it; tests must always see what the code makes now.</summary>
    public static bool Enabled { get; internal set; } = Assembly.GetEntryAssembly()?.GetName().Name == "Quorvane";

    /// <summary>Changes whenever the code that shapes the meshes does, also under one version number.</summary>
    private static string BuildStamp => $"{typeof(Clay).Module.ModuleVersionId} {typeof(Mesh).Module.ModuleVersionId}";

    /// <summary>Sets this build's folder up and removes those of other builds. Main thread, before any job starts.</summary>
    public static void Prepare()
    {
        if (_prepared || !Enabled) return;
        _prepared = true;
        try
        {
            var folder = Path.Combine(App.DataFolder, $"clay-{App.Version}-{Format}");
            // Older builds' folders go first: the room that they free is this build's to claim.
            foreach (var other in Directory.GetDirectories(App.DataFolder, "clay-*"))
                if (other != folder) CacheFiles.Remove(other);
            var claimed = ClaimForThisBuild(folder);
            Files.RemoveLeftDrafts(folder);
            if (claimed) _dir = folder;
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            Log.Warning("[Quorvane] Кэш моделей недоступен: " + exception.Message);
        }
    }

    public static Clay.MeshData? Load(string key) => LoadFrom(PathOf(key));

    public static void Save(string key, Clay.MeshData data) => SaveTo(PathOf(key), data);

    /// <summary>Null while the cache is off.</summary>
    public static string? PathOf(string key) => _dir is { } folder ? Path.Combine(folder, FileNameOf(key)) : null;

    /// <summary>
    /// Null for a file that is missing, unreadable or damaged. What stands there and is no plain file of its own, a link too, is not
    /// read through nor waited on, and is cleared away, so that the mesh made in its place can be saved.
    /// </summary>
    public static Clay.MeshData? LoadFrom(string? path)
    {
        if (path is null) return null;
        try
        {
            var (found, bytes) = CacheFiles.Read(path, MaxMeshBytes);
            return found == RegularFile.Found.File ? Decode(bytes) : null;
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            return null;
        }
    }

    /// <summary>
    /// Writes only while room to spare stays after the file, and nothing more in this process once the disk is full: the space left
    /// belongs to the player's progress. A mesh that is not written is made again on the next run.
    /// </summary>
    public static void SaveTo(string? path, Clay.MeshData data)
    {
        if (path is null || _writesStopped || FileBytes(data) > MaxMeshBytes) return;
        using var room = SpareRoom.Take(Path.GetDirectoryName(Path.GetFullPath(path))!, FileBytes(data));
        if (room is null) return;
        try
        {
            Files.Replace(path, file => Encode(data, file));
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            // The mesh is simply made again on the next run.
            if (Files.IsDiskFull(exception)) _writesStopped = true;
        }
    }

    internal static string FileNameOf(string key) =>
        string.Concat(key.Select(c => char.IsLetterOrDigit(c) || c is '-' or '.' ? c : '_')) + ".mesh";

    /// <summary>Starts over as a new process would, with the cache on or off.</summary>
    internal static void Restart(bool enabled) => (Enabled, _prepared, _dir, _writesStopped) = (enabled, false, null, false);

    /// <summary>
    /// False when the folder is to be made anew and no room to spare stays for it: then the cache is off for the run. A link in the
    /// folder's place, to a folder of the player's too, is taken away by its name and a folder of the game's own made there.
    /// </summary>
    private static bool ClaimForThisBuild(string folder)
    {
        if (CacheFiles.IsOwnFolder(folder, App.DataFolder) && ReadStamp(Path.Combine(folder, StampFile)) == BuildStamp) return true;
        CacheFiles.Remove(folder);
        using var room = SpareRoom.Take(folder, Encoding.UTF8.GetByteCount(BuildStamp), files: 2);
        if (room is null) return false;
        Files.CreateFolder(folder);
        Files.Replace(Path.Combine(folder, StampFile), file => file.Write(Encoding.UTF8.GetBytes(BuildStamp)));
        return true;
    }

    /// <summary>Null for a stamp that is missing, cannot be read or is no plain file of its own: the folder is then made anew.</summary>
    private static string? ReadStamp(string path)
    {
        try
        {
            var (found, stamp) = CacheFiles.Read(path, MaxStampBytes);
            return found == RegularFile.Found.File ? Encoding.UTF8.GetString(stamp) : null;
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            return null;
        }
    }

    private static long FileBytes(Clay.MeshData data) => HeaderBytes + (long)VertexBytes * data.vertices.Count + sizeof(int) * (long)data.triangles.Count;

    private static void Encode(Clay.MeshData data, Stream file)
    {
        var vertices = new StoredVertex[data.vertices.Count];
        for (var i = 0; i < vertices.Length; i++) vertices[i] = new StoredVertex(data.vertices[i], data.normals[i], data.colors[i]);
        file.Write(MemoryMarshal.AsBytes([vertices.Length, data.triangles.Count]));
        file.Write(MemoryMarshal.AsBytes(vertices.AsSpan()));
        file.Write(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(data.triangles)));
    }

    private static Clay.MeshData? Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeaderBytes) return null;
        int vertexCount = MemoryMarshal.Read<int>(file), indexCount = MemoryMarshal.Read<int>(file[sizeof(int)..]);
        if (vertexCount < 0 || indexCount < 0 || indexCount % 3 != 0) return null;
        if (HeaderBytes + (long)VertexBytes * vertexCount + (long)sizeof(int) * indexCount > file.Length) return null;

        var vertices = MemoryMarshal.Cast<byte, StoredVertex>(file[HeaderBytes..])[..vertexCount];
        var indices = MemoryMarshal.Cast<byte, int>(file[(HeaderBytes + VertexBytes * vertexCount)..])[..indexCount];
        foreach (var index in indices)
            if ((uint)index >= vertexCount) return null;

        var data = new Clay.MeshData();
        data.vertices.Capacity = data.normals.Capacity = data.colors.Capacity = vertexCount;
        foreach (var (position, normal, color) in vertices)
        {
            data.vertices.Add(position);
            data.normals.Add(normal);
            data.colors.Add(color);
        }

        data.triangles.AddRange(indices);
        return data;
    }

    private static bool IsFileTrouble(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>A vertex as the file holds it. The file is little-endian, as is every processor that the game runs on.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 4, Size = VertexBytes)]
    private readonly record struct StoredVertex(Vector3 Position, Vector3 Normal, Color32 Color);
}
