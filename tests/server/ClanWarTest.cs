namespace Quarrin.Tests.Server;

/// <summary>
/// Clans at war over the wire, on a small map: three home towns (a, b, c), a road between a and b that two clans can race
/// for, and roads on to the middle. Awaiting lasts 100 seconds, registration 1000 and the event 10000; every trip takes a
/// minute.
/// </summary>
public abstract class ClanWarTest : ClanTest
{
    protected const long Awaiting = 100;
    protected const long Registration = 1000;
    protected const long Event = 10000;
    protected const long Trip = 60;
    protected const string Cargo = "Cargo";

    protected IdleCheatService.IdleCheatServiceClient Cheats => new(Channel);

    public override Task InitializeAsync()
    {
        WriteConfig();
        return base.InitializeAsync();
    }

    protected virtual void WriteConfig()
    {
        WriteFile(
            "config/ExpansionSeason.json",
            $$"""{"FirstStart": "{{Clock.GetUtcNow():O}}", "Awaiting": {{Awaiting}}, "Registration": {{Registration}}, "Event": {{Event}}}"""
        );
        WriteFile(
            "config/ExpansionMap.json",
            """
            {
              "Towns": [
                {"Id": "a", "Name": "A", "X": 0, "Y": 0, "Home": true},
                {"Id": "b", "Name": "B", "X": 10, "Y": 0, "Home": true},
                {"Id": "c", "Name": "C", "X": 20, "Y": 0, "Home": true},
                {"Id": "m1", "Name": "M1", "X": 5, "Y": 5},
                {"Id": "m2", "Name": "M2", "X": 15, "Y": 5}
              ],
              "Roads": [
                {"Id": "a_b", "From": "a", "To": "b", "Cargo": 10},
                {"Id": "a_m1", "From": "a", "To": "m1", "Cargo": 10},
                {"Id": "b_m1", "From": "b", "To": "m1", "Cargo": 10},
                {"Id": "c_m2", "From": "c", "To": "m2", "Cargo": 10},
                {"Id": "m1_m2", "From": "m1", "To": "m2", "Cargo": 20}
              ]
            }
            """
        );
        WriteFile("config/ExpansionAnyOrderTaskConfig.json", """[{"Id": "q_orders", "ActionLimit": 3, "RewardCount": 30}]""");
        WriteFile("config/ExpansionMiningSoftTaskConfig.json", """[{"Id": "q_soft", "ActionLimit": 1, "RewardCount": 30}]""");
        // Roads take their order types in turn: a_b any locomotive, a_m1 rare ones only, and so on.
        WriteFile(
            "config/ExpansionOrderTypesConfig.json",
            $$"""
            [
              {"Id": "t_any", "TripTimeSeconds": {{Trip}}},
              {"Id": "t_rare", "TripTimeSeconds": {{Trip}}, "RequiredTrain": "Rare"}
            ]
            """
        );
        WriteFile("config/ExpansionDealTemplateConfig.json", """[{"Id": "d1", "Order": 1}]""");
        WriteFile("config/ExpansionLeagueConfig.json", """[{"Id": "l2", "Order": 2}, {"Id": "l1", "Order": 1}]""");
        WriteFile(
            "config/ResourceConfig.json",
            $$"""[{"Id": "Coal", "PlayerLevel": 1}, {"Id": "{{Cargo}}", "EventTag": "Expansion"}]"""
        );
        // As few emblems as a map has clans, so that a rival's emblem is easily one that another clan shows.
        WriteFile(
            "config/CorporationLogotypeConfig.json",
            """[{"Id": "ClanLogo_1"}, {"Id": "ClanLogo_2"}, {"Id": "ClanLogo_3"}]"""
        );
        WriteFile(
            "config/LocomotiveConfig.json",
            """[{"Id": "Loco_N", "TypeId": "Normal"}, {"Id": "Loco_R", "TypeId": "Rare"}]"""
        );
    }

    protected void At(long seconds) => Clock.SetUtcNow(Start + TimeSpan.FromSeconds(seconds));

    protected static readonly DateTimeOffset Start = new(2030, 5, 10, 18, 0, 0, TimeSpan.Zero);

    protected async Task<DtoClanSeasonState> StateAsync(DtoCreateProfileResponse player) =>
        (await Clans.IdleClanMenuAsync(new(), As(player))).State;

    /// <summary>
    /// A player who founds a clan and fills its bar during registration, with three orders finished one after another, and
    /// whose save holds the goods, the hard currency and the locomotives of <see cref="Depot"/>.
    /// </summary>
    protected async Task<(DtoCreateProfileResponse Player, DtoMyClan Clan)> RegisteredAsync(string name)
    {
        var player = await PlayerAsync(name);
        await SaveAsync(player, Depot(), level: 10);
        var clan = await FoundAsync(player, name);
        for (var order = 0; order < 3; order++)
            await Clans.ProcessClanRegistrationQuestAsync(new() { QuestId = "q_orders", IncActionsCount = 1 }, As(player));
        await Clans.ClaimClanRegistrationQuestAsync(new() { QuestId = "q_orders" }, As(player));
        return (player, clan);
    }

    /// <summary>The locomotives that the tests send, each of the normal kind with room for ten units.</summary>
    protected static readonly string[] Locomotives = ["loco", "loco-1", "loco-2", "other", "third", "fourth", "fifth"];

    protected sealed record Engine(string Id, string Config = "Loco_N", int Capacity = 10, string? Job = null);

    /// <summary>A save as the game writes one, with a wallet at level 10 and the locomotives, by default those of <see cref="Locomotives"/>.</summary>
    protected static string Depot(long coal = 1000, long hard = 100, params Engine[] engines)
    {
        var items = (engines.Length > 0 ? engines : [.. Locomotives.Select(id => new Engine(id))]).Select(engine =>
            $$"""
                "{{engine.Id}}": {"$type": "Quarrin.Model.Items.Locomotive, Quarrin.Model", "_locomotiveConfig": {"Id": "{{engine.Config}}"},
                  "Capacity": {{engine.Capacity}}, "IsBusy": {{(engine.Job is null ? "false" : "true")}}, "JobId": "{{engine.Job
                    ?? ""}}", "Id": "{{engine.Id}}"}
                """
        );
        return $$$"""
            {
              "Tolvek.Core.Framework.Inventory.InventoryData, Tolvek.Core": {"Items": { {{{string.Join(",", items)}}} }},
              "Tolvek.Core.Model.WalletData, Tolvek.Core": {"Currencies": {"Level": 10, "Coal": {{{coal}}}, "Hard": {{{hard}}}}}
            }
            """;
    }

    /// <summary>Makes the board's deal, then renews it, as often as it takes to hold the cargo.</summary>
    protected async Task StockAsync(DtoCreateProfileResponse player, int deals)
    {
        for (var i = 0; i < deals; i++)
        {
            var deal = (await Clans.GetClanDealsAsync(new(), As(player))).Deals.Deals[0];
            await Clans.MakeClanDealAsync(new() { Id = deal.Id }, As(player));
            await Clans.SpeedUpClanDealAsync(new() { Id = deal.Id }, As(player));
        }
    }

    protected static DtoClanOrder OrderOn(DtoClanSeasonState state, string road) =>
        state.Event.Orders.Single(order => order.PathId == road);

    protected async Task<DtoProcessClanOrder.Types.Response> SendAsync(
        DtoCreateProfileResponse player,
        DtoClanOrder order,
        int count,
        string locomotive
    ) =>
        await Clans.ProcessClanOrderAsync(
            new()
            {
                OrderId = order.Id,
                PathId = order.PathId,
                TargetCount = count,
                LocomotiveUid = locomotive,
            },
            As(player)
        );
}
