namespace Quorvane;

[Unbuilt]
public static partial class FxAssets
{
    public static void Init(Material? additive, Material? alpha) { }
}
