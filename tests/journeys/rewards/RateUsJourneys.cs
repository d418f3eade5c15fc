/*
 * Takes the rate-us prompt through a dislike with written feedback, and separately checks when a
 * delivery brings it up. Both journeys first call HandleRateUsCanBeShown; one then asks
 * IRateUsFlow for the prompt directly, while the other plays an order until the game shows it.
 */
using Quarrin.Adapters.RateUs;
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.Profile;

namespace Quarrin.Tests.Journeys;

/// <summary>The rate-us prompt holds its caller until it is answered; a dislike leads to the feedback popup.</summary>
public sealed class RateUsJourneys
{
    [Journey]
    public void ADislikeAndAFeedbackEndThePromptForGood(Driver game)
    {
        game.Wait("Orders");
        game.Resolve<IRateUsEventsHandler>().HandleRateUsCanBeShown();
        var shown = game.Resolve<IRateUsFlow>().TryShow();

        game.Wait("RateUsPopup");
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Picture("rate_us");
        game.Click("Not really");
        game.Wait("RateUsFeedbackPopup");
        game.Click("Feedback");
        game.Type("More bridges, please");
        game.Wait(TimeSpan.FromSeconds(0.3));
        game.Picture("rate_us_feedback");
        game.Click("Send");
        game.Wait("Thank you for your feedback!");
        // The thanks alone do not release the caller: the task stays pending until OK is pressed,
        // and game.Run(shown) then sees it end.
        Assert.False(shown.IsCompleted);
        game.Click("OK");
        game.Run(shown);
        game.ExpectNo("RateUsFeedbackPopup");
        Assert.True(game.Resolve<IRateUsGateway>().Model.WasShown);
    }

    [Journey]
    public void ACollectedDeliveryBringsUpThePromptOnceItsConditionsHold(Driver game)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        game.Resolve<IRateUsEventsHandler>().HandleRateUsCanBeShown();
        game.Click("Orders");
        game.Click("Wake the coal mine > Send");
        game.Click("Go!");
        game.Click("Close");
        var delivery = game.Resolve<IDeliveryOrdersPresenter>();
        game.WaitUntil(() => delivery.IsDeliveryOrderCompleted("coal_mine_1"), TimeSpan.FromSeconds(60), "the train to arrive");
        // The train's arrival must not bring up the prompt. It is due after the rewards are
        // collected and the MiningPointAvailable window is answered.
        game.ExpectNo("RateUsPopup");

        game.Click("Orders");
        game.Click("Wake the coal mine > Collect");
        game.Click("CollectRewards");
        game.Click("MiningPointAvailable > Ok");
        game.Wait("RateUsPopup");
    }
}
