namespace Quorvane.Workbench;

// What every statue has in some size: arms, gloves in the colours of its skin, and a scarf in the colour of its team.
internal abstract partial class Statue
{
    /// <summary>Metres from the wrist to the middle of a glove of size 1.</summary>
    private const float GloveReach = 0.11f;

    /// <summary>Two rigid halves that meet in one ball, so the elbow stays round however the rig bends and twists it.</summary>
    protected void AddArms(float shoulder, float elbow, float wrist, Color upper, Color lower)
    {
        var cell = 0.4f * elbow;
        Pair(UpperArm, new Clay().Limb(default, V(0, -Plan.upperArm, 0), shoulder, elbow, upper), cell);
        Pair(Forearm, new Clay().Limb(default, V(0, -Plan.forearm, 0), elbow, wrist, lower), cell);
    }

    /// <summary>Padded fists with cuffs. The back of a hand is its +z.</summary>
    protected void AddGloves(float size, float cell)
    {
        var glove = new Clay()
            .Ball(V(0, -GloveReach, 0.005f) * size, V(0.108f, 0.112f, 0.092f) * size, Color.White, 0)
            .Ball(V(0, -0.15f, -0.03f) * size, V(0.098f, 0.07f, 0.08f) * size, Color.White, 0.03f * size)
            .Limb(V(-0.075f, -0.07f, -0.025f) * size, V(-0.105f, -0.125f, -0.055f) * size, 0.042f * size, 0.04f * size, Color.White, 0.012f * size);
        var cuff = new Clay()
            .Ring(V(0, -0.012f, 0) * size, 0.055f * size, 0.028f * size, Color.White, 0, Quaternion.Identity)
            .Ring(V(0, 0.014f, 0) * size, 0.056f * size, 0.026f * size, Color.White, 0.014f * size, Quaternion.Identity);
        Pair(Hand, glove, cell, BlenderModel.MaskMain);
        Pair(Hand, cuff, 0.019f * size, BlenderModel.MaskAccent);
        Mark("GloveL", V(GloveReach * size, 0, 0));
        Mark("GloveR", V(GloveReach * size, 0, 0));
    }

    /// <summary>A scarf round the neck, knotted in front to one side, with two striped ends lying on the chest.</summary>
    protected void AddScarf(Clay chest, Vector3 center, float radius, float thickness)
    {
        var tilt = Quaternion.Euler(7, 0, 0);
        var knot = center + tilt * Vector3.FromHeading(30) * (radius + 0.6f * thickness) + V(0, -0.3f * thickness, 0);
        var scarf = new Clay()
            .Ring(center, radius, thickness, Color.White, 0, tilt)
            .Ball(knot, V(1, 0.95f, 0.8f) * thickness, Color.White, 0.01f);
        AddEnd(drop: 2.2f * thickness, swing: -14);
        AddEnd(drop: 1.7f * thickness, swing: 36);
        Form(Body, scarf.Paint(Color.Grey(0.78f), p => Vector3.Distance(p, knot) / thickness is > 2.3f and < 2.8f && p.Y < knot.Y - 1.5f * thickness),
            0.34f * thickness, BlenderModel.MaskTeam);

        void AddEnd(float drop, float swing)
        {
            var hang = Quaternion.Euler(0, 0, swing) * Vector3.Down * drop;
            var (onChest, normal) = Surface(chest, (knot + hang).WithZ(0), Vector3.Forward);
            var middle = onChest + normal * 0.4f * thickness;
            scarf.Ball(middle, V(0.72f * thickness, 0.85f * drop, 0.42f * thickness), Color.White, 0.012f, Quaternion.Look(normal, knot - middle));
        }
    }
}
