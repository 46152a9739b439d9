namespace Quorvane;

/// <summary>Hosts the download routine, and tells the installer when the player comes back from the system's settings.</summary>
public sealed class UpdateRunner : Component
{
    protected override void OnEnable() => App.FocusChanged += UpdateInstaller.OnFocus;

    protected override void OnDisable() => App.FocusChanged -= UpdateInstaller.OnFocus;
}
