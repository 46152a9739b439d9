/*
 * Starts the built game as a process of its own, with one environment variable set so that no
 * window can open, and checks its output and exit code.
 */
using System.Diagnostics;

namespace Quorvane.Desktop.Tests;

/// <summary>The real program, on a machine where it cannot open its window.</summary>
public sealed class WindowFailureTests : EngineTest
{
    [Theory]
    [InlineData("DISPLAY", "", "there is no display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "the graphics driver does not offer OpenGL 3.3")]
    public async Task The_program_says_why_in_one_line_and_fails(string variable, string value, string reason)
    {
        var ownFolder = new DirectoryInfo(AppContext.BaseDirectory);
        // From X/Tests/debug this leads to X/Quorvane/debug/Quorvane.dll, so the game must be
        // built in the same configuration as the tests.
        var program = Path.Combine(ownFolder.FullName, "..", "..", "Quorvane", ownFolder.Name, "Quorvane.dll");
        using var game = ChildLauncher.Start(new ProcessStartInfo("dotnet", [program])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { [variable] = value, ["QUORVANE_DATA"] = App.DataFolder },
        });
        // Both streams are read before the wait, as a full pipe would block the game and keep it
        // from exiting.
        var (output, errors) = (game.StandardOutput.ReadToEndAsync(), game.StandardError.ReadToEndAsync());
        if (!game.WaitForExit(TimeSpan.FromSeconds(30))) game.Kill();

        // The two streams are joined, so a second line on either of them fails the test.
        Assert.Equal(
            $"Cannot open a window: {reason}. A match server needs none: start it with -qv-server -qv-headless.",
            Assert.Single((await output + await errors).TrimEnd().Split('\n')));
        Assert.Equal(1, game.ExitCode);
    }
}
