/*
 * Checks how RegionOrders turns the required orders of story rows into a graph. Each test
 * describes its rows as an id with the ids it requires, Graph() loads them as configs and
 * initializes the region, and the test reads Requirements, the whole chain before an order, and
 * Next, the orders that directly need it.
 */
using Quarrin.Model.Configs;
using Quarrin.RegionViewDev;
using Quarrin.Tests.Game.Model;

namespace Quarrin.Tests.Game.Cheats;

/// <summary>The region viewer's graph of story orders: what each requires, earliest first, and what each leads to.</summary>
public sealed class RegionViewerTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void AChainListsItsRequirementsEarliestFirstAndEachOrderLeadsToTheNext()
    {
        var orders = Graph(("A", []), ("B", ["A"]), ("C", ["B"]), ("D", ["C"]), ("Other", []));

        // D names only C, yet the list goes back through B to A and puts the deepest first. D
        // itself is not in it.
        Assert.Equal(["A", "B", "C"], orders.GetData("D").Requirements.Select(order => order.Id));
        Assert.Empty(orders.GetData("A").Requirements);
        Assert.Equal(["B"], orders.GetData("A").Next.Select(order => order.Id));
        Assert.Equal(["A", "B", "C", "D", "Other"], orders.Orders.Select(order => order.Id));
    }

    [Fact]
    public void APrerequisiteReachedTwiceIsListedTwiceAndItsOrderFollowsBoth()
    {
        var orders = Graph(("A", []), ("B", ["A"]), ("C", ["A"]), ("D", ["B", "C"]));

        // A is reached through both B and C and appears before each. The branch of C comes out
        // ahead of B's, although B is named first.
        Assert.Equal(["A", "C", "A", "B"], orders.GetData("D").Requirements.Select(order => order.Id));
        Assert.Equal(["B", "C"], orders.GetData("A").Next.Select(order => order.Id).Order());
    }

    [Fact]
    public void ALoopIsWalkedOnceAndSaidSo()
    {
        var orders = Graph(("A", ["B"]), ("B", ["A"]));

        // From A the walk goes to B and meets A again, where it stops. The starting order is
        // therefore part of its own requirements.
        Assert.Equal(["A", "B"], orders.GetData("A").Requirements.Select(order => order.Id));
        Assert.Contains(_engine.Logged, entry => entry.Message.Contains("which requires it in turn"));
    }

    [Fact]
    public void AnUnknownIdIsLoggedAndGivesAnEmptyOrder()
    {
        var orders = Graph(("A", ["missing"]));

        // The missing id still yields an entry, so readers of Requirements must expect a null
        // Config.
        var empty = Assert.Single(orders.GetData("A").Requirements);
        Assert.Null(empty.Config);
        Assert.Equal(["Order missing not found"], _engine.TakeErrors());
    }

    /// <summary>
    /// Needs at least one row, because the first id is passed to RegionOrders. The extra order in
    /// another region must stay out of the result, as the full list in the chain test confirms.
    /// </summary>
    private RegionOrders Graph(params (string Id, string[] Requires)[] rows)
    {
        var config = ModelRows.Load(
            _engine,
            [
                .. rows.Select(row => new ScenarioDeliveryConfig
                {
                    Id = row.Id,
                    GroupId = row.Id,
                    RequiredOrders = [.. row.Requires],
                    Region = ModelRows.To<RegionConfig>("Bay"),
                    TargetResourceId = "Coal",
                }),
                new ScenarioDeliveryConfig
                {
                    Id = "Elsewhere",
                    GroupId = "x",
                    Region = ModelRows.To<RegionConfig>("Fair"),
                    TargetResourceId = "Coal",
                },
            ]
        );
        var orders = new RegionOrders(config, rows[0].Id);
        orders.Init("Bay");
        return orders;
    }
}
