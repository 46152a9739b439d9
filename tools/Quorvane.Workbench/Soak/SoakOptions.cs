namespace Quorvane.Workbench;

/// <summary>The command line of a soak. Each kind reads the options that it has a use for.</summary>
/// <param name="Jobs">Processes that play at once.</param>
/// <param name="Lap">Matches after which the same line-ups come again.</param>
/// <param name="Minutes">Of game time.</param>
internal sealed record SoakOptions(int? Matches = null, int Seed = 1, int Jobs = 1, int Lap = 10, int Minutes = 10)
{
    /// <summary>Null for a command line that makes no sense.</summary>
    public static SoakOptions? Parse(string[] arguments) => arguments switch
    {
        [] => new SoakOptions(),
        [var name, var text, .. var rest] when int.TryParse(text, out var value) && Parse(rest) is { } options => (name, value) switch
        {
            ("--matches", > 0) => options with { Matches = value },
            ("--seed", >= 0) => options with { Seed = value },
            ("--jobs", > 0) => options with { Jobs = value },
            ("--lap", > 0) => options with { Lap = value },
            ("--minutes", > 0) => options with { Minutes = value },
            _ => null,
        },
        _ => null,
    };
}
