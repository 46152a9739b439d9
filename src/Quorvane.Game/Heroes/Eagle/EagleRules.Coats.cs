namespace Quorvane;

public static partial class EagleRules
{
    public static EagleCoat CoatOf(string? skinId) => skinId switch
    {
        "eagle.golden" => EagleCoat.Golden,
        "eagle.storm" => EagleCoat.Storm,
        _ => EagleCoat.Bald,
    };
}
