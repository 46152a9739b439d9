namespace Quorvane.TestPeer;

/// <summary>
/// The game on the real-time host, as the shipped program runs it, with a frame that hangs once it has begun: it says so, and once
/// more when the process is asked to end, and never ends. Only a repeated signal ends the process then, as the room service's stop of
/// a server that no longer reports does.
/// </summary>
public sealed class HungFrame : Component
{
    /// <summary>Runs the game so, in place of the puppet.</summary>
    public const string Option = "--hang-a-frame";

    public const string Hangs = "the frame hangs";

    public const string Asked = "asked to end in the frame that hangs";

    /// <summary>What its last words say; a frame that hangs keeps them.</summary>
    public const string LastWords = "last words";

    public static int Run(string[] arguments)
    {
        App.Arguments = arguments;
        NetServer.Headless = true;
        var game = GameStartup.Create();
        return new RealTimeHost(window: null).Run(new Startup
        {
            Registration = game.Registration,
            BeforeScene = game.BeforeScene,
            BuildScene = () =>
            {
                game.BuildScene();
                App.LastWords = () => Console.WriteLine(LastWords);
                new SceneObject(nameof(HungFrame)).Add<HungFrame>();
            },
            AfterScene = game.AfterScene,
        });
    }

    protected override void Update(float dt)
    {
        Console.WriteLine(Hangs);
        // The first ask of the game's plain close quits after the frame, which never comes.
        while (!App.IsQuitting) Thread.Sleep(1);
        Console.WriteLine(Asked);
        Thread.Sleep(Timeout.Infinite);
    }
}
