using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>Watches web requests from the frame loop, so that whoever awaits one resumes on the main thread.</summary>
public sealed class RoomsRunner : Component
{
    private static RoomsRunner? _instance;

    public static RoomsRunner Instance => _instance.Exists() ? _instance : _instance = new SceneObject("RoomsClient").Add<RoomsRunner>();

    /// <summary>Sends the request and signals its end, also when it could not begin.</summary>
    public static IEnumerator<Wait> Send(HttpExchange request, TaskCompletionSource done)
    {
        if (!request.Start()) Log.Info($"[NET][HTTP] запрос не начался: {request.Error}");
        while (!request.IsDone) yield return Wait.Frame;
        done.SetResult();
    }
}
