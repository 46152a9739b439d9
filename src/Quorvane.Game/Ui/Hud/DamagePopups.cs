/*
 * Turns hits into floating damage numbers. Each accepted hit, from the local events or from
 * FromNet and FromNetMonster, ends in Count, which either adds it to a number that is still fresh
 * or takes a popup through Take and appends it to _live. LateUpdate then places each live number
 * for its age, or recycles it once its time is up or its target is gone. A popup at rest waits in
 * _free with its digit images, so a new number builds a popup only when that stack is empty.
 */
using Quorvane.Engine.Ui;

namespace Quorvane;

/// <summary>
/// The numbers that float up from whoever the player hits, and from the player when hit. Offline it listens to the hit events;
/// online it is fed the server's reports.
/// </summary>
public sealed partial class DamagePopups : Component
{
    public const float Lifetime = 0.9f;

    /// <summary>A hit within this many seconds of a number's last one adds to it.</summary>
    public const float MergeWindow = 0.3f;

    public const int MaxPopups = 24;

    /// <summary>Metres to either side, so that numbers over one head do not cover each other.</summary>
    private const float MaxDrift = 0.35f;

    private readonly Fighter? _player;
    private readonly UiRect _root;
    /// <summary>
    /// Settled once in the constructor, where a missing match manager counts as offline. OnCreate
    /// subscribes to the hit events only when this is true.
    /// </summary>
    private readonly bool _local;

    /// <summary>Oldest first.</summary>
    private readonly List<Popup> _live = [];

    private readonly Stack<Popup> _free = [];

    private DamagePopups(UiRect root, Fighter? player)
    {
        _root = root;
        _player = player;
        _local = MatchManager.Instance is not { Online: true };
    }

    public static DamagePopups? Instance { get; private set; }

    public int LiveCount => _live.Count;

    public static DamagePopups Create(SceneObject hudRoot, Fighter? player)
    {
        var root = new UiRect("DamagePopups", hudRoot).Stretch();
        return Instance = root.Add(new DamagePopups(root, player));
    }

    /// <summary>Whether the player's hit on that fighter gets a number, which would give a hidden enemy away.</summary>
    public static bool Shows(Fighter? player, Fighter? victim) =>
        player.Exists() && player.IsEnemy(victim) && !Targeting.Concealed(player, victim);

    /// <param name="mine">The player dealt the damage; otherwise the player took it.</param>
    public bool FromNet(Fighter? victim, float amount, bool mine)
    {
        // The concealment test covers only hits the player dealt; damage the player took is shown
        // wherever it came from. True means the report was passed on, not that a number appeared,
        // since Count still drops amounts that are not positive and finite.
        if (!_player.Exists() || !victim.Exists() || (mine && !Shows(_player, victim))) return false;
        Add(victim, amount, mine);
        return true;
    }

    public bool FromNetMonster(Monster? monster, float amount)
    {
        if (!_player.Exists() || !monster.Exists()) return false;
        AddMonster(monster, amount);
        return true;
    }

    /// <summary>
    /// Find takes the oldest match. Hits of 10 and 15 that are 0.2 s apart share one number and
    /// give 25; 0.4 s apart they make two, and this gives 10 until the first expires.
    /// </summary>
    public float AmountOver(Fighter victim, bool mine) => _live.Find(popup => popup.victim == victim && popup.mine == mine)?.amount ?? 0;

    public float AmountOver(Monster monster) => _live.Find(popup => popup.monster == monster)?.amount ?? 0;

    protected override void OnCreate()
    {
        if (!_local) return;
        Fighter.Hit += OnFighterHit;
        Monster.Hit += OnMonsterHit;
    }

    protected override void LateUpdate(float dt)
    {
        // Runs backwards because Recycle removes the popup from _live, which shifts only entries
        // already visited.
        for (var i = _live.Count - 1; i >= 0; i--)
        {
            var popup = _live[i];
            var orphaned = !popup.victim.Exists() && !popup.monster.Exists();
            // Age counts from the first hit, so merged hits restart the pop but do not lengthen a
            // number's life.
            if (orphaned || Clocks.Game - popup.born > Lifetime) Recycle(popup);
            else Place(popup, Clocks.Game);
        }
    }

    protected override void OnDestroy()
    {
        Fighter.Hit -= OnFighterHit;
        Monster.Hit -= OnMonsterHit;
        // A newer instance may already have taken the place, and must keep it.
        if (Instance == this) Instance = null;
    }

    private void OnFighterHit(Fighter victim, Fighter? attacker, float amount)
    {
        if (!_player.Exists()) return;
        // Tested before the attacker, so damage the player does to themselves shows as hurt.
        if (victim == _player) Add(victim, amount, mine: false);
        else if (attacker == _player && Shows(_player, victim)) Add(victim, amount, mine: true);
    }

    private void OnMonsterHit(Monster monster, Fighter? attacker, float amount)
    {
        if (_player.Exists() && attacker == _player) AddMonster(monster, amount);
    }

    private void Add(Fighter victim, float amount, bool mine) => Count(victim, monster: null, mine, amount, victim.Node.Position);

    private void AddMonster(Monster monster, float amount) => Count(victim: null, monster, mine: true, amount, monster.Node.Position);

    private void Count(Fighter? victim, Monster? monster, bool mine, float amount, Vector3 at)
    {
        // NaN passes a test for zero or less, and would then spoil the sum of the number it merged
        // into.
        if (!float.IsFinite(amount) || amount <= 0) return;

        var now = Clocks.Game;
        foreach (var open in _live)
        {
            // The window runs from the latest hit, not the first: hits at 0, 0.2 and 0.4 s all
            // join one number.
            if (open.victim != victim || open.monster != monster || open.mine != mine || now - open.popAt >= MergeWindow) continue;
            open.popAt = now;
            open.amount += amount;
            // Hurt numbers follow the living player's position instead, so they keep their first
            // origin.
            if (mine) open.origin = at;
            return;
        }

        var popup = Take();
        (popup.victim, popup.monster, popup.mine, popup.amount, popup.origin) = (victim, monster, mine, amount, at);
        popup.born = popup.popAt = now;
        popup.drift = Dice.Range(-MaxDrift, MaxDrift);
        // Makes SetNumber respell the digits. Otherwise a recycled popup with the same value would
        // keep the colour of its former use.
        popup.shown = Popup.NothingShown;
        popup.rect.SetActive(true);
        _live.Add(popup);
        Place(popup, now);
    }

    private Popup Take()
    {
        // At the cap the oldest number gives way, so a new hit still gets its popup.
        if (_live.Count >= MaxPopups) Recycle(_live[0]);
        return _free.TryPop(out var spare) ? spare : new Popup(_root);
    }

    private void Recycle(Popup popup)
    {
        _live.Remove(popup);
        (popup.victim, popup.monster) = (null, null);
        popup.rect.SetActive(false);
        _free.Push(popup);
    }
}
