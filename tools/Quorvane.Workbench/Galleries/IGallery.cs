namespace Quorvane.Workbench;

/// <summary>Draws one visual family into PNG files, to be looked at.</summary>
internal interface IGallery : IJob
{
    /// <summary>The filters, when there are any, name the subjects to draw.</summary>
    void Render(string folder, IReadOnlyList<string> filters);
}
