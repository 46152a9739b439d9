/*
 * Dresses the skunk that the base constructor has sculpted, by changing its Trunk, Plume and Legs
 * clays in place and adding separate details to the head and body. The constructor handles head
 * and tail, then AddCoat shapes the trunk before measuring it. Buttons, pocket and flask take
 * their places from that measured surface, so they must follow the hem.
 */
namespace Quorvane.Workbench;

/// <summary>A mad scientist: a lab coat, goggles, hair on end and a flask of something green.</summary>
internal sealed class ChemistSkunk : SkunkStatue
{
    private static readonly Color Coat = new(0.95f, 0.97f, 0.98f);
    private static readonly Color Steel = Gloss(new(0.66f, 0.7f, 0.76f), 0.7f);

    public ChemistSkunk(SkinDef skin) : base(skin)
    {
        AddBareFace(nose: Ink, innerEar: new(0.9f, 0.62f, 0.66f));
        AddGoggles(Skull, toLens: V(0.28f, 0.85f, 0.5f), radius: 0.082f, Steel, skin.trim);
        AddCoat(skin.trim);
        // Only paint equal to the stripe's accent changes, so the fur keeps its colour. The blend
        // starts at height 1 and is half trim at 1.15.
        Plume.PaintWith((p, color) => color == skin.accent ? Color.Lerp(color, skin.trim, (p.Y - 1) / 0.3f) : color);

        var (h, hair) = (Plan.head, new Clay());
        (float, float, float)[] tufts =
            [(0.02f, 0.04f, 0.57f), (-0.09f, -0.03f, 0.52f), (0.1f, -0.08f, 0.5f), (-0.02f, -0.17f, 0.49f)];
        foreach (var (x, z, height) in tufts)
        {
            Vector3 root = h + V(x, 0.3f, z), tip = h + V(2.4f * x, height, z - 0.15f);
            hair.Tube(skin.accent, 0.02f, (root, 0.09f), (h + V(1.3f * x, height - 0.1f, z - 0.02f), 0.068f), (tip, 0.022f));
        }

        Detail(Head, hair, 0.022f);
    }

    private void AddCoat(Color potion)
    {
        // Fill covers earlier paint, so both openings are painted after it. The neck's V starts at
        // 0.47 and reaches 0.06 to each side at 0.57; the slit starts at 0.3 and reaches 0.05 at
        // 0.2.
        Trunk.Ball(V(0, 0.23f, 0), V(0.37f, 0.12f, 0.32f), Coat, 0.06f)
            .Fill(Coat)
            .Paint(potion.Shaded(0.7f), p => p.Z > 0 && MathF.Abs(p.X) < (p.Y - 0.47f) * 0.6f)
            .Paint(Plan.fur, p => p.Y < 0.14f || (p.Z > 0 && MathF.Abs(p.X) < (0.3f - p.Y) * 0.5f));
        AddSleeves(Coat);
        Legs.Fill(Gloss(potion.Shaded(0.7f), 0.5f));

        var trimmings = new Clay().Ball(OnChest(Trunk, 0, 0.43f), 0.022f, Plan.fur, 0).Ball(OnChest(Trunk, 0, 0.35f), 0.022f, Plan.fur, 0);
        var pocket = OnChest(Trunk, -0.17f, 0.36f);
        trimmings.Block(pocket, V(0.07f, 0.055f, 0.028f), 0.018f, Coat.Shaded(0.9f), 0, Quaternion.Euler(0, -22, 0));
        // 0.4 is about the tangent of the pocket's 22 degrees, so the pens follow its turned face.
        foreach (var (x, color) in new[] { (-0.03f, new Color(1, 0.45f, 0.7f)), (0.025f, new Color(0.35f, 0.75f, 1)) })
            trimmings.Limb(pocket + V(x, 0, 0.4f * x + 0.005f), pocket + V(1.3f * x, 0.12f, 0.4f * x + 0.018f), 0.018f, 0.018f,
                Gloss(color, 0.8f), 0);
        Detail(Body, trimmings, 0.012f);
        AddFlask(OnChest(Trunk, 0.19f, 0.28f) + V(0.01f, 0, 0.035f), 0.075f, potion);
    }
}
