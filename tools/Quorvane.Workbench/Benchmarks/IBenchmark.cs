namespace Quorvane.Workbench;

/// <summary>Measures something and reports each figure under a name that ends in its unit.</summary>
internal interface IBenchmark : IJob
{
    void Run(Action<string, double> report);
}
