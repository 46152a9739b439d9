namespace Quorvane.Engine.Particles;

internal static class BetweenExtensions
{
    public static float Draw(this Between<float> range) => Dice.Range(range.Min, range.Max);

    /// <summary>Each axis is drawn by itself.</summary>
    public static Vector3 Draw(this Between<Vector3> range) =>
        range.Min + (range.Max - range.Min) * new Vector3(Dice.Value(), Dice.Value(), Dice.Value());

    /// <summary>A blend of the two colours, so that no third hue turns up.</summary>
    public static Color Draw(this Between<Color> range) => Color.Lerp(range.Min, range.Max, Dice.Value());
}
