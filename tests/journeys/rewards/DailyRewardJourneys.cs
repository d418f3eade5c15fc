using Quarrin.Model.Items;
using Quarrin.TutorialSystem.Impl.Phases;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Tests.Journeys;

/// <summary>The daily rewards window lets its counter move on, pays today's reward once, and follows the chain of days.</summary>
public sealed class DailyRewardJourneys
{
    [Journey(Backends = Backends.Offline)]
    public void TodaysRewardIsPaidOnceAndItsCardShowsAsTaken(Driver game)
    {
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("The game is offline");
        game.Logged.Allow("Connection lost");
        StartNotices.StartAndAnswer(game, game.Start);

        // The lesson that opens daily rewards waits for the factory's; declared done, it opens them at once, as after that lesson.
        game.Run(game.Resolve<DailyRewardPhase>().Finish());
        game.Wait("DailyRewardsWindow");
        game.Wait(TimeSpan.FromSeconds(0.6));
        game.Picture("daily_counter");
        game.Wait("DailyRewardsWindow > Collect");
        game.Picture("daily_window");
        // Every day's icon stands at one height, whether its card can be collected, is coming next or waits.
        var heights = game.Find("DailyRewardsWindow")
            .GetAllInChildren<Quarrin.DailyRewards.Views.DailyRewardViewModel>()
            .Where(day => day.Node.ActiveInHierarchy)
            .Select(day => day.Node.Find("DayCard")!.Find("Icon")!.Rect().ScreenArea.Center.Y)
            .ToList();
        Assert.True(
            heights.Count > 1 && heights.Max() - heights.Min() < 1,
            $"the days' icons stand at {string.Join(", ", heights)}"
        );
        game.Click("DailyRewardsWindow > Collect");
        game.Wait("reward_countable_single");
        // The popup's counters stand inside it, not over the window beneath.
        game.Wait(TimeSpan.FromSeconds(0.5));
        var popup = game.Find("reward_countable_single");
        var frame = popup.Find("Frame")!.Rect().ScreenArea;
        Assert.Empty(
            popup
                .GetAllInChildren<Text>()
                .Where(text =>
                    text.Node.ActiveInHierarchy && frame.Grow(1).Intersect(text.Rect.ScreenArea) != text.Rect.ScreenArea
                )
                .Select(text => $"\"{text.Value}\" at {text.Rect.ScreenArea}, outside {frame}")
        );
        game.Click("reward_countable_single > Collect");
        game.Wait("DailyRewardsWindow > Taken");
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Picture("daily_taken");
        Assert.False(game.CanClick("DailyRewardsWindow > Collect"));
        game.Click("DailyRewardsWindow > Close");
        game.Wait("baltimore");
    }

    [Journey]
    public void OpenedFromTheShopTheFirstTimeTodayTheCollectShowsOnceTheCounterHasMoved(Driver game)
    {
        game.Start();
        game.Wait("hud_shop", TimeSpan.FromSeconds(60));
        Open(game);
        // The counter's slider moves on to today for a second; the day's Collect does not wait for its glow to fade.
        game.Wait(TimeSpan.FromSeconds(1.5));
        Assert.True(game.CanClick("DailyRewardsWindow > Collect"), "today's card still shows no Collect");
        Collect(game, open: false);
    }

    [Journey(Backends = Backends.Offline)]
    public void TheNextDayOffersDayTwoAndAMissedDayStartsTheChainAgain(Driver game)
    {
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("The game is offline");
        game.Logged.Allow("Connection lost");
        StartNotices.StartAndAnswer(game, game.Start);
        Collect(game);

        game.Restart(away: TimeSpan.FromDays(1));
        Open(game);
        game.Wait("DailyRewardsWindow > Collect");
        Assert.Equal(["Day 2"], CollectableDays());
        Collect(game, open: false);

        game.Restart(away: TimeSpan.FromDays(2));
        Open(game);
        game.Wait("DailyRewardsWindow > Collect");
        Assert.Equal(["Day 1"], CollectableDays());
    }

    [Journey(Backends = Backends.Offline)]
    public void AMilestoneBoxOpensFreeAndReturnsToTheWindow(Driver game)
    {
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("The game is offline");
        game.Logged.Allow("Connection lost");
        StartNotices.StartAndAnswer(game, game.Start);
        Collect(game);
        // The counter counts the days on which the game is played; the seventh holds the first milestone, a wooden chest.
        for (var day = 2; day <= 7; day++)
        {
            game.Restart(away: TimeSpan.FromDays(1));
            game.Wait("baltimore");
        }
        Open(game);
        game.Wait("Milestone > Claim");
        game.Picture("daily_milestone");
        var owned = game.Resolve<IInventory>().Get<Locomotive>().Count;
        game.Click("Milestone > Claim");
        game.Click("reward_locomotive_loot_box > Open");
        game.Wait("claim_rolled_locomotive_popup");
        game.Click("claim_rolled_locomotive_popup > Collect");
        game.Wait("DailyRewardsWindow > Milestone > Taken");
        Assert.Equal(owned + 1, game.Resolve<IInventory>().Get<Locomotive>().Count);
    }

    [Journey(Backends = Backends.Both)]
    public void TheHudButtonIsThereFromTheStartOnceDailyRewardsAreOpen(Driver game)
    {
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("The game is offline");
        game.Logged.Allow("Connection lost");
        PlayOn(game);
        game.Run(game.Resolve<DailyRewardPhase>().Finish());
        game.Wait("DailyRewardsWindow");
        game.Click("DailyRewardsWindow > Close");
        game.Wait("hud_daily");

        // The reward left untaken is offered again at each start, later that day and on the next; the button stays once it is closed.
        foreach (var away in (TimeSpan[])[TimeSpan.FromHours(1), TimeSpan.FromDays(1)])
        {
            game.Restart(away);
            game.Click("DailyRewardsWindow > Close");
            game.WaitGone("DailyRewardsWindow");
            game.Expect("hud_daily");
            Assert.Equal(["1"], game.Texts("hud_daily > CountBadge"));
        }

        var backend = game.Options.Offline ? "offline" : "local";
        game.Picture($"daily_hud_badge_{backend}");

        // Taking the day's reward clears the badge.
        game.Click("hud_daily");
        game.Click("DailyRewardsWindow > Collect");
        game.Click("reward_countable_single > Collect");
        game.Wait("DailyRewardsWindow > Taken");
        game.Click("DailyRewardsWindow > Close");
        game.WaitGone("hud_daily > CountBadge");
        game.Picture($"daily_hud_taken_{backend}");
    }

    [Journey(Backends = Backends.Offline)]
    public void ALaterDayOpensTheWindowByItselfUntilTodaysRewardIsTaken(Driver game)
    {
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("The game is offline");
        game.Logged.Allow("Connection lost");
        PlayOn(game);
        game.Run(game.Resolve<DailyRewardPhase>().Finish());
        game.Wait("DailyRewardsWindow");
        Collect(game, open: false, fromShop: false);

        // Past the lessons, a start on a later day opens the window by itself, over the map.
        game.Restart(away: TimeSpan.FromDays(1));
        game.Wait("DailyRewardsWindow > Collect");
        Assert.Equal(["Day 2"], CollectableDays());
        Collect(game, open: false, fromShop: false);

        // Once the day's reward is taken, the next start leaves the map alone.
        game.Restart(away: TimeSpan.FromHours(1));
        PlayOn(game);
        game.Wait(TimeSpan.FromSeconds(3));
        Assert.False(game.Sees("DailyRewardsWindow"));
        game.Expect("hud_daily");
    }

    private static void PlayOn(Driver game)
    {
        game.Wait("hud_shop");
    }

    internal static void Collect(Driver game, bool open = true, bool fromShop = true)
    {
        if (open)
            Open(game);
        game.Click("DailyRewardsWindow > Collect");
        game.Click("reward_countable_single > Collect");
        game.Wait("DailyRewardsWindow > Taken");
        game.Click("DailyRewardsWindow > Close");
        if (fromShop)
            game.Click("ShopMonetizationWindow_Old > Close");
        game.Wait("baltimore");
    }

    /// <summary>Through the shop: the HUD's button hides while a lesson of the story runs.</summary>
    internal static void Open(Driver game)
    {
        game.Click("hud_shop");
        game.Click("Daily offers");
        game.Click("Daily rewards");
        game.Wait("DailyRewardsWindow");
    }

    /// <summary>The titles of the day cards whose collect button shows.</summary>
    internal static string[] CollectableDays() =>
        [
            .. Scenes
                .FindNode("DailyRewardsWindow")!
                .GetAllInChildren<Tolvek.Engine.Ui.Button>()
                .Where(button => button.Node.Name == "Collect" && button.Node.ActiveInHierarchy)
                .Select(button =>
                    // The button stands in the card's state, under the card's day.
                    button
                        .Node.Parent!.Parent!.Children.Single(child => child.Name == "Label")
                        .Get<Tolvek.Engine.Ui.Text>()!
                        .Value
                ),
        ];
}
