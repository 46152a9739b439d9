/*
 * Declares panel methods of MainMenu with empty bodies, several of which the constructor, Show and
 * OnDestroy call in a fixed order. The preset online mode is the only state here.
 */
namespace Quorvane;

public sealed partial class MainMenu
{
    /// <summary>
    /// While this is null, LevelsBack goes to OpenOnlineModes in the online flow, otherwise to
    /// OpenOnline.
    /// </summary>
    private ModeDef? _presetOnlineMode;

    public ModeDef? PresetOnlineMode => _presetOnlineMode;

    [Unbuilt] public void OpenJoin() { }
    [Unbuilt] public void OpenRooms() { }
    [Unbuilt] private void BuildModes() { }
    [Unbuilt] private void BuildLevels() { }
    [Unbuilt] private void BuildSettings() { }
    [Unbuilt] private void BuildOnlinePanels() { }
    [Unbuilt] private void BuildUpdate() { }
    [Unbuilt] private void RefreshUpdate() { }
    [Unbuilt] private void DestroyUpdate() { }
    [Unbuilt] private void DestroyOnline() { }
    [Unbuilt] private void OpenCamera() { }
    [Unbuilt] private void OpenFriend() { }
    [Unbuilt] private void OpenModes() { }
    [Unbuilt] private void StartTraining() { }
}
