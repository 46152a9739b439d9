/*
 * Attaches the fittings that several kinds of hero share. Positions come from HeroBody in the
 * coordinates of the whole model, but a part hangs from a joint, so the joint's own origin, Hips
 * for the body and HeadOrigin for the head, is subtracted. Moving parts are stored on the rig for
 * later use, and the small helpers AddMesh and Sided serve the face as well.
 */
namespace Quorvane;

// What is put on models of several kinds: scarf, cape, weapons, wings, quills.
public static partial class HeroVisuals
{
    private const float ScarfCell = 0.03f;
    private const float PouchCell = 0.01f;
    private const float ApplesCell = 0.02f;
    private const float BowstringThickness = 0.012f;
    private const float SlingBandThickness = 0.018f;

    /// <summary>The striped scarf in the team's colour, knotted at the back.</summary>
    public static Clay Scarf(HeroBody b, Color team)
    {
        float r = b.scarfRadius, y = b.neckY;
        // Stripes follow x + 1.5y, which slants them, and repeat every 1/9 of a unit; this darker
        // shade takes the first 22% of each repeat.
        var stripe = Palette.Shade(team, 0.82f);
        // The tail's second limb starts where the first ends, so those two points have to move
        // together.
        return new Clay()
            .Ring(b.NeckBase, r, 0.068f, team, 0, Quaternion.Euler(-6, 0, 0))
            .Ball(V(0.12f, y - 0.03f, -0.02f - r), V(0.08f, 0.06f, 0.05f), team, 0.03f)
            .Limb(V(0.13f, y - 0.05f, -0.03f - r), V(0.18f, y - 0.22f, -0.06f - r), 0.05f, 0.04f, team, 0.03f)
            .Limb(V(0.18f, y - 0.22f, -0.06f - r), V(0.2f, y - 0.27f, -0.07f - r), 0.045f, 0.035f, Palette.Shade(team, 0.85f), 0.01f)
            .PaintWith((p, color) => Scalar.Fract(9 * (p.X + 1.5f * p.Y)) < 0.22f ? stripe : color);
    }

    private static void AddScarf(HeroRig rig, Color team)
    {
        var shape = rig.shape;
        // Bodies whose scarf radius agrees to two decimals share one mesh per team colour, so a
        // new input to Scarf belongs in this key.
        var key = Invariant.Text($"scarf.{shape.scarfRadius:0.00}.{team.HexRgb}");
        // Sculpted about NeckBase and then hung at NeckBase relative to Hips, the scarf ends up
        // where the body's measures put it.
        var mesh = ClayLook.Sculpted(key, () => Scarf(shape, team), ScarfCell, shape.NeckBase);
        ClayLook.Part("Scarf", rig.body, mesh, shape.NeckBase - shape.Hips);
    }

    private static Cape AddCape(HeroRig rig)
    {
        var b = rig.shape;
        // An outfit without a cape of its own gets the first one in the list.
        var skin = rig.outfit.cape ?? Skins.Capes[0];
        return rig.cape = Cape.Create(rig.body, b.capeAnchor - b.Hips, skin, b.capeLength, b.capeTop, b.capeBottom, b.capeLift);
    }

    /// <summary>The shot that the rig shows in the hand while aiming; an empty object when there is no mesh to show.</summary>
    private static void AddProp(HeroRig rig, Mesh? mesh)
    {
        rig.prop = mesh is null ? new SceneObject("Prop", rig.Node) : AddMesh("Prop", rig.Node, mesh);
        rig.prop.SetActive(false);
    }

    /// <summary>
    /// Weapon and strings both take their skin from here, so that they match.
    /// </summary>
    private static SkinDef WeaponSkin(HeroRig rig) => OrFreeSkin(rig.outfit.weapon, rig.hero);

    private static SceneObject AddWeapon(HeroRig rig, string name, SceneObject? holder, Vector3 grip) =>
        ClayLook.Part(name, holder, HeroGear.Weapon(WeaponSkin(rig), rig.style), grip).Node;

    /// <summary>The two halves of a bowstring or of a slingshot's band, for the rig to stretch.</summary>
    private static void AddStrings(HeroRig rig)
    {
        (rig.bandA, rig.bandB) = (NewString(rig, "BandA"), NewString(rig, "BandB"));
        // A bow has no pouch, so rig.pouch is not set for it.
        if (rig.style == GearStyle.Slingshot) rig.pouch = AddMesh("Pouch", rig.Node, ClayLook.Sculpted("pouch", Pouch, PouchCell));

        static Clay Pouch() => new Clay().Ball(Vector3.Zero, V(0.05f, 0.035f, 0.03f), new Color(0.42f, 0.28f, 0.18f), 0);
    }

    /// <summary>
    /// Any style other than Bow gets the thicker band in the accent colour.
    /// </summary>
    private static Strap NewString(HeroRig rig, string name) => rig.style == GearStyle.Bow
        ? new Strap(name, rig.Node, BowstringThickness, WeaponSkin(rig).trim)
        : new Strap(name, rig.Node, SlingBandThickness, WeaponSkin(rig).accent);

    private static void BeeWings(HeroRig rig, SceneObject parent, Vector3 root, bool mosquito)
    {
        var spread = mosquito
            ? BeeLook.WingRotation(BeeLook.MosquitoRaise, BeeLook.MosquitoSweep, BeeLook.MosquitoTilt)
            : BeeLook.WingRotation(BeeLook.WingRaise, BeeLook.WingSweep, BeeLook.WingTilt);
        (rig.wingL, rig.wingR) = (AddWing(-1, BeeLook.Mirror(spread)), AddWing(1, spread));

        SceneObject AddWing(int side, Quaternion rotation)
        {
            // The absolute value lets root be given for either side. The rig receives this pivot,
            // while the mirroring scale sits on the mesh below it.
            var wing = ClayLook.Pivot(Sided("Wing", side), parent, root.WithX(MathF.Abs(root.X) * side));
            wing.LocalRotation = rotation;
            var film = ClayLook.Part("WingMesh", wing, mosquito ? BeeLook.MosquitoWings() : BeeLook.Wings(), Vector3.Zero, BeeLook.Glass);
            film.CastsShadows = false;
            film.Node.LocalScale = V(side, 1, 1);
            return wing;
        }
    }

    private static void HedgehogCoat(HeroRig rig, HeroDef hero, Sculpt sculpt, SceneObject head, SceneObject body)
    {
        // For other sculpts nothing is added and the rig's quill fields are not set here.
        if (sculpt is not HedgehogSculpt hedgehog) return;
        var shape = sculpt.body;
        var crown = HedgehogLook.HeadCoatCenter(shape) - shape.HeadOrigin;
        rig.quillsHead = ClayLook.Part("HeadQuills", head, hedgehog.HeadCoat(hero), crown).Node;
        rig.quillsBody = ClayLook.Part("BodyQuills", body, hedgehog.BodyCoat(hero), HedgehogSculpt.BackCenter - shape.Hips).Node;
        // The apples are sculpted about Hips, the body joint's own origin, so AddMesh can hang
        // them at zero.
        if (hedgehog.BackApples() is { } apples)
            AddMesh("BackApples", body, ClayLook.Sculpted(sculpt.Key(hero) + ".apples", () => apples, ApplesCell, shape.Hips));
    }

    /// <summary>Shows a mesh at a joint; mirrored for the left side.</summary>
    private static SceneObject AddMesh(string name, SceneObject joint, Mesh mesh, int side = 1)
    {
        var part = ClayLook.Part(name, joint, mesh, Vector3.Zero).Node;
        part.LocalScale = V(side, 1, 1);
        return part;
    }

    /// <summary>
    /// The sign is the one that also mirrors positions and scales: -1 gives EyeL, 1 gives EyeR.
    /// </summary>
    private static string Sided(string name, int side) => name + (side < 0 ? "L" : "R");
}
