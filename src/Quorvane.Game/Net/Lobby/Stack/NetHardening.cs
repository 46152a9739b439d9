namespace Quorvane;

/// <summary>What keeps clients from changing the server's scene.</summary>
public static class NetHardening
{
    /// <summary>The line for the server's log. Nothing needs closing: only the server may spawn, and no message loads a scene.</summary>
    public static string LockSceneEvents() => "сцены: в сетевом слое нет событий сцен — клиент не может загрузить сцену, закрывать нечего";
}
