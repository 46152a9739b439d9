namespace Quorvane.Process.Tests;

/// <summary>What a client's picture of the match must share with the server's. Each comparison lists the differences.</summary>
internal static class Agreement
{
    /// <summary>Health goes on healing, and poison on biting, in the rest of the frame in which the server sends it.</summary>
    private const float HealthSlack = 1;

    /// <summary>What is announced once and reliably, so that it is exact as soon as everything sent has arrived.</summary>
    public static IEnumerable<string> OnEvents(FieldView server, FieldView client)
    {
        var blocks = server.Blocks.Keys.Union(client.Blocks.Keys)
            .SelectMany(id => Compare($"block {id}", server.Blocks.GetValueOrDefault(id, -1), client.Blocks.GetValueOrDefault(id, -1)));
        return
        [
            .. Compare("round", server.Round, client.Round),
            .. Compare("score", string.Join(':', server.Wins), string.Join(':', client.Wins)),
            .. Compare("places", string.Join(' ', server.Places), string.Join(' ', client.Places)),
            .. Compare("coins", server.Coins, client.Coins),
            .. Compare("line-up", LineUp(server), LineUp(client)),
            .. blocks,
        ];
    }

    /// <summary>What is sent ten times a second, so that it matches only just after a batch that got through.</summary>
    public static IEnumerable<string> OnStates(FieldView server, FieldView client) => server.Fighters.Zip(client.Fighters)
        .Where(pair => !SameState(pair.First, pair.Second))
        .Select(pair => $"{pair.First} on the server, {pair.Second} on a client");

    private static bool SameState(FighterView a, FighterView b) => (a.IsAlive, a.Gold) == (b.IsAlive, b.Gold)
        && MathF.Abs(a.Health - b.Health) <= HealthSlack && MathF.Abs(a.Shield - b.Shield) <= HealthSlack;

    private static string LineUp(FieldView view) => string.Join(' ', view.Fighters.Select(fighter => (fighter.Hero, fighter.IsBot)));

    private static string[] Compare<T>(string what, T onServer, T onClient) =>
        Equals(onServer, onClient) ? [] : [$"{what}: {onServer} on the server, {onClient} on a client"];
}
