namespace Quorvane.Workbench;

/// <summary>
/// The checkout whose files the workbench reads and remakes. The workbench runs from a build or publish folder inside it, so it is
/// found by going up from the program to the folder that holds the solution, wherever the program was built and whatever the
/// current folder is. Never the files beside the program: those are copies that the next build overwrites.
/// </summary>
internal static class Repository
{
    private const string Marker = "Quorvane.slnx";

    /// <summary>The folder of the solution file.</summary>
    public static string Root { get; } = FindRoot(AppContext.BaseDirectory);

    /// <summary>The committed sounds, fonts, icons, models and portraits.</summary>
    public static string Assets => Path.Combine(Root, "assets");

    /// <summary>The workbench's own sources, such as the icons' drawings.</summary>
    public static string Workbench => Path.Combine(Root, "tools", "Quorvane.Workbench");

    /// <summary>The nearest folder at or above the one given that holds the solution file.</summary>
    public static string FindRoot(string start)
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, Marker))) return folder.FullName;

        throw new DirectoryNotFoundException($"The workbench at '{start}' is not inside a checkout: no folder above it holds {Marker}.");
    }
}
