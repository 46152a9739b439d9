using System.Runtime.CompilerServices;

namespace Quorvane.Testing;

/// <summary>
/// The tests' own temp folder, which goes when they end: every temp file of a test process lies in it, and so does each of every
/// process that it starts, which is given it too. A process that a test kills cannot take away what it made there, as the
/// runtime's sockets of each process. Anyone may make files in it, as in the system's, since tests start copies of the game as a
/// plain user.
/// </summary>
internal static class TestsTemp
{
    private const string Prefix = "quorvane-tests-";

    [ModuleInitializer]
    internal static void Take()
    {
        // A process that a test started, as another copy of the game, is in the folder already: the test process takes it away,
        // after whatever outlives the process that started it.
        var temp = Path.GetFileName(Path.TrimEndingDirectorySeparator(Path.GetTempPath()));
        if (OperatingSystem.IsWindows() || temp.StartsWith(Prefix, StringComparison.Ordinal)) return;
        var folder = Directory.CreateTempSubdirectory(Prefix).FullName;
        File.SetUnixFileMode(folder, (UnixFileMode)0b1_111_111_111);
        Environment.SetEnvironmentVariable("TMPDIR", folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception left) when (left is IOException or UnauthorizedAccessException)
            {
                // What a test left unremovable stays in the system's temp folder, as the test's own.
            }
        };
    }
}
