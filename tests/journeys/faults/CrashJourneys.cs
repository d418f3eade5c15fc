using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>The game dies between save points: what the player did a minute before is on the disk.</summary>
public sealed class CrashJourneys
{
    [Journey]
    public void ATrainSentAMinuteBeforeACrashHasTakenItsLoad(Driver game)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        // Long enough for the saves of the start to be behind, so that only the once-a-minute save can hold the trip.
        game.Wait(TimeSpan.FromSeconds(70));
        var before = game.Resolve<IWallet>().GetCurrencyAmount("Coal");
        game.Click("Orders");
        game.Click("Wake the coal mine > Send");
        game.Click("Go!");
        game.Wait("OnTheWay");
        var sent = game.Resolve<IWallet>().GetCurrencyAmount("Coal");
        Assert.True(sent < before);
        game.Wait(SaveWhileChangedPeriod + TimeSpan.FromSeconds(1));

        game.Kill();
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));

        Assert.Equal(sent, game.Resolve<IWallet>().GetCurrencyAmount("Coal"));
    }

    private static TimeSpan SaveWhileChangedPeriod => Quarrin.Profile.SaveWhileChangedService.Period;
}
