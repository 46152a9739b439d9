/*
 * Assembles the menu statue of a hero from a menu model and the hero's battle data. BuildStatue
 * merges both into one shape, makes the pivots and the rig, and then hangs on it the mesh parts,
 * the weapon, the wings, the prop and the cape. The weapon helpers take the hand's place from the
 * fighter model at rest, and add nothing when that model or its hand node is missing.
 */
namespace Quorvane;

// A menu statue as a rig. It has no joints and only breathes; its gear is placed once, where the battle statue holds it.
public static partial class HeroVisuals
{
    /// <summary>
    /// Where the slingshot's bands meet, in the weapon's own space.
    /// </summary>
    private static readonly Vector3 SlackPouch = new(0, 0.15f, -0.06f);

    /// <summary>The body plan of a hero's battle model in its free outfit.</summary>
    public static HeroBody BattleShape(HeroDef hero) => hero.look switch
    {
        HeroLook.Raccoon => RaccoonModel.Shape(),
        HeroLook.Snake => new HeroBody(),
        _ => SculptFor(hero.look, null, null).body,
    };

    private static HeroRig BuildStatue(HeroDef hero, SceneObject? parent, Outfit outfit, MenuModels.Entry entry)
    {
        var shape = MenuShape(entry.model, BattleShape(hero));
        var root = new SceneObject("Visual", parent);
        var body = ClayLook.Pivot("Body", root, shape.Hips);
        // The head hangs from the body, whose pivot is already at the hips, so the hips are
        // subtracted to avoid counting them twice.
        var head = ClayLook.Pivot("Head", body, shape.NeckBase - shape.Hips);
        var rig = root.Add(new HeroRig(hero, shape, outfit, body, head) { statue = true });

        foreach (var part in entry.model.parts.Values) AddMenuPart(rig, entry, part);
        if (shape.gear is GearStyle.Bow or GearStyle.Slingshot) StatueBow(rig);
        if (shape.gear == GearStyle.Rapier) StatueRapier(rig);
        if (hero.look == HeroLook.Mosquito && StatueFighter.Of(hero.id) is { } fighter)
            AddMarkedWings(rig, fighter.Model, shape.Hips, mosquito: true);

        AddProp(rig, null);
        AddCape(rig).baseAngle = shape.capeAngle;
        rig.Ready();
        return rig;
    }

    /// <summary>
    /// Proportions come from the menu model; gear, cape, scarf and colours come from the battle
    /// shape. HeadRadius is not a place: its local position holds the three radii, so its parents
    /// are left out. A model lacking any of the nodes named here throws.
    /// </summary>
    private static HeroBody MenuShape(BlenderModel model, HeroBody battle) => new()
    {
        hipY = model.RestPosition("Body").Y,
        neckY = model.RestPosition("Head").Y,
        head = model.RestPosition("HeadCenter"),
        headRadii = model.nodeByName["HeadRadius"].position,
        capeAnchor = model.RestPosition("CapeAnchor"),
        gear = battle.gear,
        capeLength = battle.capeLength,
        capeTop = battle.capeTop,
        capeBottom = battle.capeBottom,
        capeLift = battle.capeLift,
        capeAngle = battle.capeAngle,
        scarfRadius = battle.scarfRadius,
        fur = battle.fur,
        paw = battle.paw,
    };

    private static void AddMenuPart(HeroRig rig, MenuModels.Entry entry, BlenderModel.Part part)
    {
        var gloves = WeaponSkin(rig);
        // Only a part with main-colour vertices gets a repainted mesh, cached under the glove
        // skin's id. A part masked only for accent or team keeps its own colours.
        var mesh = part.mask.Contains(BlenderModel.MaskMain) ? entry.model.Recolored(part.name, gloves.id, GlovePaint(gloves)) : part.Mesh;

        // A menu statue's scarf is part of its texture, and stays blue in every look.
        var material = entry.material;
        // Both must hold: the outfit has a recolouring, and it applies to this part. Otherwise the
        // entry's material is used as it is.
        if (StatueFighter.RecolorOf(rig.hero, rig.outfit) is { } table && StatueFighter.RecolorsPart(part))
            material = StatueFighter.Recolored(material, table, entry.recolored, material.Name + "_" + table.Name, keepBlue: true);
        // Every part hangs from the body with no offset, whichever node it names; the head pivot
        // carries none of them.
        ClayLook.Part(part.name, rig.body, mesh, Vector3.Zero, material);
    }

    private static void StatueBow(HeroRig rig)
    {
        if (StatueFighter.Of(rig.hero.id) is not { } fighter || !fighter.Model.HasNode("HandL")) return;
        // The grip lies gloveL down the hand's own Y axis, taken into model space by the rest
        // matrix. The weapon is a child of the body, so the hips come off: a grip at height 0.9
        // over hips at 0.5 is placed at 0.4.
        var grip = fighter.Model.RestMatrix("HandL").MapPoint(V(0, -fighter.Arms().gloveL, 0));
        var bow = AddWeapon(rig, "Bow", rig.body, grip - rig.shape.Hips);
        bow.LocalRotation = Quaternion.Euler(10, -20, 30);

        // A bow's halves meet midway between the tips and so form one straight string; a
        // slingshot's bands hang to the pouch.
        var (tipA, tipB, meeting) = rig.style == GearStyle.Bow
            ? (HeroGear.BowTipTop, HeroGear.BowTipBottom, (HeroGear.BowTipTop + HeroGear.BowTipBottom) / 2)
            : (HeroGear.SlingTipLeft, HeroGear.SlingTipRight, SlackPouch);
        // The ends are world points taken from the bow's pose, so this must follow its placing and
        // turning.
        NewString(rig, "BandA").Stretch(bow.PointToWorld(tipA), bow.PointToWorld(meeting));
        NewString(rig, "BandB").Stretch(bow.PointToWorld(tipB), bow.PointToWorld(meeting));
    }

    private static void StatueRapier(HeroRig rig)
    {
        if (StatueFighter.Of(rig.hero.id) is not { } fighter || !fighter.Model.HasNode("HandR")) return;
        // Found as for the bow, but from the right hand and its glove length.
        var grip = fighter.Model.RestMatrix("HandR").MapPoint(V(0, -fighter.Arms().gloveR, 0));
        AddWeapon(rig, "Weapon", rig.body, grip - rig.shape.Hips).LocalRotation = HeroRig.StatueRapierRest;
        AddMarkedWings(rig, fighter.Model, rig.shape.Hips, mosquito: false);
    }
}
