using Quorvane.Engine.Physics;

namespace Quorvane;

// A client that rolls through a block hides it at once, and puts it back if the server never agrees.
public sealed partial class Destructible
{
    /// <summary>Seconds that a client gives the server to confirm a break.</summary>
    public const float PredictSeconds = 1.5f;

    private const float MinPredictSeconds = 0.1f;

    private readonly List<Collider> _hiddenColliders = [];
    private readonly List<Renderer> _hiddenRenderers = [];
    private float _hiddenUntil;
    private bool _hidden;
    private bool _wasKinematic;

    /// <summary>How many predicted breaks were undone, for diagnostics.</summary>
    public static int Restored { get; private set; }

    public bool PredictedBroken => _hidden;

    public void PredictBreak(float seconds)
    {
        if (_health <= 0 || _hidden) return;
        _hidden = true;
        _hiddenUntil = Clocks.Game + MathF.Max(seconds, MinPredictSeconds);
        SpawnDebris();
        SwitchOff(_hiddenColliders);
        SwitchOff(_hiddenRenderers);
        if (Node.Get<RigidBody>() is not { } body) return;

        // Without its collider a loose body would sink through the floor.
        _wasKinematic = body.IsKinematic;
        body.IsKinematic = true;
    }

    public void RestorePredicted()
    {
        if (!_hidden) return;
        _hidden = false;
        SwitchBackOn(_hiddenColliders);
        SwitchBackOn(_hiddenRenderers);
        Node.Get<RigidBody>()?.IsKinematic = _wasKinematic;
        Restored++;
    }

    private void SwitchOff<T>(List<T> switchedOff) where T : Component
    {
        Node.CollectInChildren(switchedOff);
        switchedOff.RemoveAll(static part => !part.Enabled);
        foreach (var part in switchedOff) part.Enabled = false;
    }

    private static void SwitchBackOn<T>(List<T> switchedOff) where T : Component
    {
        foreach (var part in switchedOff)
            if (part.Exists()) part.Enabled = true;
        switchedOff.Clear();
    }
}
