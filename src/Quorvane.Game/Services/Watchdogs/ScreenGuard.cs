using System.Diagnostics.CodeAnalysis;

namespace Quorvane;

/// <summary>Keeps the screen sane: no second copy of what there is one of, no menu over a match, no HUD without one.</summary>
public static class ScreenGuard
{
    /// <summary>Inactive ones included.</summary>
    public static List<T> FindAll<T>() where T : Component => World.FindAll<T>(includeInactive: true);

    public static int CountActive<T>() where T : Component => World.FindAll<T>().Count;

    /// <summary>Returns how many of the destroyed were active; only those are logged.</summary>
    public static int DestroyAll<T>(T? keep, string where) where T : Component
    {
        var active = 0;
        foreach (var extra in FindAll<T>().Where(found => found != keep))
        {
            if (extra.Node.IsActive)
            {
                active++;
                DeviceLog.Add($"ОШИБКА: лишний {typeof(T).Name} '{extra.Node.Name}' ({where}) — уничтожаю");
            }

            Kill(extra.Node);
        }

        return active;
    }

    public static bool IsDuplicate<T>([NotNullWhen(true)] T? current, T me) where T : Component => current.Exists() && current != me;

    /// <summary>Switches the object off now and destroys it at the end of the frame.</summary>
    public static void Kill(SceneObject? node)
    {
        if (!node.Exists()) return;
        node.SetActive(false);
        node.Destroy();
    }

    public static ScreenFix Decide(bool menuVisible, bool inMatch, int activeHuds) =>
        activeHuds <= 0 ? ScreenFix.None
        : !inMatch ? ScreenFix.DestroyHuds
        : menuVisible ? ScreenFix.HideMenu
        : ScreenFix.None;

    public static ScreenFix Enforce()
    {
        if (MatchManager.Instance is not { Menu: { } menu } match) return ScreenFix.None;
        var huds = CountActive<Hud>();
        var fix = Decide(menu.Visible, match.InMatch, huds);
        if (fix == ScreenFix.HideMenu)
        {
            DeviceLog.Add($"ОШИБКА: меню видно при идущем матче (HUD {huds}) — прячу меню");
            menu.Hide();
        }
        else if (fix == ScreenFix.DestroyHuds)
        {
            DeviceLog.Add($"ОШИБКА: HUD ({huds}) без матча — уничтожаю");
            DestroyAll<Hud>(keep: null, "сторож");
            if (!menu.Visible && !match.InMatch) menu.Show();
        }

        return fix;
    }
}
