namespace Quorvane;

[Unbuilt]
public static class NetServer
{
    public static bool Headless { get; set; }
}
