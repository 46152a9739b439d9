/*
 * Builds one scene node per fighter, copying the hero's numbers into a Fighter and adding the
 * components that act on it. Create goes body, Fighter, actions, then looks; Dress reads the
 * BombThrower that AddActions put on the node, so that order matters. On a headless server it
 * returns after the actions, leaving visual null and making no sounds, rings or health bar.
 */
using Quorvane.Engine.Physics;

namespace Quorvane;

/// <summary>Assembles a fighter from a hero. The caller puts it on its spawn point.</summary>
public static class FighterFactory
{
    private static readonly Color FriendBar = new(0.3f, 0.9f, 0.4f);
    private static readonly Color EnemyBar = new(1, 0.3f, 0.25f);

    /// <summary>Without <paramref name="friend"/>, the blue team counts as friends. The local fighter gets a white ring.</summary>
    public static Fighter Create(
        Team team, int side, HeroDef hero, string name,
        Outfit outfit = default, SkinDef? hat = null, bool? friend = null, bool local = false)
    {
        var node = new SceneObject(name);
        // The centre is half the height, so the capsule spans 0 to 1.8 and the node's origin lies
        // at the feet.
        node.Add(new CharacterBody { Height = 1.8f, Radius = 0.45f, Center = new(0, 0.9f, 0), StepOffset = 0.3f, SkinWidth = 0.05f });
        var fighter = node.Add(new Fighter
        {
            team = team,
            side = side,
            hat = hat,
            displayName = name,
            hero = hero,
            maxHealth = hero.maxHealth,
            superPerDamage = hero.superPerDamage,
            superPerDamageTaken = hero.superPerDamageTaken,
            superChargeSeconds = hero.superChargeSeconds,
            iceGrip = hero.iceGrip,
            throwCooldown = hero.throwCooldown,
            aimMoveFactor = hero.aimMoveFactor,
            bombs = hero.MakeLoadout(),
        });
        AddActions(node, hero);
        if (NetServer.Headless) return fighter;

        Dress(fighter, hero, outfit);
        AddRings(fighter, local);
        // Reads as (friend ?? team == Team.Blue) ? FriendBar : EnemyBar. An explicit false
        // therefore gives even a blue fighter the enemy colour.
        HealthBar.Attach(fighter, friend ?? team == Team.Blue ? FriendBar : EnemyBar);
        return fighter;
    }

    private static void AddActions(SceneObject node, HeroDef hero)
    {
        node.Add(new FighterMotor { moveSpeed = hero.moveSpeed });
        node.Add<BombThrower>();
        node.Add<FighterLeap>();
        if (hero.look is HeroLook.Hedgehog or HeroLook.Hamster) node.Add<HedgehogRoll>();
        if (hero.look is HeroLook.Eagle) node.Add<EagleBomber>();
        node.Add(new WallBuilder { cost = hero.wallCost, blockHealth = hero.wallBlockHealth });
    }

    private static void Dress(Fighter fighter, HeroDef hero, Outfit outfit)
    {
        var rig = HeroVisuals.Build(hero, fighter.Node, Palette.Of(fighter.team), outfit);
        fighter.visual = rig.Node;
        // The renderers are gathered again only when Attach hands back something that exists.
        if (HelmetLook.Attach(rig, fighter.hat).Exists()) fighter.RefreshRenderers();
        FighterSounds.Attach(fighter, fighter.Thrower, rig.style);
    }

    private static void AddRings(Fighter fighter, bool local)
    {
        AddRing(fighter, "TeamRing", height: 0.02f, new(1.3f, 0.01f, 1.3f), Palette.Of(fighter.team).WithAlpha(0.55f));
        // Wider than the team disc (1.75 against 1.3) and lower (0.005 against 0.02), so the white
        // shows as a rim around it.
        if (local) AddRing(fighter, "YouRing", height: 0.005f, new(1.75f, 0.006f, 1.75f), Color.White.WithAlpha(0.75f));
    }

    private static void AddRing(Fighter fighter, string name, float height, Vector3 scale, Color color) =>
        Shapes.Make(PrimitiveKind.Cylinder, name, fighter.Node, Vector3.Up * height, scale, color, transparent: true)
            .Require<Renderer>().SortBias = FxShapes.GroundMarkBias;
}
