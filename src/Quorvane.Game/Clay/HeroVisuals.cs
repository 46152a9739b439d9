/*
 * Hangs a new HeroRig on a "Visual" object created under the parent.
 */
namespace Quorvane;

[Unbuilt]
public static partial class HeroVisuals
{
    public static HeroRig Build(HeroDef hero, SceneObject parent, Color team, Outfit outfit) => new SceneObject("Visual", parent).Add<HeroRig>();
}
