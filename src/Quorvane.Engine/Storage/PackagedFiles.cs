namespace Quorvane.Engine.Storage;

/// <summary>The resources that ship with the game, found by a path without extension such as "Audio/coin".</summary>
public static class PackagedFiles
{
    /// <summary>The largest resource read: the longest piece of music fills six megabytes.</summary>
    public const int MaxBytes = 64 << 20;

    /// <summary>The "assets" folder beside the program or, when it runs from a build folder, the nearest one above it.</summary>
    public static string Root { get; set; } = FindRoot();

    /// <summary>The full name of the resource's file, or null when it is not packaged as a plain file that can be read.</summary>
    public static string? Locate(string path, string extension)
    {
        var file = Path.GetFullPath(Path.Combine(Root, path + extension));
        return file.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) && IsReadableFile(file) ? file : null;
    }

    /// <summary>
    /// The resource's bytes, or null when it is not packaged, or when what stands under its name is no plain file or is larger than
    /// any resource. The extension includes its dot.
    /// </summary>
    public static byte[]? Read(string path, string extension) =>
        Locate(path, extension) is { } file && RegularFile.Read(file, MaxBytes) is (RegularFile.Found.File, var bytes) ? bytes : null;

    private static bool IsReadableFile(string file)
    {
        try
        {
            return RegularFile.IsFile(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var assets = Path.Combine(folder.FullName, "assets");
            if (Directory.Exists(assets)) return assets;
        }

        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
