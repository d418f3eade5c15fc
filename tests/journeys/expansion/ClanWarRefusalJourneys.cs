using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Items;
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>A clan-war send that the game refuses tells the player why, in the words of the refusal's reason.</summary>
public sealed class ClanWarRefusalJourneys
{
    /// <summary>
    /// A locomotive that leaves on another trip between its pick and its send is refused by the send's own check before any
    /// call: the notice says that it is out on a trip, not that something went wrong with the clan, and nothing is counted.
    /// </summary>
    [Journey("English", "Russian")]
    public void ALocomotiveThatLeftAfterItsPickIsRefusedWithItsReason(Driver game, string language)
    {
        ClanWarMapJourneys.ReachTheWar(game, language);
        game.Logged.Allow("is busy");
        var war = game.Resolve<IGlimraQuarrin>().Expansion.Event;
        var order = war.Orders[0];
        game.Resolve<IWallet>().SetCurrency(order.Resource.Id, 5);

        game.Click("OrderPin");
        game.Wait("ExpansionsOrderStartWindow");
        game.Click("OrderLocomotive");
        game.Wait("SendState");
        var locomotive = game.Resolve<IExpansionOrderStartPresenter>().TrainsList.Single().Locomotive.Uid;
        game.Run(game.Resolve<ICommandsProcessor>().Execute(new LeaveOnAnotherTrip(locomotive)));
        game.Click("ConfirmSend");

        game.Wait("InformationPopup");
        game.Expect(
            language == "English"
                ? "This locomotive is already out on a trip. Send it once it is back."
                : "Этот локомотив уже в пути. Отправьте его, когда он вернётся."
        );
        game.ExpectNo("Something went wrong with the clan*");
        // Behind the refusal the card no longer says that its send is under way.
        game.ExpectNo(language == "English" ? "Sending…" : "Отправляем…");
        ClanWarMapJourneys.RowsHoldTheirWords(game, "InformationPopup", "Message");
        game.Picture(Path.Combine("clanwar", $"war-send-refused-{language}"));
        game.Click("InformationPopup > popup_ok");
        game.WaitGone("InformationPopup");
        Assert.Equal(0, war.FindOrder(order.Id)!.ResourceCount);
        Assert.Equal(5, (int)game.Resolve<IWallet>().GetCurrencyAmount(order.Resource.Id));
    }

    /// <summary>What puts the locomotive on a trip elsewhere while the war's window is open.</summary>
    private sealed class LeaveOnAnotherTrip(string locomotive) : ICommand
    {
        public bool IsCanBeApplied(CommandContext context) => true;

        public Task Run(CommandContext context)
        {
            context.Inventory.Require<Locomotive>(locomotive).AssignToJob("another_trip");
            return Task.CompletedTask;
        }
    }
}
