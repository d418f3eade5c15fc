/*
 * Plays the orders list and compares what a card shows before and after its train leaves. The
 * first journey runs once per language: it sends a train, then opens the list again to read the
 * changed card. The second lets StoryProgress move the story ahead until a stepped card and then a
 * locked one appear. The two helpers look nodes up afresh on each call, so they report the card as
 * it stands then and need the list open.
 */
using Quarrin.Content.Theme;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>What an order's card tells of its train: the countdown while one is on its way, and the full bar once it has all.</summary>
public sealed class OrderCardJourneys
{
    [Journey("English", "Russian")]
    public void ACardCountsDownTheTrainOnItsWayAndShowsTheOrderFull(Driver game, string language)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        // Set before the list is first opened, so that the card is read and pictured in this
        // language throughout.
        game.Resolve<ILocalizationService>().Locale = language;
        game.Click("hud_orders");
        var card = "StoryOrders > OrderCard";
        Assert.True(game.Sees("StoryOrders > LeadTime"), "A card without a train on its way says how long a trip takes.");
        Assert.False(game.Sees("StoryOrders > InProgress"));
        Assert.True(game.Sees("StoryOrders > RegionLogo"), "A story card lacks the logo of its region.");
        game.Picture($"order_card_waiting_{language}");
        ClearOfTheCardsPictures(game, "StoryOrders > LeadTime");
        // Read before the train is sent, because the sent card must show a different colour here.
        var waiting = Background(game);

        game.Click("StoryOrders > Send");
        game.Click("SendTrain");
        game.Click("Close");
        game.Wait("TrainsSummary > TimeLeft");
        game.Click("hud_orders");
        game.Wait("StoryOrders > InProgress");
        game.Picture($"order_card_in_progress_{language}");

        // The card and the Trains button count down the same train, and the same language's words.
        Assert.Equal(game.Texts("TrainsSummary > TimeLeft"), game.Texts("StoryOrders > InProgress"));
        ClearOfTheCardsPictures(game, "StoryOrders > InProgress");
        Assert.False(game.Sees("StoryOrders > LeadTime"));
        // The load counts as soon as the train leaves, so the bar is full while the countdown
        // still runs.
        Assert.Contains("10 / 10", game.Texts(card));
        Assert.True(game.Sees("StoryOrders > ProgressFull"), "A full order's bar has no check.");
        Assert.Equal(Tone.Confirm, game.Find("StoryOrders > ProgressBar").Find("Fill")!.Require<Image>().Color);
        Assert.NotEqual(waiting, Background(game));
        var before = game.Texts("StoryOrders > InProgress");
        game.Wait(TimeSpan.FromSeconds(3));
        Assert.NotEqual(before, game.Texts("StoryOrders > InProgress"));
    }

    [Journey]
    public void AStoryCardShowsItsStepAndALockedCardItsRegion(Driver game)
    {
        // There is no Start call here, so this helper has to leave the game running with the HUD
        // in reach.
        StoryProgress.OpenTheCoalMine(game);
        game.Click("Orders");
        game.Wait("StoryOrders > Step 1 of 3");
        game.Picture("order_card_step");
        game.Click("Close");

        StoryProgress.FinishOrdersUpTo(game, "market_2");
        game.Restart();
        StoryProgress.TakeTheDailyRewardsIfShown(game);
        game.Click("Orders");
        game.Wait("Level 5");
        game.Picture("order_card_locked");
        var locked = game.Find("Level 5");
        // Climbs from the label to the card that holds it; the label must sit inside an OrderCard,
        // as nothing else ends the loop.
        while (locked.Name != "OrderCard")
            locked = locked.Parent!;
        Assert.NotNull(locked.Find("RegionLogo")?.Require<Image>().Sprite);
    }

    private static Color Background(Driver game) => game.Find("StoryOrders > Showcase").Require<Image>().Color;

    /// <summary>A chip on an order's picture, such as how long a trip takes, hides none of the person or the load that it shows.</summary>
    private static void ClearOfTheCardsPictures(Driver game, string chip)
    {
        var shown = game.Find(chip).Rect().ScreenArea;
        // Leaves out the region's logo, which a chip may cover, and the chip's own images, which
        // would otherwise count as covered by it.
        var pictures = game.Find("StoryOrders > Showcase")
            .GetAllInChildren<Image>()
            .Where(image => image.Node.ActiveInHierarchy && image.Sprite is not null && image.Node.Name != "RegionLogo")
            .Where(image => !image.Node.IsInside(game.Find(chip)))
            .Select(image => image.Node.Rect().ScreenArea)
            .Where(picture => picture.Overlaps(shown))
            .ToList();
        Assert.True(
            pictures.Count == 0,
            $"the chip {chip} at {shown} covers the card's pictures at {string.Join(", ", pictures)}"
        );
    }
}
