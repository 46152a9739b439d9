namespace Quorvane.Engine.Maths;

/// <summary>The usual shapes of a draw from a seeded generator. Each takes exactly one number from it.</summary>
public static class RandomExtensions
{
    extension(Random random)
    {
        public float Range(float min, float max) => min + (max - min) * random.NextSingle();

        /// <summary>Up to half the span either side of zero.</summary>
        public float Jitter(float span) => (random.NextSingle() - 0.5f) * span;

        /// <summary>-1 or 1, at even odds.</summary>
        public float EitherSign() => random.NextDouble() < 0.5 ? -1 : 1;

        /// <summary>Any angle, in radians.</summary>
        public float Radians() => random.NextSingle() * MathF.Tau;
    }
}
