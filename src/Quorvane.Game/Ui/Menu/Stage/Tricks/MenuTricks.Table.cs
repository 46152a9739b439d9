/*
 * Works out the pose of each trick from u alone, with key times from 0 to 1. Nothing is kept
 * between frames, so MainMenu can play a trick or hold a single moment of it through the same
 * function. Short tricks are lambdas in the table; those that share a value between several
 * channels are methods below it. Tricks that travel forward all set align, for which MainMenu
 * first turns the model to profile. At the end MainMenu applies TrickPose.Rest in one step, so a
 * pose that does not finish at rest, or on whole turns, makes the model jump.
 */
namespace Quorvane;

public static partial class MenuTricks
{
    /// <summary>
    /// The squash dips at 0.06, before the lift starts at 0.12, and again at 0.92, after it ends at
    /// 0.88, which reads as a push-off and a landing. The sine in the roll is 1 at u = 0.25, 0 at
    /// 0.5 and −1 at 0.75, so the model leans one way, passes upright and leans the other way.
    /// </summary>
    public static readonly Trick Fallback = new("Подскок", duration: 0.8f, DefaultPivot, align: false, u => P(
        lift: Arc(u, 0.12f, 0.88f, 0.42f),
        pitch: 10 * Wave(u, 0.12f, 0.88f),
        roll: 9 * float.SinPi(2 * u) * Wave(u, 0.1f, 0.9f),
        squash: Keys(u, (0, 1), (0.06f, 0.86f), (0.14f, 1), (0.86f, 1), (0.92f, 0.88f), (1, 1))));

    /// <summary>The tricks by hero id.</summary>
    public static readonly IReadOnlyDictionary<string, Trick> Table = new Dictionary<string, Trick>
    {
        ["raccoon"] = new("Подброс с винтом", duration: 0.95f, DefaultPivot, align: false, u => P(
            lift: Arc(u, 0.15f, 0.85f, 0.55f),
            yaw: 360 * Ease(u, 0.17f, 0.83f),
            squash: Keys(u, (0, 1), (0.1f, 0.8f), (0.2f, 1.05f), (0.84f, 1), (0.9f, 0.84f), (1, 1)))),

        ["squirrel"] = new("Двойной прыжок", duration: 0.9f, DefaultPivot, align: false, u => P(
            lift: Arc(u, 0.04f, 0.48f, 0.4f) + Arc(u, 0.48f, 0.95f, 0.55f),
            pitch: 12 * Wave(u, 0.04f, 0.48f),
            yaw: 360 * Ease(u, 0.52f, 0.9f),
            squash: Keys(
                u, (0, 1), (0.02f, 0.86f), (0.06f, 1), (0.44f, 1), (0.48f, 0.82f), (0.54f, 1), (0.92f, 1), (0.95f, 0.86f), (1, 1)))),

        ["beaver"] = new("Подскок и шлёп", duration: 0.9f, DefaultPivot, align: false, u => P(
            lift: Arc(u, 0.06f, 0.46f, 0.5f),
            pitch: 16 * Wave(u, 0.26f, 0.54f),
            squash: Keys(u, (0, 1), (0.04f, 0.88f), (0.1f, 1), (0.46f, 1), (0.52f, 0.62f), (0.62f, 1.1f), (0.78f, 0.98f), (1, 1)))),

        ["penguin"] = new("Волчок", duration: 1, DefaultPivot, align: false, u => P(
            lift: 0.1f * Wave(u, 0.08f, 0.92f),
            yaw: 1080 * Ease(u, 0.04f, 0.96f),
            roll: 16 * Wave(u, 0.06f, 0.94f))),

        ["bee"] = new("Взлёт и петля", duration: 1, pivot: 0.85f, align: true, BeeLoop),

        ["snake"] = new("Пружина и бросок", duration: 0.95f, DefaultPivot, align: false, u => P(
            lift: Arc(u, 0.4f, 0.86f, 0.4f),
            yaw: 405 * Ease(u, 0.36f, 0.8f) - 45 * Ease(u, 0, 0.36f),
            squash: Keys(u, (0, 1), (0.36f, 0.55f), (0.5f, 1.1f), (0.8f, 1), (0.92f, 0.85f), (1, 1)))),

        ["chameleon"] = new("Сальто назад", duration: 1, pivot: 0.9f, align: true, u => P(
            lift: Arc(u, 0.2f, 0.9f, 0.3f),
            pitch: -360 * Ease(u, 0.22f, 0.82f),
            squash: Keys(u, (0, 1), (0.18f, 0.8f), (0.28f, 1.05f), (0.85f, 1), (0.93f, 0.88f), (1, 1)))),

        ["giraffe"] = new("Поклон", duration: 1.05f, pivot: 0.35f, align: true, u => P(
            forward: Keys(u, (0, 0), (0.35f, 0.18f), (0.55f, 0.18f), (1, 0)),
            pitch: Keys(u, (0, 0), (0.35f, 42), (0.55f, 42), (0.82f, -6), (1, 0)),
            squash: Keys(u, (0, 1), (0.7f, 1), (0.84f, 1.07f), (1, 1)))),

        ["panda"] = new("Кувырок и поклон", duration: 1.1f, pivot: 0.7f, align: true, u => P(
            lift: Arc(u, 0.18f, 0.78f, 0.5f),
            pitch: 360 * Ease(u, 0.2f, 0.76f) + 20 * Wave(u, 0.82f, 1),
            squash: Keys(u, (0, 1), (0.15f, 0.84f), (0.3f, 0.8f), (0.7f, 0.8f), (0.8f, 1), (0.88f, 0.94f), (1, 1)))),

        ["hedgehog"] = new("Клубок-кувырок", duration: 0.9f, pivot: 0.5f, align: true, u => P(
            lift: Arc(u, 0.14f, 0.88f, 0.6f),
            pitch: 720 * Ease(u, 0.2f, 0.8f),
            squash: Keys(u, (0, 1), (0.14f, 0.6f), (0.78f, 0.6f), (0.9f, 1.14f), (1, 1)))),

        ["eagle"] = new("Взлёт и разворот", duration: 1.1f, DefaultPivot, align: false, u => P(
            lift: Keys(u, (0, 0), (0.3f, 0.5f), (0.7f, 0.5f), (0.96f, 0), (1, 0)) + 0.06f * float.SinPi(10 * u) * Wave(u, 0.3f, 0.7f),
            pitch: -12 * Wave(u, 0, 0.3f),
            yaw: 360 * Ease(u, 0.3f, 0.7f),
            roll: 20 * Wave(u, 0.3f, 0.7f),
            squash: Keys(u, (0, 1), (0.04f, 0.92f), (0.12f, 1), (0.9f, 1), (0.96f, 0.9f), (1, 1)))),

        ["gorilla"] = new("Прыжок и удар оземь", duration: 1, DefaultPivot, align: false, GorillaSlam),

        ["bulldog"] = new("Подскок и тряска", duration: 0.95f, DefaultPivot, align: false, BulldogShake),

        ["scorpion"] = new("Подскок и выпад", duration: 0.95f, pivot: 0.4f, align: true, u => P(
            lift: Arc(u, 0.08f, 0.36f, 0.3f),
            forward: Keys(u, (0, 0), (0.4f, 0.25f), (0.58f, 0.25f), (0.8f, 0), (1, 0)),
            pitch: Keys(u, (0, 0), (0.12f, -10), (0.4f, 28), (0.58f, 28), (0.8f, -14), (1, 0)))),

        ["owl"] = new("Поворот совы", duration: 1.1f, DefaultPivot, align: false, u => P(
            lift: Keys(u, (0, 0), (0.35f, 0.35f), (0.65f, 0.35f), (0.95f, 0), (1, 0)),
            yaw: Keys(u, (0, 0), (0.1f, 0), (0.45f, 180), (0.55f, 180), (0.9f, 360), (1, 360)),
            roll: 14 * Wave(u, 0.42f, 0.6f),
            squash: Keys(u, (0, 1), (0.9f, 1), (0.96f, 0.92f), (1, 1)))),

        ["leopard"] = new("Прыжок вперёд-назад", duration: 1, pivot: 0.3f, align: true, u => P(
            lift: Arc(u, 0.2f, 0.5f, 0.45f) + Arc(u, 0.62f, 0.9f, 0.35f),
            forward: Keys(u, (0, 0), (0.14f, -0.05f), (0.5f, 0.7f), (0.6f, 0.7f), (0.88f, 0), (1, 0)),
            pitch: Keys(u, (0, 0), (0.14f, 14), (0.35f, -12), (0.5f, 8), (0.6f, 0), (0.7f, -8), (0.9f, 6), (1, 0)),
            squash: Keys(
                u, (0, 1), (0.14f, 0.72f), (0.24f, 1.08f), (0.5f, 1), (0.54f, 0.88f), (0.62f, 1), (0.9f, 1), (0.94f, 0.9f), (1, 1)))),

        ["hamster"] = new("Бег в колесе", duration: 1, DefaultPivot, align: true, HamsterRun),

        ["mosquito"] = new("Взлёт и зависание", duration: 1.1f, DefaultPivot, align: true, MosquitoHover),

        ["monkey"] = new("Кувырок с бананом", duration: 1, pivot: 0.85f, align: true, u => P(
            lift: Arc(u, 0.18f, 0.88f, 0.5f),
            forward: Keys(u, (0, 0), (0.2f, 0), (0.6f, 0.35f), (0.88f, 0.3f), (1, 0)),
            pitch: 360 * Ease(u, 0.24f, 0.84f),
            roll: 8 * Wave(u, 0.2f, 0.9f),
            squash: Keys(u, (0, 1), (0.16f, 0.78f), (0.26f, 1.08f), (0.86f, 1), (0.92f, 0.86f), (1, 1)))),

        ["bull"] = new("Копыто и таран", duration: 1.1f, DefaultPivot, align: true, u => P(
            lift: Arc(u, 0.06f, 0.2f, 0.1f) + Arc(u, 0.22f, 0.36f, 0.1f),
            forward: Keys(u, (0, 0), (0.5f, 0), (0.62f, 0.55f), (0.8f, 0.55f), (1, 0)),
            pitch: Keys(u, (0, 0), (0.06f, -6), (0.2f, 8), (0.36f, 8), (0.5f, -10), (0.62f, 24), (0.8f, 24), (1, 0)),
            squash: Keys(u, (0, 1), (0.06f, 0.94f), (0.12f, 1), (0.22f, 0.94f), (0.28f, 1), (0.5f, 0.9f), (0.62f, 1.04f), (1, 1)))),

        ["skunk"] = new("Вонючий вихрь", duration: 1, DefaultPivot, align: false, u => P(
            lift: 0.1f * MathF.Abs(float.SinPi(2 * u)) * Wave(u, 0.1f, 0.9f),
            pitch: Keys(u, (0, 0), (0.1f, 8), (0.9f, 8), (1, 0)),
            yaw: 720 * Ease(u, 0.1f, 0.9f),
            squash: Keys(u, (0, 1), (0.08f, 0.9f), (0.16f, 1), (0.9f, 1), (0.95f, 0.92f), (1, 1)))),
    };

    /// <summary>
    /// Flies one upright circle of radius 0.18 with the body turned along the path. At 90 degrees
    /// the bee is 0.18 forward and 0.18 above the hover height with a pitch of −90; at 180 it is at
    /// the top, 0.36 up, on its back.
    /// </summary>
    private static TrickPose BeeLoop(float u)
    {
        var degrees = 360 * Ease(u, 0.22f, 0.78f);
        var (sin, cos) = MathF.SinCos(degrees * Scalar.DegToRad);
        // The rise is over at 0.22, when the loop starts, and the descent begins at 0.8, after the
        // loop has closed at 0.78. If they overlapped, the circle would be pulled out of shape.
        var hover = 0.1f * Ease(u, 0, 0.22f) * (1 - Ease(u, 0.8f, 1));
        // Taking the cosine from 1 makes the lift start and end at zero, so the loop begins at its
        // lowest point. The pitch ends at −360, which looks the same as rest.
        return P(lift: hover + 0.18f * (1 - cos), forward: 0.18f * sin, pitch: -degrees);
    }

    /// <summary>
    /// A leap that ends flattened on the ground, followed by a tremor that both shivers the body
    /// and jolts the camera. MainMenu uses the shake only while the trick plays, not for a still
    /// frame.
    /// </summary>
    private static TrickPose GorillaSlam(float u)
    {
        // Ties the end of the leap to the start of the tremor. The squash keys are plain numbers,
        // with the flattest one at 0.62, so they have to be moved by hand if this changes.
        const float Lands = 0.58f;
        // Starts at full strength on landing and halves about every 0.1 of u. The decay alone
        // would still leave about 0.05 at the end, so the second factor takes it down to zero from
        // 0.8 on.
        var tremor = u > Lands ? MathF.Exp(-7 * (u - Lands)) * (1 - Ease(u, 0.8f, 1)) : 0;
        // The side shiver takes its angle in radians: 120 × 0.42 is about 50, or eight swings
        // between landing and the end, none wider than 0.04.
        return P(
            side: 0.04f * tremor * MathF.Sin(120 * u),
            lift: Arc(u, 0.26f, Lands, 0.5f),
            pitch: 10 * Wave(u, 0.2f, 0.5f),
            squash: Keys(u, (0, 1), (0.18f, 0.76f), (0.3f, 1.1f), (0.55f, 1), (0.62f, 0.6f), (0.74f, 1.06f), (0.86f, 1), (1, 1)),
            shake: tremor);
    }

    /// <summary>
    /// A short hop, then a shake in which one value drives side, yaw and roll, so they swing in
    /// step. A wag of 1 means 0.05 sideways, 30 degrees of yaw and 6 of roll.
    /// </summary>
    private static TrickPose BulldogShake(float u)
    {
        // Just after the hop ends at 0.34, and level with the landing squash at 0.36.
        const float Starts = 0.36f;
        // Counting from Starts makes the sine begin at zero; with plain u it would jump in at
        // about −0.68. A swing to one side lasts 1/9 of u, so the first peak comes near 0.42, and
        // the fade ends the shake at 0.95.
        var wag = u > Starts ? float.SinPi(9 * (u - Starts)) * (1 - Ease(u, Starts, 0.95f)) : 0;
        return P(
            side: 0.05f * wag,
            lift: Arc(u, 0.04f, 0.34f, 0.3f),
            yaw: 30 * wag,
            roll: 6 * wag,
            squash: Keys(u, (0, 1), (0.03f, 0.88f), (0.08f, 1), (0.3f, 1), (0.36f, 0.9f), (0.44f, 1), (1, 1)));
    }

    private static TrickPose HamsterRun(float u)
    {
        // Seven half waves, one for each step, with the sign changing from step to step. The
        // factor has to be a whole number for the last step to end on the ground: 7.5 would leave
        // the model 0.14 up at u = 1.
        var stride = float.SinPi(7 * u);
        // The lift and squash use the size of the stride and so repeat at each step, while the
        // roll keeps the sign and tips left and right in turn. In mid-step the model is 0.14 up,
        // rolled by 9 degrees and squashed to 0.95.
        return P(
            lift: 0.14f * MathF.Abs(stride),
            pitch: Keys(u, (0, 0), (0.1f, 20), (0.9f, 20), (1, 0)),
            yaw: 360 * Ease(u, 0.1f, 0.9f),
            roll: 9 * stride,
            squash: 1 - 0.05f * MathF.Abs(stride));
    }

    /// <summary>
    /// One long rise and fall, with a fast tremble laid over its middle and a slower sway in the
    /// roll.
    /// </summary>
    private static TrickPose MosquitoHover(float u)
    {
        // Strength of the tremble: 0 at u = 0.3, 1 at 0.55 and 0 again at 0.8, so it comes and
        // goes without a jerk. Outside that range the sine would turn negative or repeat, hence
        // the check.
        var buzz = u is > 0.3f and < 0.8f ? float.SinPi(2 * (u - 0.3f)) : 0;
        // The tremble makes five full waves over the whole of u, of which two and a half fall
        // inside the range of buzz. At u = 0.55 its sine is −1 and buzz is 1, which lowers the
        // model by the full 0.035.
        return P(
            lift: Arc(u, 0.08f, 0.92f, 0.45f) + 0.035f * float.SinPi(10 * u) * buzz,
            pitch: Keys(u, (0, 0), (0.15f, -12), (0.5f, -6), (0.9f, -10), (1, 0)),
            roll: 7 * float.SinPi(6 * u) * Wave(u, 0.2f, 0.85f));
    }
}
