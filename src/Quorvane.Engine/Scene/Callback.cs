namespace Quorvane.Engine.Scene;

/// <summary>The callbacks of a <see cref="Component"/>.</summary>
internal enum Callback
{
    Create,
    Enable,
    Start,
    Update,
    LateUpdate,
    Disable,
    Destroy,
}
