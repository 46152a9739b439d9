/*
 * Draws the gas cloud and fades it in and out. Make calls BuildLook once, unless the server is
 * headless; Tick then calls Animate until the cloud is done, and OnDestroy releases both
 * materials. Without BuildLook the puff list is empty and the materials are null, so Animate
 * changes nothing.
 */
namespace Quorvane;

// A ring of drifting puffs over a stain on the ground.
public sealed partial class StinkCloud
{
    private const int PuffCount = 7;
    private const float FadeInSeconds = 0.25f;
    private const float FadeOutSeconds = 0.6f;
    private const float PuffAlpha = 0.42f;
    private const float DiscAlpha = 0.3f;

    /// <summary>
    /// Home is kept because each frame's drift is added to it afresh, so puffs never wander off.
    /// </summary>
    private readonly List<(SceneObject Node, Vector3 Home)> _puffs = [];
    private Material? _puffMaterial;
    private Material? _discMaterial;

    private void BuildLook()
    {
        // Fade recolours these materials, so each cloud needs its own pair; its puffs share one
        // and fade together.
        _discMaterial = Palette.Unique(SkunkRules.Gas, transparent: true);
        _puffMaterial = Palette.Unique(SkunkRules.Gas, transparent: true);
        AddPiece(PrimitiveKind.Cylinder, "CloudDisc", new(0, 0.03f, 0), new(2 * Radius, 0.01f, 2 * Radius), _discMaterial);

        for (var i = 0; i < PuffCount; i++)
        {
            var angle = i * MathF.Tau / PuffCount + 0.4f;
            // Puff 0 sits in the middle and the other six stand around it, 1.375 m out for a
            // radius of 2.5.
            var distance = i == 0 ? 0 : 0.55f * Radius;
            Vector3 home = new(MathF.Cos(angle) * distance, 0.55f + 0.1f * (i % 3), MathF.Sin(angle) * distance);
            _puffs.Add((AddPiece(PrimitiveKind.Sphere, "Puff", home, new(0.9f * Radius), _puffMaterial), home));
        }

        // The first update is a frame away, and the gas must not be drawn solid until then.
        Fade(0);
    }

    private SceneObject AddPiece(PrimitiveKind kind, string name, Vector3 position, Vector3 scale, Material material)
    {
        var piece = Shapes.Make(kind, name, Node, position, scale, SkunkRules.Gas, transparent: true);
        piece.Require<Renderer>().Material = material;
        return piece;
    }

    private void Animate()
    {
        // The smaller ramp wins. With a life of 3 s, the fade is 0.5 at age 0.125, 1 in mid-life
        // and 0.5 again at 2.7.
        var fade = Scalar.Clamp01(MathF.Min(Age / FadeInSeconds, (Life - Age) / FadeOutSeconds));
        for (var i = 0; i < _puffs.Count; i++)
        {
            var (puff, home) = _puffs[i];
            var phase = 1.9f * i + 1.6f * Age;
            Vector3 drift = new(0.18f * MathF.Sin(phase), 0.12f * MathF.Sin(0.7f * phase), 0.18f * MathF.Cos(1.1f * phase));
            puff.LocalPosition = home + drift;
            // Grows from 0.7 to 1.05 of the radius as the fade rises, with a 6% wobble.
            puff.LocalScale = new Vector3(Radius * (0.7f + 0.35f * fade) * (1 + 0.06f * MathF.Sin(2 * phase)));
        }
        Fade(fade);
    }

    private void Fade(float strength)
    {
        _puffMaterial?.BaseColor = SkunkRules.Gas.WithAlpha(PuffAlpha * strength);
        _discMaterial?.BaseColor = SkunkRules.Gas.WithAlpha(DiscAlpha * strength);
    }
}
