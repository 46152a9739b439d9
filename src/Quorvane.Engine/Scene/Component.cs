namespace Quorvane.Engine.Scene;

/// <summary>A piece of behaviour on a scene object. An exception in a callback is logged and the frame goes on.</summary>
public abstract class Component : Destroyable
{
    private List<Routine>? _routines;
    private bool _isCreated;

    /// <summary>The object that the component is on. Not yet set in a constructor.</summary>
    public SceneObject Node { get; private set; } = null!;

    /// <summary>The component's own switch. A disabled component gets no updates, but its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Enabled, and on an active object.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Late updates run from low to high, and by creation within one value.</summary>
    protected internal virtual int LateOrder => 0;

    internal bool HasStarted { get; private set; }

    /// <summary>Runs the steps up to their first wait now, and the rest over the coming frames.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (IsDying || !Node.IsActive)
        {
            routine.Stop();
            return routine;
        }

        _routines ??= [];
        _routines.RemoveAll(static old => !old.IsRunning);
        _routines.Add(routine);
        Routine.Launch(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        // Taken out first: a finally block may start another routine.
        if (_routines is not { } stopping) return;
        _routines = null;
        foreach (var routine in stopping) routine.Stop();
    }

    /// <summary>Called once, as the component is added.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Called once before the first update, so it sees what was set after adding.</summary>
    protected virtual void OnStart() { }

    protected virtual void Update(float dt) { }

    /// <summary>Called after all updates and routines of the frame.</summary>
    protected virtual void LateUpdate(float dt) { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The world pose changed since it was last read. Called in mid-write: take note, and read it later.</summary>
    internal virtual void OnMoved() { }

    internal void Attach(SceneObject node)
    {
        Node = node;
        Scheduler.Register(this);
        Call(Callback.Create);
        _isCreated = true;
        RefreshRunning();
    }

    internal void FollowNode()
    {
        RefreshRunning();
        if (!Node.IsActive) StopAllRoutines();
    }

    internal void Start()
    {
        HasStarted = true;
        Call(Callback.Start);
    }

    internal void Call(Callback callback, float dt = 0)
    {
        try
        {
            switch (callback)
            {
                case Callback.Create: OnCreate(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Start: OnStart(); break;
                case Callback.Update: Update(dt); break;
                case Callback.LateUpdate: LateUpdate(dt); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private protected sealed override void TearDown()
    {
        RefreshRunning();
        StopAllRoutines();
        Call(Callback.Destroy);
        Node.Forget(this);
    }

    private void RefreshRunning()
    {
        var running = _isCreated && Enabled && !IsDying && Node.IsActive;
        if (running == IsRunning) return;
        IsRunning = running;
        if (running && !HasStarted) Scheduler.QueueStart(this);
        Call(running ? Callback.Enable : Callback.Disable);
    }
}
