namespace Quorvane.Workbench;

/// <summary>Something that the workbench can be asked for by name.</summary>
internal interface IJob
{
    string Name { get; }
}
