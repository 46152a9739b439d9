namespace Quorvane.TestPeer;

/// <summary>The match as one peer sees it.</summary>
/// <param name="Wins">The rounds won by the blue side and by the red.</param>
/// <param name="Blocks">The health of each standing block, by its network id.</param>
public sealed record FieldView(int Round, int[] Wins, int[] Places, int Coins, Dictionary<int, float> Blocks, FighterView[] Fighters)
{
    internal static FieldView Of(MatchManager match) => new(
        match.Round,
        match.LocalSide == 0 ? [match.PlayerWins, match.BotWins] : [match.BotWins, match.PlayerWins],
        [.. match.Places],
        match.Coins.Count,
        Enumerable.Range(0, NetBlocks.NextId).Select(NetBlocks.Get).OfType<Destructible>()
            .ToDictionary(block => block.NetId, block => block.Health),
        [.. match.Fighters.Select(fighter => FighterView.Of(fighter, match))]);
}
