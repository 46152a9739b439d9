using System.Diagnostics;

namespace Quorvane.Testing;

/// <summary>What only the superuser can set up: a file or a link of another user's, a file system of its own.</summary>
public static class Superuser
{
    public static bool IsRunning => Environment.IsPrivilegedProcess;

    /// <summary>This process may mount a file system, in a mount namespace of a child's own that ends with it.</summary>
    public static bool CanMount => Mounting.Value;

    private static readonly Lazy<bool> Mounting = new(() =>
    {
        if (!OperatingSystem.IsLinux() || !IsRunning) return false;
        try
        {
            using var probe = System.Diagnostics.Process.Start(new ProcessStartInfo("unshare", ["--mount", "true"]) { RedirectStandardError = true })!;
            probe.WaitForExit();
            return probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    });
}

/// <summary>A test that only the superuser can set up, and that is skipped for any other user.</summary>
public sealed class SuperuserFactAttribute : FactAttribute
{
    public SuperuserFactAttribute() => Skip = Superuser.IsRunning ? null : "Needs the superuser.";
}

/// <summary>Cases that only the superuser can set up, and that are skipped for any other user.</summary>
public sealed class SuperuserTheoryAttribute : TheoryAttribute
{
    public SuperuserTheoryAttribute() => Skip = Superuser.IsRunning ? null : "Needs the superuser.";
}

/// <summary>Cases on a file system that the test mounts, skipped where the system does not let it.</summary>
public sealed class MountTheoryAttribute : TheoryAttribute
{
    public MountTheoryAttribute() => Skip = Superuser.CanMount ? null : "Needs the right to mount a file system.";
}
