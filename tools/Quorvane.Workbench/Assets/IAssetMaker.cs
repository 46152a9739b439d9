namespace Quorvane.Workbench;

/// <summary>Makes one family of the committed resources.</summary>
internal interface IAssetMaker : IJob
{
    void Make(string assetsFolder);
}
