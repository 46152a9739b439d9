namespace Quorvane.Workbench;

/// <summary>Finds the jobs in this assembly, so that adding one is adding one class.</summary>
internal static class Jobs
{
    public static List<T> All<T>() where T : IJob =>
    [
        .. typeof(Jobs).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
            .Select(Activator.CreateInstance)
            .Cast<T>()
            .OrderBy(job => job.Name, StringComparer.Ordinal),
    ];

    public static string Names<T>() where T : IJob => string.Join('|', All<T>().Select(job => job.Name));
}
