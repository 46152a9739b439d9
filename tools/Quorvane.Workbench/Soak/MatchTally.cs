/*
 * Listens to the game's events and adds them up in the tables of a SoakResult, which Soak later
 * sums over all matches. SoakMatch creates it once the match has started and calls CountFrame
 * after each step.
 */
namespace Quorvane.Workbench;

/// <summary>Counts into a result what the fighters of a match do, until it is disposed.</summary>
internal sealed class MatchTally : IDisposable
{
    private readonly MatchManager _match;
    private readonly SoakResult _result;

    public MatchTally(MatchManager match, SoakResult result)
    {
        (_match, _result) = (match, result);
        // These events are static and would keep this tally counting in the next match, so each
        // has a named handler that Dispose can remove.
        Fighter.Hit += OnHit;
        Fighter.Fell += OnFell;
        Monster.Defeated += OnMonsterDefeated;
        ShopCatalog.Bought += OnBought;
        WallBuilder.Placed += OnWall;
        SafeZone.Hurt += OnFogBite;
        match.Coins.Collected += (_, _) => Count("coins");
        // Only fighters present now are followed, so the match must have its fighters before the
        // tally is made.
        foreach (var fighter in match.Fighters)
        {
            fighter.Died += _ => Count("deaths");
            // A plain throw adds 0, which still puts the hero in the table.
            fighter.Thrower?.Threw += weapon => Add(result.Supers, IdOf(fighter), weapon.isSuper ? 1 : 0);
        }
    }

    public void CountFrame(float dt)
    {
        _result.GameSeconds += dt;
        if (!_match.InputEnabled) return;
        // Sums over bots: six living ones add 0.2 s in a frame of 1/30 s, while GameSeconds grows
        // by 1/30.
        foreach (var bot in _match.Bots.Where(bot => bot.Fighter.IsAlive)) Add(_result.ModeSeconds, bot.CurrentMode.ToString(), dt);
    }

    public void Dispose()
    {
        Fighter.Hit -= OnHit;
        Fighter.Fell -= OnFell;
        Monster.Defeated -= OnMonsterDefeated;
        ShopCatalog.Bought -= OnBought;
        WallBuilder.Placed -= OnWall;
        SafeZone.Hurt -= OnFogBite;
    }

    private static string IdOf(Fighter fighter) => fighter.hero?.id ?? "";

    private static void Add(Dictionary<string, float> sums, string key, float amount) => sums[key] = sums.GetValueOrDefault(key) + amount;

    private void Count(string what) => Add(_result.Events, what, 1);

    private void OnHit(Fighter victim, Fighter? attacker, float damage)
    {
        // Damage without an attacker, or from one who is no enemy of the victim, is left out.
        if (attacker is not null && attacker.IsEnemy(victim)) Add(_result.Damage, IdOf(attacker), damage);
    }

    private void OnBought(Fighter buyer, ShopItem item, ShopResult outcome)
    {
        if (outcome == ShopResult.Ok) Count("purchases");
    }

    private void OnFell(Fighter fighter) => Count("falls");

    private void OnMonsterDefeated(Monster monster) => Count("monsters");

    private void OnWall(NetWall wall) => Count("walls");

    private void OnFogBite(Fighter fighter) => Count("fog bites");
}
