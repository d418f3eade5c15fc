/*
 * Checks that waiting rewards are shown in the right popup and paid once. Two routes are covered:
 * unclaimed rewards, queued by a cheat provider or a command and shown by IRewardPresenter, and
 * the RewardInfo queue, shown by IRewardPopupFeature. On the first route a journey queues, starts
 * ShowUnclaimedRewards, answers the popups, and runs the kept task to its end before it reads the
 * wallet. Presses on a disabled button and on Escape are mixed in to show that they neither pay
 * nor close anything.
 */
using Quarrin.DataLayer.Rewards.Commands;
using Quarrin.GameLogicLayer.Features.Rewards;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Presenters.Rewards;
using Quarrin.UiContext;
using Tolvek.Core.Commands;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Tests.Journeys;

/// <summary>Rewards waiting to be collected show one popup each, and a second press never pays twice.</summary>
public sealed class RewardPopupJourneys
{
    [Journey(Backends = Backends.Offline)]
    public void BundledCurrenciesAndANoticeAreCollectedOnceEach(Driver game)
    {
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("The game is offline");
        game.Logged.Allow("Connection lost");
        StartNotices.StartAndAnswer(game, game.Start);
        var wallet = game.Resolve<IWallet>();
        // These balances are the base for the later sums, so they must be read before the first
        // reward is queued.
        var (soft, coal, hard) = (
            wallet.GetCurrencyAmount("Soft"),
            wallet.GetCurrencyAmount("Coal"),
            wallet.GetCurrencyAmount("Hard")
        );
        // The two currencies share one reward_multiple popup, while the reward without an amount
        // gets a reward_notification of its own after it.
        Queue(game, "Soft", 250);
        Queue(game, "Coal", 12);
        Queue(game, "BattlePassPremiumReward");
        var shown = game.Resolve<IRewardPresenter>().ShowUnclaimedRewards();

        game.Wait("reward_multiple");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Picture("reward_multiple");
        game.Click("reward_multiple > Collect");
        // Presses the button again even if it is disabled by now. A double payment would show
        // below as soft + 500 instead of soft + 250.
        game.Click("reward_multiple > Collect", evenIfDisabled: true);
        game.Wait(TimeSpan.FromSeconds(0.3));
        game.Picture("reward_multiple_counting");
        game.Wait("reward_notification");
        game.Picture("reward_notification");
        game.Click("reward_notification > Collect");
        game.Run(shown);

        // Compared after the task has ended, when the counting seen in the picture can no longer
        // be under way.
        Assert.Equal((soft + 250, coal + 12), (wallet.GetCurrencyAmount("Soft"), wallet.GetCurrencyAmount("Coal")));

        // A currency queued alone comes in reward_countable_single, not in the bundled popup. The
        // earlier showing has ended, so a new call is needed to bring it up.
        Queue(game, "Hard", 5);
        shown = game.Resolve<IRewardPresenter>().ShowUnclaimedRewards();
        game.Wait("reward_countable_single");
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Picture("reward_single");
        // Escape must leave this popup standing with its reward still to be collected.
        game.Press(Tolvek.Engine.Ui.Key.Escape);
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Expect("reward_countable_single > Collect");
        game.Click("reward_countable_single > Collect");
        game.Click("reward_countable_single > Collect", evenIfDisabled: true);
        game.Run(shown);
        game.Expect("baltimore");
        Assert.Equal(hard + 5, wallet.GetCurrencyAmount("Hard"));

        Queue(game, "Locomotive_2");
        shown = game.Resolve<IRewardPresenter>().ShowUnclaimedRewards();
        game.Wait("reward_locomotive");
        game.Wait("reward_locomotive > Collect");
        // The locomotive has rolled out in the depot behind its card, in place of the HUD, which comes back with the map.
        game.Expect("Arriving");
        game.ExpectNo("Orders");
        game.Picture("reward_locomotive");
        game.Click("reward_locomotive > Collect");
        game.Run(shown);
        // Waited for, not expected at once, since the HUD may return a moment after the task ends.
        game.Wait("Orders");
        game.Expect("baltimore");
    }

    [Journey(Backends = Backends.Offline)]
    public void AQueuedRewardShowsInTheRewardPopupAndOneCollectMovesOn(Driver game)
    {
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("The game is offline");
        game.Logged.Allow("Connection lost");
        StartNotices.StartAndAnswer(game, game.Start);
        var configs = game.Resolve<IConfigService>();
        var rewards = game.Resolve<IUiContext>().RewardInfo;
        // These go straight into the RewardInfo queue and not among the unclaimed rewards; one
        // RewardPopup works through them in the order they were added.
        rewards.AddReward(configs.Get<RewardConfig>("Soft_reward")!, 100, false, 0);
        rewards.AddReward(configs.Get<RewardConfig>("Keys_reward")!, 3, false, 0);
        game.Run(game.Resolve<IRewardPopupFeature>().ShowReward());

        game.Wait("RewardPopup");
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Picture("reward_popup");
        // Its caller waits for the claim, so a step back must not close it.
        game.Press(Tolvek.Engine.Ui.Key.Escape);
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Expect("RewardPopup > Collect");
        game.Click("RewardPopup > Collect");
        // The button is off right after the press, so one click cannot also claim the next reward.
        // It serves again once Current has moved on to the keys.
        Assert.False(game.CanClick("RewardPopup > Collect"));
        game.WaitUntil(() => rewards.Current.Config.RewardId == "Keys", TimeSpan.FromSeconds(5), "the second reward");
        game.Wait(TimeSpan.FromSeconds(0.5));
        Assert.Contains("+3", game.Texts("RewardPopup"));
        game.Click("RewardPopup > Collect");
        game.WaitGone("RewardPopup");
        // The last claim has to empty the queue as well as close the popup.
        Assert.False(rewards.HasCurrent);
    }

    [Journey(Backends = Backends.Offline)]
    public void ADriverForADayShowsItsRentAndAnExchangeShowsWhatWentAndCame(Driver game)
    {
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("The game is offline");
        game.Logged.Allow("Connection lost");
        StartNotices.StartAndAnswer(game, game.Start);
        var rewards = game.Resolve<IUiContext>().RewardInfo;
        // The reward is added for 86400 seconds, which is one day, and the popup shows it as 1d
        // 00:00.
        rewards.AddReward(game.Resolve<IConfigService>().Get<RewardConfig>("MaxDrivers_reward")!, 1, true, 86400);
        var popup = game.Resolve<IRewardPopupFeature>().ShowReward();
        game.Wait("RewardPopup > RentDriver");
        game.Expect("1d 00:00");
        game.Click("RewardPopup > Collect");
        game.WaitGone("RewardPopup");
        game.Run(popup);

        // An exchange carries two lists, so it is built as an item and added by a command, where
        // Queue can pass just a reward id and an amount.
        game.Run(
            game.Resolve<ICommandsProcessor>()
                .Execute(
                    new AddUnclaimedRewardCommand(
                        new ExpansionCompensationUnclaimedRewardItem
                        {
                            Id = "compensation",
                            ItemsToAdd = [new() { Id = "Hard", Amount = 7 }],
                            ItemsToRemove = [new() { Id = "Coal", Amount = 3 }],
                        }
                    )
                )
        );
        var shown = game.Resolve<IRewardPresenter>().ShowUnclaimedRewards();
        game.Wait("reward_notification > ExpansionCompensation");
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Picture("reward_exchange");
        // The popup shows both sides as plain amounts: 3 coal going and 7 hard coming.
        Assert.Equal(["3"], game.Texts("ToRemove"));
        Assert.Equal(["7"], game.Texts("ToAdd"));
        // Read while the popup is already open, so the gain of 7 has to come from pressing
        // Collect, not from queuing or showing the exchange.
        var hard = game.Resolve<IWallet>().GetCurrencyAmount("Hard");
        game.Click("reward_notification > Collect");
        game.Run(shown);
        Assert.Equal(hard + 7, game.Resolve<IWallet>().GetCurrencyAmount("Hard"));
    }

    /// <summary>
    /// Runs the adding to its end before returning, so the reward is in place when
    /// ShowUnclaimedRewards is called. Leave the amount null for rewards that have no count, such
    /// as a locomotive.
    /// </summary>
    private static void Queue(Driver game, string rewardId, int? amount = null) =>
        game.Run(
            game.Resolve<ICheatUnclaimedRewardsProvider>()
                .AddUnclaimedReward(new(rewardId, amount, null, "Soft", CanAutoCollect: false), "test", "test")
        );
}
