namespace Quorvane;

[Unbuilt]
public static partial class MosquitoFx
{
    public static void Land(Vector3 position, bool rebound) { }

    public static void ShowHuntRing(Fighter owner) { }
    public static void Bite(Vector3 center, float radius) { }
    public static void Proboscis(Vector3 from, Vector3 forward) { }
}
