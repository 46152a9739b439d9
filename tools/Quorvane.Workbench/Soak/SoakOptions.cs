namespace Quorvane.Workbench;

/// <summary>Plays <paramref name="Matches"/> seeds from <paramref name="Seed"/> on, in <paramref name="Jobs"/> processes at once.</summary>
internal sealed record SoakOptions(int Matches = 500, int Seed = 1, int Jobs = 1)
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
            _ => null,
        },
        _ => null,
    };
}
