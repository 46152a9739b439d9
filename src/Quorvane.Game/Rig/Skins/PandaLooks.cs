namespace Quorvane;

/// <summary>The panda's two skins, which change its face and manner as well as its staff.</summary>
public static class PandaLooks
{
    public const string Master = "panda.master";
    public const string Angry = "panda.angry";

    public static bool IsAngry(SkinDef? skin) => skin?.id == Angry;
}
