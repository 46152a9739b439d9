/*
 * Translates skin ids to coats and back; a null or unknown id becomes Bald, and so comes back as
 * BaldId.
 */
namespace Quorvane;

public static partial class EagleRules
{
    public static EagleCoat CoatOf(string? skinId) => skinId switch
    {
        GoldenId => EagleCoat.Golden,
        StormId => EagleCoat.Storm,
        _ => EagleCoat.Bald,
    };

    public static string IdOf(EagleCoat coat) => coat switch
    {
        EagleCoat.Golden => GoldenId,
        EagleCoat.Storm => StormId,
        _ => BaldId,
    };
}
