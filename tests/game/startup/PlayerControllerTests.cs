/*
 * Checks what happens when the LevelUp event fires: the rewards of the queued levels are reported
 * to analytics and the profile is saved. Each test builds a GameFixture with the player, the
 * wallet analytics and the save use case replaced, fills UnacceptedLevels and fires the event. The
 * handler under test comes from the fixture and is reached only through that static event. Results
 * are read from Reported.Lines, the recorded save calls and the engine's errors.
 */
using Quarrin.Adapters.Production;
using Quarrin.Adapters.Profile;
using Quarrin.AnalyticsFeature;
using Quarrin.Model;
using Quarrin.Profile;

namespace Quarrin.Tests.Game.Startup;

public sealed class PlayerControllerTests
{
    /// <summary>
    /// Expects the lines of level 2 before those of level 3, following the queue. Planks at 475 of
    /// 500 places leave 25 free, which is the amount in the IronOre line.
    /// </summary>
    [Fact]
    public void EachUnacceptedLevelReportsItsRewardsInOrderWithResourcesCappedByTheFreeStorageThenOneSave()
    {
        var reported = new Reported();
        var saves = Inert.Create<ISaveProfileUseCase>();
        var player = new Player();
        using var game = new GameFixture(bind: container =>
        {
            container.Replace<IWalletAnalytics>(reported);
            container.Replace<ISaveProfileUseCase>(saves);
            container.Replace<IPlayerFeature>(player);
            container.Replace(System.Reflection.DispatchProxy.Create<IStorageAdapter, Capacity>());
        });
        const int capacity = 500;
        game.Edit(context =>
        {
            // Empties every configured resource first, so that only the Planks set afterwards take
            // up storage and the free space is known exactly.
            foreach (var row in context.Config.Get<Quarrin.Model.Configs.ResourceConfig>())
                context.Wallet.SetCurrency(row.Id, 0);
            context.Wallet.SetCurrency("Planks", capacity - 25);
        });
        player.UnacceptedLevels.Enqueue(2);
        player.UnacceptedLevels.Enqueue(3);

        PlayerFeatureEvents.LevelUp.Fire();

        Assert.Equal(
            [
                "Soft PlayerLevel_2 250",
                "Hard PlayerLevel_2 5",
                "NormalDetails PlayerLevel_2 10",
                "RareDetails PlayerLevel_2 8",
                "EpicDetails PlayerLevel_2 6",
                "Soft PlayerLevel_3 500",
                "Hard PlayerLevel_3 10",
                "Coal PlayerLevel_3 20",
                "IronOre PlayerLevel_3 25",
                "SmeltingPlant PlayerLevel_3 1",
                "Iron PlayerLevel_3 1",
            ],
            reported.Lines
        );
        // Reporting only reads the queue; the levels stay in it as not yet accepted.
        Assert.Equal(2, player.UnacceptedLevels.Count);
        // One save covers both levels, and it has to be the overload without arguments.
        Assert.Single(Inert.CallsTo(saves), call => call.Name == nameof(ISaveProfileUseCase.Save) && call.Arguments.Length == 0);
    }

    /// <summary>
    /// The queue holds 2 at the first event and 2 and 3 at the second, so level 2 is met twice and
    /// must be reported once. The Soft lines are enough to tell, with one for each level.
    /// </summary>
    [Fact]
    public void ALevelStillQueuedAtTheNextLevelUpIsNotReportedAgain()
    {
        var reported = new Reported();
        var player = new Player();
        using var game = new GameFixture(bind: container =>
        {
            container.Replace<IWalletAnalytics>(reported);
            container.Replace(Inert.Create<ISaveProfileUseCase>());
            container.Replace<IPlayerFeature>(player);
        });
        player.UnacceptedLevels.Enqueue(2);
        PlayerFeatureEvents.LevelUp.Fire();
        player.UnacceptedLevels.Enqueue(3);
        PlayerFeatureEvents.LevelUp.Fire();

        Assert.Equal(
            ["Soft PlayerLevel_2 250", "Soft PlayerLevel_3 500"],
            reported.Lines.Where(line => line.StartsWith("Soft ", StringComparison.Ordinal))
        );
    }

    /// <summary>
    /// Level 99 has no config row and stands behind the valid level 2, so the test sees that the
    /// good level is reported, the bad one logged and the save still made.
    /// </summary>
    [Fact]
    public void ALevelWhoseReportFailsIsLoggedAndTheProfileStillSaved()
    {
        var reported = new Reported();
        var saves = Inert.Create<ISaveProfileUseCase>();
        var player = new Player();
        using var game = new GameFixture(bind: container =>
        {
            container.Replace<IWalletAnalytics>(reported);
            container.Replace<ISaveProfileUseCase>(saves);
            container.Replace<IPlayerFeature>(player);
        });
        player.UnacceptedLevels.Enqueue(2);
        player.UnacceptedLevels.Enqueue(99);

        // The event comes before the level-up window opens, so a failure here must not reach the one who fired it.
        PlayerFeatureEvents.LevelUp.Fire();

        Assert.Contains("Soft PlayerLevel_2 250", reported.Lines);
        Assert.Single(Inert.CallsTo(saves), call => call.Name == nameof(ISaveProfileUseCase.Save));
        Assert.Single(game.Engine.Errors, error => error.Contains("No player level row for level 99"));
        // The expected error has been checked, so it is taken out before the fixture is disposed.
        game.Engine.Errors.Clear();
    }

    /// <summary>
    /// Keeps a line of currency, item and amount for each direct report, such as "Soft
    /// PlayerLevel_2 250". The overloads that take a reward or payment leave no line.
    /// </summary>
    private sealed class Reported : IWalletAnalytics
    {
        public List<string> Lines { get; } = [];

        public void SendCurrencyAnalyticData(
            string currencyId,
            string itemId,
            string category,
            BigInteger currencyDifference,
            string screen
        )
        {
            // Throws before the line is added, so a report with the wrong category or screen is
            // also missing from Lines.
            Assert.Equal(("level_up", "level_up_popup"), (category, screen));
            Lines.Add($"{currencyId} {itemId} {currencyDifference}");
        }

        public void SendCurrencyAnalyticFromReward(IRewardData rewardData, string source, string category, string screen) { }

        public void SendCurrencyAnalyticFromReward(string rewardConfigId, string source, string category, string screen) { }

        public void SendCurrencyAnalyticFromPayment(IPaymentData paymentData, string source, string category, string screen) { }
    }

    /// <summary>
    /// Everything but the queue is fixed, so UnacceptedLevels alone decides what a level-up
    /// reports.
    /// </summary>
    private sealed class Player : IPlayerFeature
    {
        public int Experience => 0;
        public int Level => 3;
        public int CheatedTimes => 0;
        public bool IsPayer => false;
        public bool IsCheater => false;
        public Queue<int> UnacceptedLevels { get; } = [];

        public Task MarkAsPayer() => Task.CompletedTask;

        public Task<bool> HandleExperienceChange() => Task.FromResult(false);

        public Task ShowLevelInfoPopup() => Task.CompletedTask;
    }

    /// <summary>A storage of 500 places.</summary>
    public class Capacity : Inert
    {
        /// <summary>
        /// Answers only the getter of TotalCapacity and leaves other members to Inert. The class
        /// stays unsealed because DispatchProxy derives the proxy from it.
        /// </summary>
        protected override object? Invoke(System.Reflection.MethodInfo? targetMethod, object?[]? args) =>
            targetMethod!.Name == "get_TotalCapacity" ? 500 : base.Invoke(targetMethod, args);
    }
}
