namespace Quorvane;

/// <summary>A lasting strike keeps a table of when it last hit each target, so as not to hit it again too soon.</summary>
public static class HitTables
{
    /// <summary>False while the target's last hit is less than the cooldown ago; otherwise notes this one.</summary>
    public static bool TryStamp(this Dictionary<Component, float> lastHit, Component target, float now, float cooldown)
    {
        if (lastHit.TryGetValue(target, out var last) && now - last < cooldown) return false;
        lastHit[target] = now;
        return true;
    }
}
