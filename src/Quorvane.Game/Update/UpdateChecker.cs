/*
 * Takes requests for a check and returns at once, whatever force says.
 */
namespace Quorvane;

[Unbuilt]
public static class UpdateChecker
{
    public static void CheckSoon(bool force) { }
}
