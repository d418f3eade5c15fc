using Quarrin.Adapters.Profile;
using Quarrin.Content.Screens.Tutorial;
using Quarrin.Presenters.Orders;
using Quarrin.Profile;
using Quarrin.TutorialSystem.Impl.Phases;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// Every screen that a new player meets in the first hour, at each size that the game runs at and in each language that it ships:
/// every word whole, inside its box and on the screen.
/// </summary>
public sealed class FirstHourScreenJourneys
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (960, 540), (1920, 1080)];
    private static readonly string[] Languages = ["English", "Russian"];

    [Journey(TimeLimitSeconds = 600)]
    public void EveryFirstHourScreenShowsItsWordsWholeAtEverySizeAndInEveryLanguage(Driver game)
    {
        var faults = new List<string>();
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        game.Wait(TimeSpan.FromSeconds(2));
        Look(game, "GameHud", "hud", faults);

        Open(game, "Orders", "OrderListWindow", faults, close: false);
        faults.AddRange(RoomBesideTheCards(game, "OrderListWindow"));
        game.Click("Wake the coal mine > Send");
        game.Wait("OrderStartWindow");
        Look(game, "OrderStartWindow", "send_a_train", faults);
        game.Click("OrderStartWindow > Close");
        game.WaitGone("OrderStartWindow");

        var dialogue = game.Resolve<IOrderViewService>().ShowAndWaitDialoguesOnSeparateWindow("coal_mine_1");
        game.Wait("DialogueWindow > Skip");
        if (game.CanClick("DialogueSkipArea"))
            game.Click("DialogueSkipArea");
        Look(game, "DialogueWindow", "dialogue", faults);
        faults.AddRange(OverTheHud(game, "DialogueWindow > Speaker"));
        game.Click("DialogueWindow > Skip");
        game.Run(dialogue);
        game.WaitGone("DialogueWindow");

        Open(game, "hud_depot", "TrainDepotWindow", faults);
        Open(game, "hud_storage", "StorageWindow", faults);
        Open(game, "hud_shop", "ShopMonetizationWindow_Old", faults, close: false);
        game.Click("Wooden chest > PriceButton");
        game.Wait("locomotive_chest_baltimore");
        Look(game, "locomotive_chest_baltimore", "chest", faults);
        game.Click("locomotive_chest_baltimore > Close");
        game.WaitGone("locomotive_chest_baltimore");
        Close(game, "ShopMonetizationWindow_Old");
        Open(game, "hud_world", "WorldMapWindow", faults);
        Open(game, "hud_settings", "RedesignedSettings", faults);
        Open(game, "LevelMedallion", "PlayerProfile", faults);

        game.Click("hud_station");
        game.Wait("station");
        game.Wait(TimeSpan.FromSeconds(2));
        Look(game, "GameHud", "station", faults);
        Open(game, "station_sector_2", "StationStoreWindow", faults);
        game.Click("hud_map");
        game.Wait("baltimore");

        game.Run(game.Resolve<IPlayerDataProvider>().AddExperience(30));
        game.Run(game.Resolve<IPlayerFeature>().HandleExperienceChange());
        game.Wait("LevelUpWindow");
        Look(game, "LevelUpWindow", "levelup", faults);
        game.Click("levelup_continue");
        game.WaitGone("LevelUpWindow");

        game.Run(game.Resolve<DailyRewardPhase>().Finish());
        game.Wait("DailyRewardsWindow > Collect");
        Look(game, "DailyRewardsWindow", "daily", faults);
        game.Click("DailyRewardsWindow > Close");
        game.WaitGone("DailyRewardsWindow");

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static void Open(Driver game, string button, string window, List<string> faults, bool close = true)
    {
        game.Click(button);
        game.Wait(window);
        game.Wait(TimeSpan.FromSeconds(1));
        Look(game, window, window, faults);
        if (close)
            Close(game, window);
    }

    /// <summary>
    /// The room that a list which scrolls sideways leaves empty beside or below its cards, as a window that stands larger than the
    /// few orders it holds would; its few units of bleed for the cards' shadows and its scroll bar's room aside.
    /// </summary>
    internal static IEnumerable<string> RoomBesideTheCards(Driver game, string screen) =>
        game.Find(screen)
            .GetAllInChildren<ScrollView>()
            .Where(view => view.Node.ActiveInHierarchy && view.Horizontal)
            .Where(view => view.Viewport.Width > view.Content.Width + 8 || view.Viewport.Height > view.Content.Height + 8)
            .Select(view =>
                $"{screen}: its list of {view.Content.Size} stands in {view.Viewport.Size}, with empty room beside it"
            );

    private static void Close(Driver game, string window)
    {
        game.Press(Key.Escape);
        game.WaitGone(window);
        game.Wait(TimeSpan.FromSeconds(0.5));
    }

    /// <summary>
    /// The words of a screen that one of its badges lies over, such as the end of a long tab name under its count; a badge's own
    /// count may stand over a picture.
    /// </summary>
    private static IEnumerable<string> UnderBadges(Node screen)
    {
        var badges = screen
            .GetAllInChildren<Rect>()
            .Where(rect => rect.Node.ActiveInHierarchy && rect.Node.Name.Contains("Badge", StringComparison.Ordinal))
            .ToList();
        return
        [
            .. screen
                .GetAllInChildren<Text>()
                .Where(text => text.Node.ActiveInHierarchy && !string.IsNullOrWhiteSpace(text.Value))
                .Where(text => text.Node.GetInParent<ScrollView>() is null)
                .Where(text => !badges.Any(badge => IsWithin(text.Node, badge.Node)))
                .SelectMany(text =>
                    badges
                        .Where(badge => badge.ScreenArea.Overlaps(HandStaysOnScreen.Ink(text)))
                        .Select(badge => $"\"{text.Value}\" lies under {badge.Node.Name} at {badge.ScreenArea}")
                ),
        ];
    }

    /// <summary>A price whose button leaves the room of its currency's icon empty, as one shown while the player has too little would.</summary>
    private static IEnumerable<string> PricesWithoutTheirCurrency(Node screen) =>
        screen
            .GetAllInChildren<Text>()
            .Where(text => text.Node is { Name: "Price", ActiveInHierarchy: true, Parent: not null } && text.Value.Length > 0)
            .Where(text =>
                text.Node.Parent!.Children.Any(icon =>
                    icon.ActiveInHierarchy && icon.Get<Image>() is { Enabled: true, Sprite: null }
                )
            )
            .Select(text => $"the price \"{text.Value}\" at {text.Rect.ScreenArea} shows no currency beside it");

    /// <summary>
    /// The words of a screen that stand out too little from what lies behind them to be read, such as white letters on a card. Buttons'
    /// white captions on their enamel stand out by more than this.
    /// </summary>
    internal static IEnumerable<string> Faint(Node screen) =>
        screen
            .GetAllInChildren<Text>()
            .Where(text => text.Node.ActiveInHierarchy && !string.IsNullOrWhiteSpace(text.Value) && text.Color.A > 0.5f)
            .Select(text => (Text: text, Behind: Behind(text)))
            .Where(shown => shown.Behind is { } behind && Contrast(shown.Text.Color, behind) < 1.6f)
            .Select(shown => $"\"{shown.Text.Value}\" can hardly be read on {shown.Behind} at {shown.Text.Rect.ScreenArea}");

    /// <summary>The colour of the nearest solid panel drawn behind a text: on a node above it, or on one drawn before it there.</summary>
    private static Color? Behind(Text text)
    {
        var centre = text.Rect.ScreenArea.Center;
        for (Node? child = text.Node, parent = text.Node.Parent; parent is not null; child = parent, parent = parent.Parent)
        {
            for (var index = child.SiblingIndex - 1; index >= 0; index--)
                if (
                    parent.Children[index] is { ActiveInHierarchy: true } before
                    && Solid(before) is { } color
                    && before.Rect().ScreenArea.Contains(centre)
                )
                    return color;
            if (Solid(parent) is { } own)
                return own;
        }
        return null;
    }

    private static Color? Solid(Node node) =>
        node.Get<Panel>() is { Enabled: true, Hollow: false } panel && panel.Color.A > 0.5f ? panel.Color : null;

    private static float Contrast(Color a, Color b)
    {
        var (light, dark) = (Luminance(a), Luminance(b));
        if (light < dark)
            (light, dark) = (dark, light);
        return (light + 0.05f) / (dark + 0.05f);
    }

    private static float Luminance(Color color)
    {
        static float Linear(float channel) =>
            channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);
    }

    private static bool IsWithin(Node node, Node ancestor)
    {
        for (Node? at = node; at is not null; at = at.Parent)
            if (at == ancestor)
                return true;
        return false;
    }

    /// <summary>
    /// The HUD's buttons that a piece of a screen lies over, as a speaker's portrait and name would over the labels of the HUD's row,
    /// which the screen's dimming leaves readable.
    /// </summary>
    internal static IEnumerable<string> OverTheHud(Driver game, string piece)
    {
        var area = game.Find(piece).Rect().ScreenArea;
        return
        [
            .. game.Find("GameHud")
                .GetAllInChildren<Button>()
                .Where(button => button.Node.ActiveInHierarchy)
                .Select(button => button.Node.Rect())
                .Where(button => button.ScreenArea.Overlaps(area))
                .Select(button => $"{piece} at {area} lies over the HUD's {button.Node.Name} at {button.ScreenArea}"),
        ];
    }

    /// <summary>
    /// Takes the screen's picture at each size and in each language, and notes each word of the screen that is cut, overflows its
    /// box or stands off the screen. A list that scrolls may hold words beyond its edge.
    /// </summary>
    internal static void Look(Driver game, string screen, string name, List<string> faults)
    {
        var localization = game.Resolve<ILocalizationService>();
        foreach (var language in Languages)
        {
            localization.Locale = language;
            foreach (var (width, height) in Sizes)
            {
                game.Resize(width, height);
                game.Wait(TimeSpan.FromSeconds(0.4));
                game.Picture(Path.Combine("firsthour", $"{name}_{language}_{width}x{height}"));
                faults.AddRange(
                    UnderBadges(game.Find(screen))
                        .Concat(Faint(game.Find(screen)))
                        .Concat(PricesWithoutTheirCurrency(game.Find(screen)))
                        .Select(under => $"{name}, {language}, {width}x{height}: {under}")
                );
                faults.AddRange(
                    game.Find(screen)
                        .GetAllInChildren<Text>()
                        .Where(text => text.Node.ActiveInHierarchy && !string.IsNullOrWhiteSpace(text.Value))
                        .Where(text => text.Node.GetInParent<ScrollView>() is null)
                        .Where(text =>
                            text.Overflows || Screen.SafeArea.Grow(1).Intersect(text.Rect.ScreenArea) != text.Rect.ScreenArea
                        )
                        .Select(text =>
                            $"{name}, {language}, {width}x{height}: \"{text.Value}\" at {text.Rect.ScreenArea} in {text.Rect.Size}"
                        )
                );
            }
        }
        localization.Locale = "English";
        game.Resize(1280, 720);
        game.Wait(TimeSpan.FromSeconds(0.4));
    }
}
