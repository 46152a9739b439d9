using System.Diagnostics;

namespace Quorvane.Testing;

/// <summary>
/// What only the superuser can set up, a file or a link of another user's, and what any other user sets up only as the superuser of
/// a user namespace of its own: a file system of its own, a process that may open any of this user's files.
/// </summary>
public static class Superuser
{
    public static bool IsRunning => Environment.IsPrivilegedProcess;

    /// <summary>
    /// What <c>unshare</c> is given for a child with a mount namespace of its own, which ends with it: the superuser's child needs
    /// nothing more, and any other user's child is the superuser of a user namespace of its own as well, where it may mount.
    /// </summary>
    public static string[] OwnMountNamespace => IsRunning ? ["--mount", "--propagation", "private"] : ["--map-root-user", "--mount", "--propagation", "private"];

    /// <summary>
    /// What a child is started under to have more rights than this process's other children: nothing for the superuser, and for any
    /// other user a user namespace of the child's own, whose superuser it is, and who may therefore open any file of this user's.
    /// </summary>
    public static string[] MoreRights => IsRunning ? [] : ["unshare", "--map-root-user"];

    /// <summary>
    /// What a child is started under to be the first process of a pid namespace of its own, as in a container, whose end takes every
    /// other process of the namespace down with it.
    /// </summary>
    public static string[] OwnPidNamespace => ["unshare", .. IsRunning ? [] : (string[])["--map-root-user"], "--pid", "--fork", "--mount-proc"];

    /// <summary>This process may start a child as the first process of a pid namespace of its own, as <see cref="OwnPidNamespace"/> tells.</summary>
    public static bool CanOwnPidNamespace => PidNamespace.Value;

    /// <summary>This process may mount a file system, in a mount namespace of a child's own that ends with it.</summary>
    public static bool CanMount => Mounting.Value;

    /// <summary>This process may start a child with more rights than its others, as <see cref="MoreRights"/> tells.</summary>
    public static bool CanGiveMoreRights => IsRunning || Unsharing.Value;

    private static readonly Lazy<bool> Mounting = new(() => OperatingSystem.IsLinux() && Succeeds("unshare", [.. OwnMountNamespace, "true"]));

    private static readonly Lazy<bool> PidNamespace = new(() => OperatingSystem.IsLinux() && Succeeds(OwnPidNamespace[0], [.. OwnPidNamespace[1..], "true"]));

    private static readonly Lazy<bool> Unsharing = new(() => OperatingSystem.IsLinux() && Succeeds("unshare", ["--map-root-user", "true"]));

    private static bool Succeeds(string program, string[] arguments)
    {
        try
        {
            using var probe = ChildLauncher.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true });
            probe.WaitForExit();
            return probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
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
    public MountTheoryAttribute() => Skip = Superuser.CanMount ? null : "Needs the right to mount a file system, or a user namespace of its own.";
}

/// <summary>A test with a child that is the first process of a pid namespace of its own, skipped where the system does not let it start one.</summary>
public sealed class PidNamespaceFactAttribute : FactAttribute
{
    public PidNamespaceFactAttribute() =>
        Skip = Superuser.CanOwnPidNamespace ? null : "Needs a pid namespace of its own: the superuser, or a user namespace of its own in which to be it.";
}

/// <summary>A test with a child that has more rights than its others, skipped where the system gives it none.</summary>
public sealed class MoreRightsFactAttribute : FactAttribute
{
    public MoreRightsFactAttribute() => Skip = Superuser.CanGiveMoreRights ? null : "Needs the superuser, or a user namespace of its own.";
}
