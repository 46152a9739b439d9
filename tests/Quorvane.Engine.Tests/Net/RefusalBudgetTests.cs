/*
 * Checks RefusalBudget, which allows an address a burst of refusals, regrows them at a steady rate
 * and tracks a limited number of addresses. The tests pass the time in as seconds, so they need no
 * waiting.
 */
using System.Net;
using Quorvane.Engine.Net;

namespace Quorvane.Engine.Tests;

public class RefusalBudgetTests
{
    private static readonly IPAddress Flooder = IPAddress.Parse("203.0.113.7");
    private static readonly IPAddress Neighbour = IPAddress.Parse("203.0.113.8");

    [Fact]
    public void An_address_is_told_a_few_refusals_at_once_and_then_one_a_second_without_touching_another()
    {
        var budget = new RefusalBudget(burst: 3, perSecond: 1, maxAddresses: 10);
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(_ => budget.TrySpend(Flooder, now: 0)));
        // After 0.9 seconds only 0.9 of a refusal has grown back, which is less than the whole one
        // needed.
        Assert.Equal((true, false), (budget.IsSpent(Flooder, now: 0.9), budget.IsSpent(Neighbour, now: 0.9)));
        Assert.True(budget.TrySpend(Neighbour, now: 0.9));

        Assert.False(budget.IsSpent(Flooder, now: 1));
        Assert.Equal((true, false), (budget.TrySpend(Flooder, now: 1), budget.TrySpend(Flooder, now: 1)));
        // Nine more seconds would regrow nine, but the burst of 3 is the ceiling.
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(_ => budget.TrySpend(Flooder, now: 10)));
    }

    [Fact]
    public void A_full_table_tells_newcomers_nothing_until_its_addresses_have_grown_back()
    {
        var budget = new RefusalBudget(burst: 2, perSecond: 1, maxAddresses: 2);
        Assert.True(budget.TrySpend(Flooder, now: 0));
        Assert.True(budget.TrySpend(Neighbour, now: 0));

        var stranger = IPAddress.Parse("198.51.100.1");
        // Both known addresses stand at 1.5 of 2, so neither gives up its place. IsSpent is false
        // for the stranger although TrySpend refuses it.
        Assert.Equal((false, false), (budget.IsSpent(stranger, now: 0.5), budget.TrySpend(stranger, now: 0.5)));
        // By now both are back at their full 2 and an entry can be reused.
        Assert.True(budget.TrySpend(stranger, now: 1.5));
    }
}
