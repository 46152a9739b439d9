namespace Quorvane;

/// <summary>What <see cref="ScreenGuard"/> does about the menu and the HUD.</summary>
public enum ScreenFix
{
    None,
    HideMenu,
    DestroyHuds,
}
