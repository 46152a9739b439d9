namespace Quorvane.Engine.Maths;

/// <summary>
/// Sine and cosine for whatever peers must agree on. The system's own differ in the last bit from one maths library to the next;
/// these use only arithmetic that every machine rounds alike. Angles are radians.
/// </summary>
public static class PortableTrig
{
    private const int SeriesTerms = 12;

    public static float Sin(float radians) => Series(radians);

    public static float Cos(float radians) => Series(radians + Math.PI / 2);

    public static (float Sin, float Cos) SinCos(float radians) => (Sin(radians), Cos(radians));

    private static float Series(double radians)
    {
        var x = radians - Math.Round(radians / Math.Tau) * Math.Tau;
        double term = x, sum = x;
        for (var n = 1; n <= SeriesTerms; n++)
        {
            term *= -x * x / (2 * n * (2 * n + 1));
            sum += term;
        }

        return (float)sum;
    }
}
