using Quorvane.Engine.Ui;

namespace Quorvane;

/// <summary>The widgets of one row in the list of open rooms.</summary>
internal sealed record RoomRowView(
    SceneObject root, UiButton button, UiImage badgeBack, UiLabel badge, UiLabel level, UiLabel mode, UiLabel players);
