namespace Quorvane;

/// <summary>Command-line switches and the verbose network log.</summary>
public static class NetDebug
{
    /// <summary>The number of the last verbose line written, counted from 0.</summary>
    private const int LastVerboseLine = 4000;

    private static int _verboseLines;

    public static bool Verbose { get; set; }

    /// <summary>The argument after the first one that equals the name, or null.</summary>
    public static string? Arg(string name) => App.Arguments.SkipWhile(argument => argument != name).ElementAtOrDefault(1);

    public static bool Has(string name) => App.Arguments.Contains(name);

    public static void Log(string text)
    {
        if (!Verbose || _verboseLines > LastVerboseLine) return;
        _verboseLines++;
        Engine.Platform.Log.Info($"[NET][V] {text}");
    }

    /// <summary>Its numbers read the same under any culture.</summary>
    public static void Log(InvariantText text) => Log(text.ToStringAndClear());

    internal static void ResetForTests() => (Verbose, _verboseLines) = (false, 0);
}
