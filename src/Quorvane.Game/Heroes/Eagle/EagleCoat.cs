namespace Quorvane;

/// <summary>The eagle's plumage. The names appear in mesh keys.</summary>
public enum EagleCoat
{
    Bald,
    Golden,
    Storm,
}
