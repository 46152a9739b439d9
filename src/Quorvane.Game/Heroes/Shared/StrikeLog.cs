namespace Quorvane;

/// <summary>A match server shows nothing, so its log tells of the rarer hits.</summary>
public static class StrikeLog
{
    public static void Hit(string tag, Fighter owner, Vector3 at, BombSpec spec)
    {
        if (NetServer.Headless) Log.Info($"{tag} {spec.shortTitle}: {owner.Node.Name} → {Point(at)}");
    }

    public static string Point(Vector3 at) => Invariant.Text($"({at.X:0.00}, {at.Y:0.00}, {at.Z:0.00})");
}
