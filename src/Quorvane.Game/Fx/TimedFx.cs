namespace Quorvane;

/// <summary>An effect that plays once and then destroys its object.</summary>
public abstract class TimedFx : AnimatedFx
{
    /// <summary>Seconds from start to end.</summary>
    protected abstract float Duration { get; }

    /// <summary>How much of its life is over, 0..1.</summary>
    protected float Progress => Phase(0, Duration);

    protected sealed override void Update(float dt)
    {
        Move(dt);
        base.Update(dt);
        if (_t >= Duration) Node.Destroy();
    }

    /// <summary>For what changes step by step and cannot be told from the age alone.</summary>
    protected virtual void Move(float dt) { }

    /// <summary>The colour with what is left of its alpha when it fades out evenly over the whole life.</summary>
    protected Color Faded(Color color) => color.WithAlpha(color.A * (1 - Progress));
}
