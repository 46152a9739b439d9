namespace Quorvane.Engine.Scene;

/// <summary>The places in a frame where the engine's own systems run, in their order.</summary>
public enum FramePhase
{
    ReceiveNetwork,

    /// <summary>Keys, the pointer and UI events; the continuations of awaited tasks follow.</summary>
    Input,

    /// <summary>Once per fixed step.</summary>
    PhysicsStep,

    /// <summary>After the last fixed step and before the updates: where bodies are interpolated.</summary>
    BeforeUpdate,

    /// <summary>After updates and routines, before the late updates.</summary>
    AfterUpdate,

    /// <summary>When everything has its final pose: where particles and trails follow.</summary>
    AfterLateUpdate,

    SendNetwork,

    /// <summary>After deferred destruction, before drawing.</summary>
    EndOfFrame,
}
