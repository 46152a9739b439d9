namespace Quorvane.Workbench;

// What every statue has in some size: arms, gloves in the colours of its skin, and a scarf in the colour of its team.
internal abstract partial class Statue
{
    /// <summary>Metres from the wrist to the middle of a glove of size 1.</summary>
    private const float GloveReach = 0.11f;

    protected static readonly Color Gold = Gloss(Skins.Gold, 0.7f);
    protected static readonly Color Leather = new(0.42f, 0.26f, 0.15f);

    /// <summary>A cord round the body at a height: a belt, a hem or, sloping by so many degrees, a sash.</summary>
    protected static Clay Band(Clay body, float y, float thickness, Color color, float slope = 0)
    {
        const int Knots = 16;
        var tilt = Quaternion.Euler(0, 0, slope);
        var around = Enumerable.Range(0, Knots + 1)
            .Select(i => Surface(body, V(0, y, 0), tilt * Vector3.FromHeading(180 + 360f * i / Knots)).Point);
        return new Clay().Tube(color, 0, [.. around.Select(point => (point, thickness))]);
    }

    /// <summary>The point of the body that is seen from the front there.</summary>
    protected static Vector3 OnChest(Clay body, float x, float y) => Surface(body, V(x, y, 0), Vector3.Forward).Point;

    /// <summary>A pair of goggles pushed up on the forehead, on a strap round the head.</summary>
    protected void AddGoggles(Clay head, Vector3 toLens, float radius, Color frame, Color glass)
    {
        var goggles = new Clay();
        foreach (var side in HeroVisuals.Sides)
        {
            var (point, normal) = Surface(head, Plan.head, toLens * V(side, 1, 1));
            var facing = Quaternion.Look(normal + 0.4f * Vector3.Forward);
            var lens = point + normal * 0.3f * radius;
            goggles.Ring(lens, radius, 0.27f * radius, frame, 0, facing * Quaternion.Euler(90, 0, 0));
            goggles.Ring(point, radius, 0.27f * radius, frame, 0.01f, facing * Quaternion.Euler(90, 0, 0));
            goggles.Ball(lens, V(1, 1, 0.45f) * radius, Gloss(glass, 0.9f), 0, facing);
        }

        var lift = Quaternion.Euler(-22, 0, 0);
        var strapCenter = Surface(head, Plan.head, toLens.WithX(0)).Point - lift * Vector3.Forward * 0.22f;
        var strap = Enumerable.Range(0, 13).Select(i => (Surface(head, strapCenter, lift * Vector3.FromHeading(30 * i)).Point, 0.024f));
        Detail(Head, goggles, 0.17f * radius);
        Detail(Head, new Clay().Tube(Leather.Shaded(0.6f), 0, [.. strap]), 0.02f);
    }

    /// <summary>A round flask with a cork, two thirds full.</summary>
    protected void AddFlask(Vector3 center, float radius, Color potion)
    {
        var glass = Gloss(new(0.8f, 0.95f, 0.95f), 0.9f);
        var flask = new Clay()
            .Ball(center, radius, glass, 0)
            .Limb(center, center + V(0, 1.5f * radius, 0), 0.36f * radius, 0.36f * radius, glass, 0.2f * radius)
            .Ball(center + V(0, 1.8f * radius, 0), 0.42f * radius, Leather, 0)
            .Paint(Gloss(potion, 0.9f), p => p.Y < center.Y + 0.45f * radius);
        Detail(Body, flask, 0.22f * radius);
    }

    /// <summary>Five petals round a heart, lying on the spot.</summary>
    protected void AddFlower(string bone, (Vector3 Point, Vector3 Normal) spot, float radius, Color petals)
    {
        const int Petals = 5;
        var (center, facing) = (spot.Point + spot.Normal * 0.15f * radius, Quaternion.Look(spot.Normal));
        var flower = new Clay();
        for (var petal = 0; petal < Petals; petal++)
        {
            var turn = facing * Quaternion.Euler(0, 0, 360f * petal / Petals);
            flower.Ball(center + turn * V(0, 0.58f * radius, 0), V(0.37f, 0.45f, 0.22f) * radius, petals, 0.03f * radius, turn);
        }

        Detail(bone, flower.Ball(center + spot.Normal * 0.12f * radius, 0.3f * radius, new Color(1, 0.8f, 0.2f), 0), 0.2f * radius);
    }

    /// <summary>Two rigid halves that meet in one ball, so the elbow stays round however the rig bends and twists it.</summary>
    protected void AddArms(float shoulder, float elbow, float wrist, Color upper, Color lower)
    {
        var cell = 0.55f * elbow;
        Pair(UpperArm, new Clay().Limb(default, V(0, -Plan.upperArm, 0), shoulder, elbow, upper), cell);
        Pair(Forearm, new Clay().Limb(default, V(0, -Plan.forearm, 0), elbow, wrist, lower), cell);
    }

    /// <summary>
    /// Padded fists with cuffs. The back of a hand is its +z. A pattern is painted vertex by vertex, so it needs them all.
    /// </summary>
    protected void AddGloves(float size, float cell = 0.02f, bool patterned = false)
    {
        var glove = new Clay()
            .Ball(V(0, -GloveReach, 0.005f) * size, V(0.108f, 0.112f, 0.092f) * size, Color.White, 0)
            .Ball(V(0, -0.15f, -0.03f) * size, V(0.098f, 0.07f, 0.08f) * size, Color.White, 0.03f * size)
            .Limb(V(-0.075f, -0.07f, -0.025f) * size, V(-0.105f, -0.125f, -0.055f) * size, 0.042f * size, 0.04f * size, Color.White,
                0.012f * size);
        var cuff = new Clay()
            .Ring(V(0, -0.012f, 0) * size, 0.055f * size, 0.028f * size, Color.White, 0, Quaternion.Identity)
            .Ring(V(0, 0.014f, 0) * size, 0.056f * size, 0.026f * size, Color.White, 0.014f * size, Quaternion.Identity);
        Pair(Hand, glove, cell, BlenderModel.MaskMain, thin: !patterned);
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
        scarf.Paint(Color.Grey(0.78f), p => Vector3.Distance(p, knot) / thickness is > 2.3f and < 2.8f && p.Y < knot.Y - 1.5f * thickness);
        Form(Body, scarf, 0.34f * thickness, BlenderModel.MaskTeam);

        void AddEnd(float drop, float swing)
        {
            var hang = Quaternion.Euler(0, 0, swing) * Vector3.Down * drop;
            var (onChest, normal) = Surface(chest, (knot + hang).WithZ(0), Vector3.Forward);
            var middle = onChest + normal * 0.4f * thickness;
            scarf.Ball(middle, V(0.72f * thickness, 0.85f * drop, 0.42f * thickness), Color.White, 0.012f,
                Quaternion.Look(normal, knot - middle));
        }
    }
}
