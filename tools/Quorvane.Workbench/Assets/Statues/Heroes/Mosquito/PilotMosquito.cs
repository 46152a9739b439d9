/*
 * Dresses the mosquito as an airman: a cap with goggles is built as a clay of its own, while the
 * jacket is the shared thorax repainted in leather. The arms keep the base's colour, since only
 * the thorax is filled. Badge and roundels are decals, laid on Thorax and Abdomen.
 */
namespace Quorvane.Workbench;

/// <summary>An airman in a leather cap and goggles, with roundels on his abdomen and his wings pinned to his jacket.</summary>
internal sealed class PilotMosquito : MosquitoStatue
{
    public PilotMosquito(SkinDef skin) : base(skin, face: skin.main.Shaded(1.25f), iris: skin.trim, boots: Leather)
    {
        var h = Plan.head;
        Skull.Patch(h + V(0, -0.22f, 0.2f), V(0.26f, 0.15f, 0.24f), skin.accent);
        AddAntennae(Leather, skin.trim);
        FitHats(V(0, 1.24f, 0.06f), V(0.37f, 0.31f, 0.35f));

        // Cap
        var cap = new Clay().Ball(h + V(0, 0.035f, -0.01f), Plan.headRadii + new Vector3(0.028f), Leather, 0);
        // The goggles are given the whole cap, before the openings for face and neck are cut out
        // of it.
        AddGoggles(cap, toLens: V(0.27f, 0.9f, 0.42f), radius: 0.072f, Gold, skin.trim.Shaded(1.3f));
        cap.CutBall(h + V(0, -0.07f, 0.27f), V(0.36f, 0.29f, 0.27f), 0.02f, Quaternion.Identity)
            .CutBlock(h + V(0, -0.45f, 0), V(0.5f, 0.3f, 0.5f), 0, 0.02f, Quaternion.Identity);
        foreach (var s in HeroVisuals.Sides)
        {
            // The flaps come after the cuts because they hang to -0.205, below the cap's cut edge
            // at -0.15. The leather pad is smaller and further out, so skin.accent shows as a rim
            // round it.
            cap.Ball(h + V(0.325f * s, -0.07f, -0.02f), V(0.05f, 0.135f, 0.115f), skin.accent, 0);
            cap.Ball(h + V(0.355f * s, -0.06f, -0.02f), V(0.05f, 0.1f, 0.085f), Leather, 0);
        }

        Form(Head, cap, 0.028f);

        // Jacket
        Thorax.Fill(Leather).Paint(skin.accent, p => p.Z > 0 && MathF.Abs(p.X) < 0.02f);
        Detail(Body, Band(Thorax, 0.71f, 0.03f, skin.accent), 0.02f);
        Decal(Body, Thorax, V(-0.09f, 0.85f, 0), Vector3.Forward, Outlines.Star(0.048f), Gold);
        foreach (var s in HeroVisuals.Sides)
        {
            // The start is the middle of the abdomen's main ball, and the direction goes straight
            // out to either side. The star needs the higher layer to lie on top of the oval.
            Decal(Tail, Abdomen, V(0, 0.53f, -0.38f), V(s, 0, 0), Outlines.Oval(0.095f, 0.095f), skin.trim);
            Decal(Tail, Abdomen, V(0, 0.53f, -0.38f), V(s, 0, 0), Outlines.Star(0.08f), Ivory, layer: 2);
        }
    }
}
