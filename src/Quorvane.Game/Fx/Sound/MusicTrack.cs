/*
 * Names the looping tracks that Music crossfades between; None has no clip.
 */
namespace Quorvane;

public enum MusicTrack
{
    None,
    Menu,
    Battle,
}
