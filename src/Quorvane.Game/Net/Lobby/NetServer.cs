namespace Quorvane;

[Unbuilt]
public static partial class NetServer
{
    /// <summary>The process has no graphics: everything that is seen or heard returns at once.</summary>
    public static bool Headless { get; set; }

    /// <summary>This process is the match server.</summary>
    public static bool Active { get; set; }
    public static void SetState(string state) { }
}
