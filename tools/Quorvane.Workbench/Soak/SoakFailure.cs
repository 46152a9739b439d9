namespace Quorvane.Workbench;

/// <summary>Ends a soak that runs in one world, where nothing after the first fault can be trusted.</summary>
internal sealed class SoakFailure(string fault) : Exception(fault)
{
    public static void ThrowIfAny(string? fault)
    {
        if (fault is not null) throw new SoakFailure(fault);
    }
}
