namespace Quorvane;

// A bot knows its tactics by its weapons, so heroes that share a kind of super share them: the hamster plays as a hedgehog.
public sealed partial class BotController
{
    private const int NoSlot = -1;

    private bool BullBot => Super.kind == ShotKind.Ram;
    private bool BulldogBot => Super.kind == ShotKind.Bark;
    private bool EagleBot => Super.DropsBombs;
    private bool GiraffeBot => Weapons[0].IsGiraffe || Weapons[1].IsGiraffe;
    private bool GorillaBot => Weapons[0].IsGorilla || Weapons[1].IsGorilla;
    private bool HedgehogBot => Super.kind == ShotKind.Roll;
    private bool LeopardBot => Super.kind == ShotKind.Hunt;
    private bool MonkeyBot => Super.kind == ShotKind.Skyfall;
    private bool MosquitoBot => Super.kind == ShotKind.MosquitoHunt;
    private bool OwlBot => Super.kind == ShotKind.Raid;
    private bool PandaBot => Super.kind == ShotKind.Mill;
    private bool ScorpionBot => Super.kind == ShotKind.ClawRush;
    private bool SkunkBot => Fighter.hero?.look == HeroLook.Skunk;

    /// <summary>The snake.</summary>
    private bool Melee => Weapons[0].IsSnake;

    private bool MeleeHero => Weapons[0].IsJab || Weapons[1].IsJab;

    /// <summary>Fights at arm's length: the chameleon, the giraffe, the gorilla and the panda.</summary>
    private bool ChameleonBot =>
        (Weapons[0].UsesMelee || Weapons[1].UsesMelee) && !(HedgehogBot || EagleBot || BulldogBot || OwlBot || LeopardBot || BullBot);

    private BombSpec[] Weapons => Fighter.bombs.regular;

    private BombSpec Super => Fighter.bombs.super;

    /// <summary>The slot of the first regular weapon of that kind, or <see cref="NoSlot"/>.</summary>
    private int HookIndex(ShotKind kind) => Weapons[0].kind == kind ? 0 : Weapons[1].kind == kind ? 1 : NoSlot;

    /// <summary>The slot of the weapon of that kind, and the other one.</summary>
    private (int Named, int Other) Slots(ShotKind kind) => Weapons[1].kind == kind ? (1, 0) : (0, 1);
}
