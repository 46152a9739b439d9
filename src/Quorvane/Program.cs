using Quorvane;
using Quorvane.Desktop;

// Before anything else: a match server's stop relies on signals that a script which started its service may have it ignore.
InheritedSignals.TakeDefaultsWhenAsked();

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
