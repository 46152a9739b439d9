namespace Quorvane.Workbench;

// The bones and markers that the game looks for.
internal abstract partial class Statue
{
    protected const string Leg = "Leg", UpperArm = "ArmMesh", Forearm = "ForearmMesh", Hand = "Hand";

    /// <summary>Parents first, with positions in the model's space.</summary>
    private readonly List<(string Name, string Parent, Vector3 Position)> _nodes = [];

    protected Statue(HeroBody plan, Vector3 tailRoot)
    {
        Plan = plan;
        _nodes.Add((Body, "", plan.Hips));
        _nodes.Add(("BodyMesh", Body, plan.Hips));
        _nodes.Add((Head, Body, plan.NeckBase));
        _nodes.Add((Tail, Body, tailRoot));
        Mark("Cape", plan.capeAnchor);

        var shoulder = V(plan.shoulderX, plan.shoulderY, 0);
        var elbow = shoulder + Vector3.Down * plan.upperArm;
        AddBones(Leg, _ => "", V(plan.hipX, plan.hipY, 0));
        AddBones("Arm", _ => Body, shoulder);
        AddBones(UpperArm, side => "Arm" + side, shoulder);
        AddBones("Elbow", side => "Arm" + side, elbow);
        AddBones(Forearm, side => "Elbow" + side, elbow);
        AddBones(Hand, side => "Elbow" + side, elbow + Vector3.Down * plan.forearm);
    }

    protected HeroBody Plan { get; }

    protected void Mark(string name, Vector3 value) => _nodes.Add(("Mark" + name, "", value));

    /// <summary>
    /// The ellipsoid that hats are fitted to. It need not be the skull: <see cref="HatFit"/> shifts and scales it further.
    /// </summary>
    protected void FitHats(Vector3 center, Vector3 radii)
    {
        Mark("HeadCenter", center);
        Mark("HeadRadius", radii);
    }

    /// <summary>How the right arm is held at rest: where its wrist is, and which way its elbow and the back of its hand point.</summary>
    protected void HoldArms(Vector3 wrist, Vector3 elbowPoints, Vector3 backFaces)
    {
        AddBones("MarkWrist", _ => "", wrist);
        AddBones("MarkHint", _ => "", elbowPoints.Normalized);
        AddBones("MarkBack", _ => "", backFaces.Normalized);
    }

    private void AddBones(string name, Func<string, string> parentOn, Vector3 right)
    {
        _nodes.Add((name + "L", parentOn("L"), HeroVisuals.Mirror(right)));
        _nodes.Add((name + "R", parentOn("R"), right));
    }

    private Vector3 RestOf(string bone) => _nodes.Single(node => node.Name == bone).Position;
}
