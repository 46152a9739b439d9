/*
 * Dresses the hamster for space: the suit's colours go over the trunk and legs, then belt, collar,
 * control panel and air tanks are added as clays of their own, and stars are laid on the head
 * last. The collar hangs on the head's bone, the panel and the tanks on the body's.
 */
namespace Quorvane.Workbench;

/// <summary>A hamster the colour of the night sky, in a silver suit. The game sets its glass dome on his collar.</summary>
internal sealed class SpaceHamster : HamsterStatue
{
    public SpaceHamster(SkinDef skin) : base(skin, fur: skin.main.Shaded(1.7f), pale: new(0.88f, 0.82f, 0.98f), brows: skin.accent)
    {
        Color suit = Gloss(skin.trim.Shaded(1.12f), skin.gloss), light = Gloss(skin.accent, 0.8f);
        Trunk.Fill(suit).Paint(skin.main, p => p.Y < 0.24f);
        // The added foot reaches down to -0.304, so the light sole is its lowest 0.039.
        Legs.Fill(suit).Paint(light, p => p.Y < -0.265f);
        AddSleeves(suit, suit);
        // The belt lies over the line at 0.24 where the suit changes colour.
        Detail(Body, Band(Trunk, 0.25f, 0.026f, light), 0.022f);
        AddCollar(suit);
        AddControls(skin.main, light);

        // Air tanks, to either side of the cape
        var tanks = new Clay();
        foreach (var s in HeroVisuals.Sides) tanks.Limb(V(0.26f * s, 0.34f, -0.3f), V(0.26f * s, 0.58f, -0.28f), 0.088f, 0.088f, suit, 0);
        Form(Body, tanks.Paint(light, p => p.Y is > 0.5f and < 0.55f).Paint(skin.main, p => p.Y < 0.32f), 0.026f);

        (Vector3, float)[] stars =
            [(V(0, 0.8f, 0.75f), 0.05f), (V(0.6f, 0.5f, -0.7f), 0.055f), (V(-0.5f, 0.2f, -0.9f), 0.07f), (V(-0.1f, 1, -0.4f), 0.045f)];
        foreach (var (direction, size) in stars)
            Decal(Head, Skull, Plan.head, direction, Outlines.Star(size, rays: 4, waist: 0.36f), skin.accent);
    }

    /// <summary>The helmet's base. It hides the scarf from above, so its rim shows the team's colour instead.</summary>
    private void AddCollar(Color suit)
    {
        var rim = V(0, 0.835f, 0.04f);
        // The block's middle is 0.2 above the rim and it reaches 0.2 down from there, so its lower
        // face is level with the rim and the lower half of the ball is left as a bowl.
        var bowl = new Clay()
            .Ball(rim, V(0.6f, 0.12f, 0.575f), suit, 0)
            .CutBlock(rim + V(0, 0.2f, 0), V(0.7f, 0.2f, 0.7f), 0, 0.01f, Quaternion.Identity);
        Detail(Head, bowl, 0.045f);
        Detail(Head, new Clay().Ring(rim, 0.578f, 0.042f, Color.White, 0, Quaternion.Identity), 0.028f, BlenderModel.MaskTeam);
    }

    private void AddControls(Color panel, Color light)
    {
        // This is a point on the trunk's surface, so the panel is half sunk into the chest. The
        // bar and the buttons stand out beyond the panel's face by 0.009 and 0.017.
        var center = OnChest(Trunk, -0.04f, 0.42f);
        var controls = new Clay()
            .Block(center, V(0.125f, 0.08f, 0.035f), 0.025f, panel, 0, Quaternion.Identity)
            .Block(center + V(0, 0.028f, 0.03f), V(0.09f, 0.024f, 0.014f), 0.01f, light, 0, Quaternion.Identity)
            .Ball(center + V(-0.062f, -0.035f, 0.03f), 0.022f, new Color(1, 0.35f, 0.3f), 0)
            .Ball(center + V(0, -0.035f, 0.03f), 0.022f, Gold, 0)
            .Ball(center + V(0.062f, -0.035f, 0.03f), 0.022f, new Color(0.45f, 0.95f, 0.4f), 0);
        Detail(Body, controls, 0.011f);
    }
}
