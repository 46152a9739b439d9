/*
 * Builds the clay model of a snake hero. BuildSnake makes every clay first, because the meshes are
 * shaded by one another's clays, then hangs each mesh on its joint: coil and body under the root,
 * head on the body, tail on the coil. The face, fangs, scarf and cape go onto the rig once its
 * head and body exist.
 */
namespace Quorvane;

// The snake has no limbs: it stands on a coil, and its skin paints its whole body.
public static partial class HeroVisuals
{
    private const float FangCell = 0.012f;

    private static HeroRig BuildSnake(HeroDef hero, SceneObject? parent, Color team, Outfit outfit)
    {
        var sculpt = new SnakeSculpt(outfit.weapon);
        var shape = sculpt.body;
        // The sculpt depends on the weapon skin, so the mesh key names it too; without a weapon
        // the part after the dot is empty.
        var key = $"{hero.id}.{outfit.weapon?.id}";
        Clay headClay = sculpt.Head(), bodyClay = sculpt.Body(), coilClay = sculpt.Coil();
        Clay fangClay = sculpt.Teeth(), tailClay = sculpt.Tail();

        var root = new SceneObject("Visual", parent);
        var coil = ClayLook.Pivot("Coil", root, Vector3.Zero);
        AddMesh("CoilMesh", coil, ClayLook.Sculpted(key + ".coil", () => coilClay, BodyCell, occluders: [new(bodyClay)]));
        var body = ClayLook.Pivot("Body", root, shape.Hips);
        var bodyMesh = AddMesh("BodyMesh", body, ClayLook.Sculpted(key + ".body", () => bodyClay, BodyCell, shape.Hips, [new(headClay)]));
        var head = ClayLook.Pivot("Head", body, shape.NeckBase - shape.Hips);
        AddMesh("HeadMesh", head, ClayLook.Sculpted(key + ".head", () => headClay, HeadCell, shape.NeckBase, [new(bodyClay)]));

        var rig = root.Add(new HeroRig(hero, shape, outfit, body, head) { coil = coil, bodyMesh = bodyMesh });
        Face(rig, headClay, shape, key, ownBrow: null, sculpt.BrowCell, sculpt.Refine, sculpt.LidCell);
        AddMesh("Fangs", head, ClayLook.Sculpted(hero.id + ".fangs", () => fangClay, FangCell, shape.NeckBase, [new(headClay)]));
        AddScarf(rig, team);
        // The coil's pivot stands at the root's origin, so the anchor needs no subtraction.
        rig.tail = ClayLook.Pivot("Tail", coil, sculpt.tailAnchor);
        AddMesh("TailMesh", rig.tail, ClayLook.Sculpted(key + ".tail", () => tailClay, LimbCell, sculpt.tailAnchor));
        AddCape(rig);
        rig.Ready();
        return rig;
    }
}
