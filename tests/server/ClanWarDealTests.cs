namespace Quarrin.Tests.Server;

/// <summary>
/// The deals of the war on a map whose roads ask for three kinds of cargo in turn: from home town a, the road to b asks for
/// <see cref="ClanWarTest.Cargo"/> and the road to m1 for boards; fasteners are asked for only further on. The board holds three deals.
/// </summary>
public sealed class ClanWarDealTests : ClanWarTest
{
    private const string Boards = "Boards";
    private const string Fasteners = "Fasteners";

    protected override void WriteConfig()
    {
        base.WriteConfig();
        WriteFile(
            "config/ExpansionDealTemplateConfig.json",
            """[{"Id": "d1", "Order": 1}, {"Id": "d2", "Order": 2}, {"Id": "d3", "Order": 3}]"""
        );
        WriteFile(
            "config/ResourceConfig.json",
            $$"""
            [
              {"Id": "Coal", "PlayerLevel": 1},
              {"Id": "{{Cargo}}", "EventTag": "Expansion"},
              {"Id": "{{Boards}}", "EventTag": "Expansion"},
              {"Id": "{{Fasteners}}", "EventTag": "Expansion"}
            ]
            """
        );
    }

    private async Task<List<DtoClanDeal>> BoardAsync(DtoCreateProfileResponse player) =>
        [.. (await Clans.GetClanDealsAsync(new(), As(player))).Deals.Deals];

    /// <summary>Renews the board's first slot again and again, and lists what each of its boards offered.</summary>
    private async Task<List<List<string>>> RenewalsAsync(DtoCreateProfileResponse player, int times)
    {
        var boards = new List<List<string>>();
        for (var i = 0; i < times; i++)
        {
            var deal = (await BoardAsync(player))[0];
            await Clans.MakeClanDealAsync(new() { Id = deal.Id }, As(player));
            var renewed = await Clans.SpeedUpClanDealAsync(new() { Id = deal.Id }, As(player));
            boards.Add([.. renewed.Deals.Deals.Select(listed => listed.TargetId)]);
        }
        return boards;
    }

    [Fact]
    public async Task EveryBoardOffersEachCargoThatAnOpenOrderAsksForAndNothingElse()
    {
        At(Awaiting);
        var (player, _) = await RegisteredAsync("Solo");
        At(Awaiting + Registration);
        Assert.Equal(["a_b", "a_m1"], (await StateAsync(player)).Event.Orders.Select(order => order.PathId).Order());

        // Whole boards in a row, each renewed at once, and one slot renewed after the other.
        var boards = new List<List<string>>();
        for (var i = 0; i < 8; i++)
            boards.Add([.. (await Clans.SpeedUpAllClanDealsAsync(new(), As(player))).Deals.Deals.Select(deal => deal.TargetId)]);
        boards.AddRange(await RenewalsAsync(player, 8));
        Assert.All(boards, board => Assert.Equal([Boards, Cargo], board.Distinct().Order()));
    }

    [Fact]
    public async Task ARenewedDealNeverTakesFromTheBoardTheOnlyDealForAnOpenOrder()
    {
        // Home town a with three roads, one for each cargo: as many kinds as the board has slots, each asked for once.
        WriteFile(
            "config/ExpansionMap.json",
            """
            {
              "Towns": [
                {"Id": "a", "Name": "A", "X": 0, "Y": 0, "Home": true},
                {"Id": "b", "Name": "B", "X": 20, "Y": 0, "Home": true},
                {"Id": "c", "Name": "C", "X": 40, "Y": 0, "Home": true},
                {"Id": "m1", "Name": "M1", "X": 5, "Y": 5},
                {"Id": "m2", "Name": "M2", "X": 5, "Y": -5},
                {"Id": "m3", "Name": "M3", "X": 10, "Y": 0}
              ],
              "Roads": [
                {"Id": "a_m1", "From": "a", "To": "m1", "Cargo": 10},
                {"Id": "a_m2", "From": "a", "To": "m2", "Cargo": 10},
                {"Id": "a_m3", "From": "a", "To": "m3", "Cargo": 10},
                {"Id": "m3_b", "From": "m3", "To": "b", "Cargo": 10},
                {"Id": "b_c", "From": "b", "To": "c", "Cargo": 10}
              ]
            }
            """
        );
        await RestartAsync();
        At(Awaiting);
        var (player, _) = await RegisteredAsync("Solo");
        At(Awaiting + Registration);
        Assert.Equal(["a_m1", "a_m2", "a_m3"], (await StateAsync(player)).Event.Orders.Select(order => order.PathId).Order());

        // Each slot renewed in turn, again and again: the cargo that the renewed deal offered is still asked for.
        string[] all = [Boards, Cargo, Fasteners];
        Assert.Equal(all, (await BoardAsync(player)).Select(deal => deal.TargetId).Order());
        for (var i = 0; i < 12; i++)
        {
            var deal = (await BoardAsync(player))[i % 3];
            await Clans.MakeClanDealAsync(new() { Id = deal.Id }, As(player));
            var renewed = await Clans.SpeedUpClanDealAsync(new() { Id = deal.Id }, As(player));
            Assert.Equal(all, renewed.Deals.Deals.Select(listed => listed.TargetId).Order());
        }
    }

    [Fact]
    public async Task AnOrderWhoseLoadIsAllSentIsOfferedNoMoreCargo()
    {
        At(Awaiting);
        var (player, _) = await RegisteredAsync("Solo");
        At(Awaiting + Registration);
        var order = OrderOn(await StateAsync(player), "a_b");
        for (var held = 0; held < order.RequiredCount; )
        {
            var deal = (await BoardAsync(player)).First(listed => listed.TargetId == Cargo);
            await Clans.MakeClanDealAsync(new() { Id = deal.Id }, As(player));
            await Clans.SpeedUpClanDealAsync(new() { Id = deal.Id }, As(player));
            held += deal.TargetCount;
        }
        await SendAsync(player, order, order.RequiredCount, "loco");

        // The load is on its way: the road is not the clan's yet, but its order asks for nothing more.
        await Clans.SpeedUpAllClanDealsAsync(new(), As(player));
        Assert.All(await BoardAsync(player), deal => Assert.Equal(Boards, deal.TargetId));
        Assert.All(await RenewalsAsync(player, 3), board => Assert.All(board, target => Assert.Equal(Boards, target)));

        // Once it arrives the road on from b opens, and asks for fasteners.
        At(Awaiting + Registration + Trip);
        var open = (await StateAsync(player)).Event.Orders.Where(listed => listed.CurrentGeneralCount < listed.RequiredCount);
        Assert.Equal([Boards, Fasteners], open.Select(listed => listed.TargetId).Order());
        Assert.All(await RenewalsAsync(player, 4), board => Assert.Equal([Boards, Fasteners], board.Distinct().Order()));
    }
}
