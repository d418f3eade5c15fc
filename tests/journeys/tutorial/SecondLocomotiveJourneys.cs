using Quarrin.Adapters.Trains;
using Quarrin.GameLogicLayer.Adapters.Api.LootBoxes;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>The pass line's second locomotive, which the wooden chest gives once the player presses its buy button.</summary>
public sealed class SecondLocomotiveJourneys
{
    /// <summary>The lesson's one wait, saved when it ends: the name of the phase is declared done at the start of a journey.</summary>
    private const string Milestone = Quarrin.Tutorial.Constants.BuySecondLocomotivePhase.SecondLocomotiveTutorialWaitAndBuy;

    /// <summary>
    /// Short of keys, the chest's button is the player's own and says what is lacking, and the lesson waits on: it used to take the
    /// press, open nothing and end, so the second locomotive never came.
    /// </summary>
    [Journey]
    public void ShortOfKeysTheChestSaysSoAndTheLessonWaitsForThem(Driver game)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        var tutorial = game.Resolve<Quarrin.Adapters.Tutorial.ITutorialAdapter>();
        Assert.False(tutorial[Milestone]);
        game.Click("hud_shop");
        game.Click("Wooden chest > PriceButton");
        game.Wait("locomotive_chest_baltimore > Lacking");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Click("locomotive_chest_baltimore > Lacking");
        game.Wait("NotEnoughCurrencyPopup");
        game.Click("NotEnoughCurrencyPopup > popup_ok");
        game.WaitGone("NotEnoughCurrencyPopup");
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.False(tutorial[Milestone]);

        game.Resolve<IWallet>().SetCurrency("Keys", 20);
        game.Wait("RouletteTutorialButton", TimeSpan.FromSeconds(10));
        game.Click("RouletteTutorialButton");
        game.Wait("ClaimTrainPopup", TimeSpan.FromSeconds(60));
        game.Click("ClaimTrainPopup > Collect");
        game.WaitUntil(() => tutorial[Milestone], TimeSpan.FromSeconds(30), "the lesson to end");
        var item = game.Resolve<ILootBoxAdapter>().GetLootBoxItem("lbi_Locomotive_5_1");
        Assert.True(game.Resolve<ILocomotiveDataAdapter>().GetLocomotiveModel(item.RewardId).IsObtained);
        Assert.Equal(0, game.Resolve<IWallet>().GetCurrencyAmount("Keys"));
    }
}
