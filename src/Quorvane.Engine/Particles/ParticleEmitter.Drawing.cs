/*
 * Turns the live particles into one mesh, rebuilt on each request because billboards and streaks
 * depend on where the camera is. MeshFor empties the shared lists, has Add append the vertices and
 * indices of each particle according to Look, and then hands the lists to a mesh that the emitter
 * keeps until it is destroyed. Bounds works from the particles alone and needs no mesh.
 */
using System.Runtime.InteropServices;

namespace Quorvane.Engine.Particles;

public sealed partial class ParticleEmitter
{
    // Emitters are drawn one after another on the main thread, so they all build in the same lists.
    private static readonly List<Vector3> Positions = [];
    private static readonly List<Color32> Colors = [];
    private static readonly List<Vector2> Uvs = [];
    private static readonly List<int> Indices = [];

    /// <summary>
    /// Each corner serves as both offset and texture coordinate. They run around the edge, which
    /// the index pattern in AddQuad relies on.
    /// </summary>
    private static readonly Vector2[] Corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    private Mesh? _mesh;

    public override Bounds Bounds
    {
        get
        {
            if (_particles.Count == 0) return new Bounds(Node.Position, Node.Position);
            var bounds = new Bounds(_particles[0].Position, _particles[0].Position);
            var reach = 0f;
            foreach (ref readonly var particle in Particles)
            {
                bounds = bounds.Including(particle.Position);
                // A square's corner lies about 0.71 of its size from the middle, so a whole size
                // reaches past it at any roll. A streak trails its full length behind the
                // particle.
                reach = MathF.Max(reach, Look == ParticleLook.Stretched ? StreakLength(particle) : SizeOf(particle));
            }

            return bounds.Grown(reach);
        }
    }

    public override Mesh? MeshFor(Camera camera, out Matrix4x4 toWorld)
    {
        // The vertices are built in world space, so the emitter's own transform must not be
        // applied again.
        toWorld = Matrix4x4.Identity;
        if (_particles.Count == 0) return null;

        Positions.Clear();
        Colors.Clear();
        Uvs.Clear();
        Indices.Clear();
        foreach (ref readonly var particle in Particles) Add(particle, camera.Node);

        _mesh ??= new Mesh("Particles");
        // These spans look straight into the lists' storage, so they are taken only once nothing
        // more will be added.
        _mesh.Positions = CollectionsMarshal.AsSpan(Positions);
        _mesh.Colors = CollectionsMarshal.AsSpan(Colors);
        _mesh.Uvs = CollectionsMarshal.AsSpan(Uvs);
        _mesh.Indices = CollectionsMarshal.AsSpan(Indices);
        return _mesh;
    }

    protected override void OnDestroy() => _mesh?.DestroyNow();

    private float SizeOf(in Particle particle) => particle.Size * (SizeOverLife?.At(particle.Progress) ?? 1);

    private Color ColorOf(in Particle particle) => ColorOverLife is { } ramp ? particle.Color * ramp.At(particle.Progress) : particle.Color;

    private float StreakLength(in Particle particle) =>
        SizeOf(particle) * Stretch.BySize + (particle.Velocity + particle.Drift).Length() * Stretch.BySpeed;

    private void Add(in Particle particle, SceneObject eye)
    {
        switch (Look)
        {
            case ParticleLook.Billboard: AddBillboard(particle, eye); break;
            case ParticleLook.Flat: AddSquare(particle, particle.Position, Vector3.Right, Vector3.Forward); break;
            case ParticleLook.Stretched: AddStreak(particle, eye); break;
            // Without a mesh to copy, the particle adds nothing.
            case ParticleLook.Mesh when ParticleMesh.Exists(): AddMesh(particle, ParticleMesh); break;
        }
    }

    /// <summary>
    /// Drawn nearer by most of its size and smaller to match. It looks the same, but a puff on the ground is no longer cut off by it.
    /// </summary>
    private void AddBillboard(in Particle particle, SceneObject eye)
    {
        var fromEye = particle.Position - eye.Position;
        // Size 1 at distance 4 gives 0.8: the square moves to distance 3.2 with an edge of 0.8,
        // which fills the same angle. The floor of 0.5 keeps a large or very close particle from
        // being pulled into or behind the eye.
        var scale = MathF.Max(1 - 0.8f * SizeOf(particle) / MathF.Max(fromEye.Length(), Vector3Extensions.MinLength), 0.5f);
        AddSquare(particle, eye.Position + fromEye * scale, eye.Right * scale, eye.Up * scale);
    }

    private void AddSquare(in Particle particle, Vector3 center, Vector3 right, Vector3 up)
    {
        // Right and up turn together, so the square stays square; a quarter turn takes right to up
        // and up to minus right.
        var (sin, cos) = MathF.SinCos(particle.Angles.Z);
        var size = SizeOf(particle);
        AddQuad(particle, center, (right * cos + up * sin) * size, (up * cos - right * sin) * size);
    }

    private void AddStreak(in Particle particle, SceneObject eye)
    {
        var heading = (particle.Velocity + particle.Drift).Normalized;
        // At right angles to both the flight and the line of sight, so the streak shows its width
        // to the camera. It vanishes when the particle stands still or flies along that line, and
        // the camera's axes then step in.
        var side = Vector3.Cross(heading, particle.Position - eye.Position).Normalized;
        if (side == Vector3.Zero) (heading, side) = (eye.Up, eye.Right);
        var streak = heading * StreakLength(particle);
        AddQuad(particle, particle.Position - streak / 2, side * SizeOf(particle), streak);
    }

    private void AddQuad(in Particle particle, Vector3 center, Vector3 width, Vector3 height)
    {
        var first = Positions.Count;
        // With 4 columns and 2 rows, tile 6 is column 2, row 1, and its corners span 0.5 to 0.75
        // across and 0.5 to 1 in the other direction.
        var tile = new Vector2(particle.Tile % Sheet.Columns, particle.Tile / Sheet.Columns);
        Color32 color = ColorOf(particle);
        foreach (var corner in Corners)
        {
            Positions.Add(center + width * (corner.X - 0.5f) + height * (corner.Y - 0.5f));
            Colors.Add(color);
            Uvs.Add((tile + corner) / new Vector2(Sheet.Columns, Sheet.Rows));
        }

        Indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }

    private void AddMesh(in Particle particle, Mesh mesh)
    {
        var first = Positions.Count;
        // Particle angles are radians, but Euler takes degrees.
        var turn = Quaternion.Euler(particle.Angles * Scalar.RadToDeg);
        var size = SizeOf(particle);
        var color = ColorOf(particle);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            Positions.Add(particle.Position + turn * mesh.Positions[i] * size);

            // Particle materials are unlit; a little light from above keeps a tumbling cube from reading as a blot.
            Colors.Add(mesh.Normals.IsEmpty ? color : color.Shaded(0.9f + 0.3f * (turn * mesh.Normals[i]).Y));
            Uvs.Add(mesh.Uvs.IsEmpty ? Vector2.Zero : mesh.Uvs[i]);
        }

        // The mesh counts its vertices from zero, so its indices move up by those already in the
        // list: for the third copy of a 24-vertex mesh, index 0 becomes 48.
        foreach (var index in mesh.Indices) Indices.Add(first + index);
    }
}
