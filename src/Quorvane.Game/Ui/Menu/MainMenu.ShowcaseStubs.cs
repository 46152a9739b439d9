/*
 * Holds the showcase node, which Show activates and Hide deactivates along with the menu, and the
 * star label and hero filter. The methods around them have empty bodies, except the one that
 * switches the node off while the menu is being built.
 */
namespace Quorvane;

public sealed partial class MainMenu
{
    [Unbuilt] public void OpenHeroes() { }
    [Unbuilt] public void OpenSkins() { }
    [Unbuilt] private void BuildSpinArea() { }
    [Unbuilt] private void BuildHeroes() { }
    [Unbuilt] private void BuildHeroPage() { }
    [Unbuilt] private void BuildSkins() { }
    [Unbuilt] private void RefreshCollection() { }
    [Unbuilt] private void RefreshPage() { }
    [Unbuilt] private void TickCollection() { }
    [Unbuilt] private void SetModel(HeroDef hero, Outfit outfit) { }
    [Unbuilt] private void ShowShowcaseHat(SkinDef? hat) { }
    [Unbuilt] private void SpinModel() { }
    [Unbuilt] private void PlaceCamera() { }
    [Unbuilt] private void ReleaseCamera() { }
    [Unbuilt] private void CancelTrick() { }
    [Unbuilt] private void RefreshSkins() { }
    [Unbuilt] private void ShowModel(bool shown) { }
    [Unbuilt] private void BuildShowcase() => _showcase.SetActive(false);

    private readonly SceneObject _showcase = new("Showcase");
    /// <summary>
    /// RefreshStars tests this with Exists() before writing, so a null label is skipped.
    /// </summary>
    private readonly Quorvane.Engine.Ui.UiLabel? _skinStars = null;
    /// <summary>
    /// Starts as All, the enum's zero value, so reordering HeroFilter would change the default.
    /// </summary>
    private HeroFilter _filter;

    public enum HeroFilter { All, Mine, New }

    public HeroFilter Filter => _filter;
    public bool ShowcaseActive => _showcase.IsActive;
}

[Unbuilt]
public static partial class MenuStadium
{
    public static void ApplyMood() { }
    public static void RestoreMood() { }
}
