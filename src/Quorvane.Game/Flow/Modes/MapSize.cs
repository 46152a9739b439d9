namespace Quorvane;

/// <summary>The class of arena a mode is played on. The names seed the generator: renaming one changes its arenas.</summary>
public enum MapSize
{
    Standard,
    Large,
    Square5,
    Square10,
    Training,
}
