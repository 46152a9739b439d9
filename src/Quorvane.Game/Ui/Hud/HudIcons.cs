namespace Quorvane;

[Unbuilt]
public static partial class HudIcons
{
    public static Sprite? For(BombSpec? spec, int slot) => null;
}
