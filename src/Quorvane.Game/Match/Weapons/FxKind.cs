namespace Quorvane;

/// <summary>The look of an explosion or a strike.</summary>
public enum FxKind
{
    Fire,
    Ice,
    Bite,
    Spring,
    Apple,
    Slam,
    Venom,
    Chomp,
    Claws,
    Stink,
    Blood,
}
