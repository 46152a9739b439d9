using Quorvane;
using Quorvane.Desktop;

// Nothing that the program writes waits for it to be read: a match server's frames go on while its service's terminal is paused.
StandardStreams.NeverWait();
App.Arguments = args;
return App.IsBatchMode || args.Contains(ServerArgs.ServerOption) ? Run(window: null) : RunInWindow();

static int Run(IWindow? window) => new RealTimeHost(window).Run(GameStartup.Create());

// A method of its own, so that a match server never loads the graphics and sound libraries.
static int RunInWindow()
{
    using var window = new DesktopWindow("Quorvane");
    using var speakers = SoundDevice.Open();
    return Run(window);
}
