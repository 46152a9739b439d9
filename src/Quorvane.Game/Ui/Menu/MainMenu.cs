namespace Quorvane;

[Unbuilt]
public sealed partial class MainMenu : Component
{
    public bool Visible => Node.IsActive;
    public string PanelName => "—";
    public bool ShowcaseActive => false;
    public static MainMenu Create(MatchManager manager) => new SceneObject("MainMenu").Add<MainMenu>();
    public void Show() => Node.SetActive(true);
    public void Hide() => Node.SetActive(false);
    public void Notice(string text, float seconds) { }
    public void RefreshStars() { }
    public void OpenJoin() { }
    public void OpenRooms() { }
}
