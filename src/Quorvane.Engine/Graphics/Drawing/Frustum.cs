/*
 * Tests boxes against a camera's view and supplies the corners of that view. Set derives both
 * planes and corners from the camera and has to run again whenever the camera or distance changes.
 * ScenePlan keeps one for visibility and a shorter one for shadows, whose corners it uses to fit
 * the shadow map.
 */
namespace Quorvane.Engine.Graphics;

/// <summary>The space that a camera sees, up to some distance: six planes that face inwards.</summary>
public sealed class Frustum
{
    private readonly Vector4[] _planes = new Vector4[6];
    private readonly Vector3[] _corners = new Vector3[8];

    public ReadOnlySpan<Vector3> Corners => _corners;

    public void Set(Camera camera, float distance)
    {
        var projection = camera.Projection;
        var view = camera.View;
        // Vectors are rows here, so after transposing, each row dotted with (x, y, z, 1) gives one
        // clip coordinate. Inside means −w ≤ x ≤ w, hence W + X and W − X, and likewise for y.
        var rows = Matrix4x4.Transpose(view * projection);
        var ahead = camera.Node.Forward;
        _planes[0] = rows.W + rows.X;
        _planes[1] = rows.W - rows.X;
        _planes[2] = rows.W + rows.Y;
        _planes[3] = rows.W - rows.Y;
        _planes[4] = rows.W + rows.Z;
        // Replaces the projection's far plane. From z = 10 looking along +z with distance 50 it is
        // (0, 0, −1, 60), which turns negative beyond z = 60.
        _planes[5] = new Vector4(-ahead, Vector3.Dot(ahead, camera.Node.Position) + distance);

        var clipToView = projection.Inverted;
        var viewToWorld = view.Inverted;
        for (var i = 0; i < 4; i++)
        {
            var near = Unproject(new Vector3(i % 2 * 2 - 1, i / 2 * 2 - 1, -1), clipToView);
            // Any second depth would do: it only gives the direction of the edge, which is then
            // stretched to the wanted distance.
            var further = Unproject(new Vector3(i % 2 * 2 - 1, i / 2 * 2 - 1, 0), clipToView);
            _corners[i] = viewToWorld.MapPoint(near);
            _corners[i + 4] = viewToWorld.MapPoint(near + (further - near) * ((-distance - near.Z) / (further.Z - near.Z)));
        }
    }

    /// <summary>False only when the box is surely outside.</summary>
    public bool MayContain(in Bounds box) => MayContainSwept(box, Vector3.Zero);

    /// <summary>The same for a box that is drawn out without end along a direction, as its shadow is.</summary>
    public bool MayContainSwept(in Bounds box, Vector3 direction)
    {
        var center = box.Center;
        var extents = box.Extents;
        foreach (var plane in _planes)
        {
            var inwards = plane.AsVector3();
            // Takes the box's most inward corner; if even that is behind the plane, the whole box
            // is. Only the sign counts, so the planes need no normalizing.
            var isOutside = Vector3.Dot(inwards, center) + plane.W + Vector3.Dot(Vector3.Abs(inwards), extents) < 0;
            if (isOutside && Vector3.Dot(inwards, direction) <= 0) return false;
        }

        return true;
    }

    private static Vector3 Unproject(Vector3 clip, in Matrix4x4 clipToView)
    {
        var point = Vector4.Transform(clip, clipToView);
        return point.AsVector3() / point.W;
    }
}
