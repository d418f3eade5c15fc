using Quarrin.DataLayer.BattlePass;
using Quarrin.Popups;
using Quarrin.Presenters.BattlePass;
using Tolvek.Core.Commands;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>The notice of a refused action, in the words of each reason that the game gives one.</summary>
public sealed class RefusalNoticeJourneys
{
    /// <summary>The reasons of the clan's and the passes' refusals; the clan war's send is played whole elsewhere.</summary>
    private static readonly string[] Reasons =
    [
        "clan_blocked_full",
        "clan_blocked_cooldown",
        "clan_refused_in_clan",
        "clan_refused_gone",
        "clan_refused_asked",
        "clan_refused_request_gone",
        "clan_refused_clan_requests",
        "clan_refused_player_requests",
        "exp_refused_not_running",
        "exp_refused_order_gone",
        "exp_refused_no_locomotive",
        "exp_refused_deal_made",
        "exp_refused_deal_fresh",
        "exp_refused_deal_gone",
        "exp_refused_trip_over",
        "bp_refused_collected",
        "bp_refused_not_reached",
        "bp_refused_no_premium",
        "bp_refused_premium_open",
        "bp_refused_task_claimed",
        "bp_refused_task_not_done",
        "sp_refused_no_premium",
        "sp_refused_collected",
        "sp_refused_not_reached",
        "sp_refused_no_season",
    ];

    [Journey("English", "Russian")]
    public void EachReasonShowsWholeInTheNotice(Driver game, string language)
    {
        game.Wait("hud_orders");
        game.Resolve<ILocalizationService>().Locale = language;
        var notices = game.Resolve<IInformationPopupPresenter>();
        foreach (var reason in Reasons)
        {
            var told = notices.ShowRefusal(reason);
            game.Wait("InformationPopup");
            game.ExpectNo("Something went wrong with the clan*");
            ClanWarMapJourneys.RowsHoldTheirWords(game, "InformationPopup", "Message");
            game.Picture(Path.Combine("refusals", $"{reason}-{language}"));
            game.Click("InformationPopup > popup_ok");
            game.WaitGone("InformationPopup");
            Assert.True(told.IsCompletedSuccessfully, reason);
        }
    }

    /// <summary>
    /// A level's reward that is collected a second time, as a lesson's collect that comes after the player's tap would, is refused
    /// by the pass's own step: the notice says that it is collected already, and no reward popup shows.
    /// </summary>
    [Journey]
    public void ALevelsRewardCollectedASecondTimeSaysThatItIsCollected(Driver game)
    {
        game.Logged.Allow("has already been received");
        BattlePassWindowJourneys.SwitchOn(game);
        BattlePassWindowJourneys.RevealButton(game);
        game.Run(game.Resolve<ICommandsProcessor>().Execute(new AddBattlePassPointsCommand(10)));
        game.Click("hud_battlepass");
        game.Wait("BattlePassWindow");
        var purchase = game.Resolve<IBattlePassPurchasePresenter>();
        var first = purchase.CollectFreeReward(new BattlePassLevelDto { Level = 1 });
        game.Click("reward_countable_single > Collect");
        game.WaitUntil(() => first.IsCompleted, TimeSpan.FromSeconds(10), "the first collect to end");

        var second = purchase.CollectFreeReward(new BattlePassLevelDto { Level = 1 });
        game.Wait("InformationPopup");
        game.Expect("This reward has already been collected.");
        game.ExpectNo("reward_countable_single");
        game.Click("InformationPopup > popup_ok");
        game.WaitUntil(() => second.IsCompleted, TimeSpan.FromSeconds(10), "the refused collect to end");
        Assert.True(second.IsCompletedSuccessfully);
    }
}
