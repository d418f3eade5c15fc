using Quarrin.Ads;

namespace Quarrin.Tests.Journeys;

/// <summary>A rewarded ad over the HUD: the test screen pays when it is watched to its end, and nothing when it is closed.</summary>
public sealed class AdJourneys
{
    [Journey]
    public void WatchedToItsEndItAnswersTrueClosedEarlyFalseAndTheNextStillPlays(Driver game)
    {
        game.Wait("Orders");
        var ads = game.Resolve<IAdsService>();

        Assert.True(Play(game, ads, closeEarly: false));
        Assert.False(Play(game, ads, closeEarly: true));
        Assert.True(Play(game, ads, closeEarly: false));
    }

    private static bool Play(Driver game, IAdsService ads, bool closeEarly)
    {
        game.WaitUntil(() => ads.IsRewardedLoaded, TimeSpan.FromSeconds(10), "a test ad to be loaded");
        var shown = ads.PlayRewarded("journey");
        game.Wait("TestAdScreen");
        game.Expect("Test advertisement");
        if (closeEarly)
            game.Click("CloseAd");
        var paid = game.Run(shown);
        game.WaitGone("TestAdScreen");
        return paid;
    }
}
