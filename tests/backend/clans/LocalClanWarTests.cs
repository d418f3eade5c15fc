/*
 * Takes one clan through a season of the clan war: awaiting, registration, event and back to
 * awaiting. Cheat calls move the season between stages, and after each the test reads the clan
 * menu again, because an ExpansionState it holds is the answer of one read. Within a stage, ids
 * from one answer are the arguments of the next call, and the expected numbers come from the small
 * configs given to the server before it starts.
 */
using Tolvek.Server.Internal;
using Stage = Tolvek.Server.Internal.ExpansionState.Types.Stage;

namespace Quarrin.Tests.Backend;

/// <summary>The game's clan client through a whole season of the local backend's clan war, stepped on by its cheats.</summary>
public sealed class LocalClanWarTests : IDisposable
{
    /// <summary>
    /// The files keep the world small enough to foretell the answers. A road takes 5 Cargo, so one
    /// send of 5 fills it; a trip of 600 seconds is the ten minutes expected of the delivery; two
    /// orders reach the ActionLimit of 2 and earn 40.
    /// </summary>
    private readonly RealServer _server = new RealServer()
        .With(
            "config/ExpansionMap.json",
            """
            {
              "Towns": [
                {"Id": "a", "Name": "A", "X": 0, "Y": 0, "Home": true},
                {"Id": "b", "Name": "B", "X": 10, "Y": 0, "Home": true},
                {"Id": "m", "Name": "M", "X": 5, "Y": 5}
              ],
              "Roads": [
                {"Id": "a_m", "From": "a", "To": "m", "Cargo": 5},
                {"Id": "b_m", "From": "b", "To": "m", "Cargo": 5}
              ]
            }
            """
        )
        .With("config/ExpansionAnyOrderTaskConfig.json", """[{"Id": "q_orders", "ActionLimit": 2, "RewardCount": 40}]""")
        .With("config/ExpansionOrderTypesConfig.json", """[{"Id": "t_any", "TripTimeSeconds": 600}]""")
        .With("config/ExpansionDealTemplateConfig.json", """[{"Id": "d1", "Order": 1}]""")
        .With("config/ExpansionLeagueConfig.json", """[{"Id": "l1", "Order": 1}, {"Id": "l2", "Order": 2}]""")
        .With("config/ResourceConfig.json", """[{"Id": "Coal", "PlayerLevel": 1}, {"Id": "Cargo", "EventTag": "Expansion"}]""")
        .With("config/LocomotiveConfig.json", """[{"Id": "Loco_N", "TypeId": "Normal"}]""");

    /// <summary>A save as the game writes one: the server checks the war's deals, sends and speed-ups against it.</summary>
    private const string Save = """
        {
          "Tolvek.Core.Framework.Inventory.InventoryData, Tolvek.Core": {"Items": {
            "loco": {"$type": "Quarrin.Model.Items.Locomotive, Quarrin.Model", "_locomotiveConfig": {"Id": "Loco_N"},
              "Capacity": 10, "IsBusy": false, "JobId": "", "Id": "loco"}
          }},
          "Tolvek.Core.Model.WalletData, Tolvek.Core": {"Currencies": {"Level": 10, "Coal": 1000, "Hard": 10000}}
        }
        """;

    public void Dispose() => _server.Dispose();

    [Fact]
    public void The_game_reads_every_answer_of_a_season()
    {
        using var game = new GameSide(_server.Start(developer: true).Address);
        game.SignIn();
        // Stored before the war's calls, which are checked against its locomotive and currencies.
        // Level 10 stands both in the save and in the last argument.
        game.Run(game.Services.TolvekProfileService.SetJson(38, Save, 10));
        var clans = game.Services.ClanService;
        var cheats = game.Services.CheatsService;
        var created = game.Run(
            clans.CreateClan(
                new()
                {
                    Name = "Shunters",
                    Icon = "ClanLogo_1",
                    Language = "ClanLanguage_en",
                    Description = "",
                    JoinType = ClanJoinType.OPEN,
                    MinLevel = 5,
                }
            )
        );
        var clanId = created.Success.MyClan.Id;
        Assert.Equal(Stage.Awaiting, game.Run(clans.ClanMenu()).ExpansionState.Stage);

        game.Run(cheats.StartExpRegistration(""));
        var registration = game.Run(clans.ClanMenu()).ExpansionState.Registration;
        // Nothing is scored yet, and 20 is the mark to reach; the quest's reward of 40 will pass
        // it.
        Assert.Equal((0, 20), (registration.CurrentScores, registration.RequiredScores));
        // The server counts a finished order one report at a time.
        game.Run(clans.ProcessExpansionRegistrationQuest("q_orders", 1));
        // This second report brings the count to the ActionLimit of 2, which completes the quest.
        var quest = game.Run(clans.ProcessExpansionRegistrationQuest("q_orders", 1)).Quest;
        Assert.Equal(ExpansionRegistrationQuestStatus.Completed, quest.Status);
        var claimed = game.Run(clans.ClaimExpansionRegistrationQuest("q_orders"));
        Assert.Equal(40, claimed.CurrentScores);
        Assert.Empty(claimed.Quests);

        game.Run(cheats.StartExpEvent(""));
        var war = game.Run(clans.ClanMenu()).ExpansionState;
        Assert.Equal(Stage.Event, war.Stage);
        // Sorted, since it doesn't matter here which clan has which town. The next check does rely
        // on the order: the player's clan is listed first.
        Assert.Equal(["a", "b"], war.Event.Clans.Select(clan => clan.CityId).Order());
        Assert.Equal(clanId, war.Event.Clans[0].ClanId);
        var deal = Assert.Single(game.Run(clans.GetExpansionDeals()).DealsInfo.Deals);
        Assert.Equal(("Coal", "Cargo"), (deal.SourceResourceId, deal.TargetResourceId));
        var made = game.Run(clans.MakeExpansionDeal(deal.Id)).DealsInfo.Deals.Single();
        Assert.Equal(ExpansionEventDealStatus.Used, made.Status);
        var renewed = game.Run(clans.SpeedUpExpansionDeal(deal.Id)).DealsInfo.Deals.Single();
        // Speeding up the used deal puts another in its place, so the old id no longer names a
        // listed deal.
        Assert.NotEqual(deal.Id, renewed.Id);

        var order = Assert.Single(war.Event.Orders);
        // "loco" is the locomotive's id in the save, and its Capacity of 10 covers the 5 sent.
        var sent = game.Run(clans.ProcessExpansionOrder(order.Id, order.PathId, "loco", 5));
        Assert.Equal(ProcessExpansionOrderResponse.Types.Status.OK, sent.Status);
        var delivery = Assert.Single(Assert.Single(sent.Success.Orders).Deliveries);
        Assert.Equal(
            (sent.Success.DeliveryId, 5, TimeSpan.FromMinutes(10)),
            (delivery.Id, delivery.ProcessingCount, delivery.TimeLeft)
        );
        var sped = game.Run(clans.SpeedUpExpansionOrder(order.Id, delivery.Id, order.PathId));
        // Sped up, the delivery is over and gone from the orders. Its 5 Cargo meet the road's
        // whole need, so the menu read next shows the road Busy under this clan.
        Assert.Empty(sped.Success.Orders.SelectMany(listed => listed.Deliveries));
        var taken = game.Run(clans.ClanMenu()).ExpansionState.Event.Paths.Single(path => path.Id == order.PathId);
        Assert.Equal((ExpansionEventPathStatus.Busy, clanId), (taken.Status, taken.ClanProgreses[0].ClanId));

        game.Run(cheats.FinishExpEvent(""));
        var end = game.Run(clans.ClanMenu()).ExpansionState;
        Assert.Equal(Stage.Awaiting, end.Stage);
        var results = end.SeasonFinish!.Value.ExpansionResults!;
        // These have Order 1 and 2 in the league config, so the clan has moved up by one league.
        Assert.Equal(("l1", "l2"), (results.FromLeague, results.ToLeague));
        Assert.True(results.Rewards["Hard"] > 0);
        // The results come with the first menu read after the finish and not with this second one,
        // which is why they are taken from the answer kept above.
        Assert.Null(game.Run(clans.ClanMenu()).ExpansionState.SeasonFinish);
    }
}
