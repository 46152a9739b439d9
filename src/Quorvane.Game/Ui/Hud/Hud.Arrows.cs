/*
 * Points the player towards enemies outside the view. RefreshArrows keeps one enemy in _enemy,
 * picked on a timer or handed in through SetEnemy, and gives it the pulsing main arrow. While
 * GiraffeRules.TeamSees holds, the other living enemies off the screen get arrows from
 * _scopeArrows, a pool that grows on demand. IsOffScreen supplies the direction from the middle of
 * the screen, and PlaceAtEdge slides an arrow along it to an inset frame.
 */
using Quorvane.Engine.Ui;

namespace Quorvane;

// Arrows along the screen's edge, towards enemies that are off it.
public sealed partial class Hud
{
    public static readonly Color PeriscopeColor = new(1, 0.6f, 0.15f, 0.95f);

    private const float EnemyPickSeconds = 0.2f;
    private const float EnemyArrowSize = 96;
    private const float EnemyArrowInset = 80;
    private const float ScopeArrowSize = 72;
    private const float ScopeArrowInset = 70;

    /// <summary>Whoever is within this share of the screen from its edge counts as off it.</summary>
    private const float EdgeShare = 0.02f;

    private readonly UiRect _enemyArrow;
    private readonly List<UiRect> _scopeArrows = [];
    private Fighter? _enemy;
    private float _nextEnemyPick;

    public int PeriscopeArrowsShown => _scopeArrows.Count(arrow => arrow.IsActiveSelf);

    /// <summary>
    /// Holds only until the next timed pick in RefreshArrows replaces it, at most about 0.2 s of
    /// unscaled time while that keeps running.
    /// </summary>
    public void SetEnemy(Fighter? enemy) => _enemy = enemy;

    private UiRect MakeArrow(string name, float size, Color color)
    {
        var arrow = Ui.MakeImage(name, _canvasRect, Ui.Center, Vector2.Zero, new(size), color, Ui.Arrow).Node;
        arrow.SetActive(false);
        return arrow;
    }

    private void RefreshArrows()
    {
        if (Clocks.Unscaled >= _nextEnemyPick)
        {
            _nextEnemyPick = Clocks.Unscaled + EnemyPickSeconds;
            _enemy = Targeting.NearestEnemy(_player, visibleOnly: true);
        }

        RefreshEnemyArrow();
        var used = GiraffeRules.TeamSees(_player) ? PointAtOtherEnemies() : 0;
        // Hides arrows left over from the previous refresh; with the team's sight gone, used is 0
        // and the whole pool goes dark.
        for (var spare = used; spare < _scopeArrows.Count; spare++) _scopeArrows[spare].SetActive(false);
    }

    private void RefreshEnemyArrow()
    {
        // Sight is tested at each refresh, so an enemy that hides between two picks loses its
        // arrow at once.
        if (_enemy.Exists() && Targeting.CanSee(_player, _enemy) && IsOffScreen(_enemy, out var direction))
        {
            PlaceAtEdge(_enemyArrow, direction, EnemyArrowInset);
            _enemyArrow.Scale = 1 + 0.12f * Wave(8);
        }
        else
        {
            _enemyArrow.SetActive(false);
        }
    }

    /// <summary>Returns the number of periscope arrows that it took.</summary>
    private int PointAtOtherEnemies()
    {
        var used = 0;
        foreach (var other in Fighter.All)
        {
            // The main arrow's enemy is left out to avoid a second arrow. There is no CanSee test
            // here, so enemies hidden from the player are pointed at too.
            if (other == _enemy || !_player.IsEnemy(other) || !other.IsAlive || !IsOffScreen(other, out var direction)) continue;
            if (used == _scopeArrows.Count) _scopeArrows.Add(MakeArrow("PeriscopeArrow", ScopeArrowSize, PeriscopeColor));
            PlaceAtEdge(_scopeArrows[used++], direction, ScopeArrowInset);
        }

        return used;
    }

    /// <param name="direction">From the middle of the screen, in shares of its size.</param>
    private static bool IsOffScreen(Fighter fighter, out Vector2 direction)
    {
        direction = Vector2.Zero;
        // Without a camera nobody counts as off the screen, and no arrow is shown.
        if (Camera.Main is not { } camera) return false;

        var point = camera.WorldToViewport(fighter.Center);
        if (point is { Z: > 0, X: > EdgeShare and < 1 - EdgeShare, Y: > EdgeShare and < 1 - EdgeShare }) return false;

        // What lies behind the camera is projected mirrored.
        direction = (point.AsVector2() - UiRect.Middle) * Scalar.Sign(point.Z);
        // An enemy straight behind the camera projects to the middle and gives no direction, so
        // its arrow points down.
        if (direction.LengthSquared() < 1e-6f) direction = -Vector2.UnitY;
        return true;
    }

    private void PlaceAtEdge(UiRect arrow, Vector2 direction, float inset)
    {
        // The nearer edge limits the reach. On a 1920 by 1080 canvas with inset 80, direction
        // (0.8, 0.2) gives reaches of 1100 and 2300; the smaller puts the arrow at (880, 220), on
        // the right side. The floor of 1e-4 prevents division by zero.
        var reach = (_canvasRect.Size / 2 - new Vector2(inset)) / Vector2.Max(Vector2.Abs(direction), new(1e-4f));
        arrow.Offset = direction * MathF.Min(reach.X, reach.Y);
        arrow.Angle = MathF.Atan2(direction.Y, direction.X) * Scalar.RadToDeg;
        arrow.SetActive(true);
    }
}
