namespace Quorvane.Workbench;

/// <summary>How a hero is photographed: from so many degrees round and above, and how much of its height shows, from the top.</summary>
internal readonly record struct Sitting(float Yaw = -20, float Pitch = 6, float ShownShare = 1)
{
    public static Sitting Of(HeroDef hero) => hero.id switch
    {
        _ => new(Yaw: -20),
    };
}
