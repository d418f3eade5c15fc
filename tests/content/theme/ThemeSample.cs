/*
 * Builds three pages of sample interface for the theme tests: a HUD, a window of orders and a
 * window of settings. Each call makes a fresh tree of nodes from the theme's pieces, with fixed
 * texts and amounts in place of game data. The private helpers fill those pieces in: some pieces
 * hand out their image and text through out parameters, which Filled or Bar then sets, while Count
 * looks its text up by the name of the part. The pages hold no state, so a test can spawn them
 * together.
 */
using Quarrin.Content.Theme;
using static Quarrin.Content.Theme.Pieces;

namespace Quarrin.Tests.Content.Theme;

/// <summary>A HUD and two windows that use every piece of the theme.</summary>
internal static class ThemeSample
{
    /// <summary>
    /// The bar here has an empty caption, unlike those on the orders page, and the tip mixes bold,
    /// coloured and inline sprite markup in one paragraph, so that rich text gets laid out as well.
    /// Only the orders button carries a badge, which leaves its neighbours to show the plain form.
    /// </summary>
    public static Node Hud() =>
        Page(
            "Hud",
            0,
            Plate(
                    Column(
                            Title("Baltimore").Light().Align(Place.Left),
                            Bar(Tone.Experience, 0.6f, "").Height(20).Tint(Palette.PlateEdge)
                        )
                        .Gap(4)
                        .Flex()
                )
                .Pad(56, 10, 20, 16)
                .Width(330)
                .Anchor(Place.TopLeft, 96, 34),
            Medallion(Icon("train", 80))
                .Put(Chip(Palette.Accent, Label("4")).Anchor(Place.BottomRight, -6, -6))
                .Anchor(Place.TopLeft, 24, 20),
            Row(Count("drivers", "1 / 3"), Count("keys", "14"), Count("soft", "12.4K"), Count("hard", "85"))
                .Gap(36)
                .Anchor(Place.TopRight, 36, 34),
            Row(HudButton("orders", "Orders").Put(Badge()), HudButton("storage", "Storage"), HudButton("train", "Depot"))
                .Anchor(Place.BottomLeft, 28, 28),
            Row(HudButton("shop", "Shop"), HudButton("world", "World")).Anchor(Place.BottomRight, 28, 28),
            Pin(Tone.Confirm, "res_coal", "Ready", -320, 240),
            Pin(Tone.Busy, "res_steel", "12 / 40", 700, 160),
            Tip(
                Paragraph(
                    "Send a train to the <b>mine</b> to bring <color=#3B82D0>coal</color> <sprite=icons/res_coal> for the mill."
                )
            )
        );

    /// <summary>
    /// The four cards differ on purpose in their lower half: a full bar, a partly filled one, one
    /// that is almost empty at 0.02, and a spacer where there is no progress. Their actions cover a
    /// confirming button, an ordinary one, a price and a button that cannot be pressed.
    /// </summary>
    public static Node Orders() =>
        Page(
            "Orders",
            1,
            Window(
                "orders",
                "Orders",
                Row(
                    Order(
                        "Buy the iron mine",
                        Palette.Meadow,
                        "res_coal",
                        Bar(Tone.Confirm, 1, "20 / 20"),
                        ActionButton("Collect", Tone.Confirm)
                    ),
                    Order(
                        "Road to Washington D.C.",
                        Palette.Sky,
                        "res_steel",
                        Bar(Tone.Busy, 0.3f, "12 / 40"),
                        ActionButton("Send", Tone.Act)
                    ),
                    Order("Fuel for the mill", Palette.Sky, "res_coal", Bar(Tone.Busy, 0.02f, "1 / 50"), Price()),
                    Order(
                        "Harbour cranes",
                        Palette.Stone,
                        "storage",
                        Spacer(),
                        ActionButton("Level 6", Tone.Act).Set<Button>(button => button.Interactable = false)
                    )
                )
            )
        );

    /// <summary>
    /// Tab hands out its toggle, and the action given to Set ignores its Rect and switches on the
    /// first of them; the tabs are built before Set runs, so the toggle exists by then. The grid
    /// takes at most 12 icons, which in three columns makes four rows inside a scroll of fixed
    /// size.
    /// </summary>
    public static Node Settings() =>
        Page(
            "Settings",
            1,
            Window(
                "settings",
                "Settings",
                Tabs(Tab("Game", out var first), Tab("Account", out _), Tab("About", out _)).Set<Rect>(_ => first.IsOn = true),
                Row(
                    Column(
                            Setting("Music", Switch().Set<Toggle>(toggle => toggle.IsOn = true)),
                            Setting("Sounds", Switch()),
                            Setting("Volume", SliderBar().Set<Slider>(slider => slider.Value = 0.4f)),
                            Setting(
                                "Language",
                                Choice().Set<Dropdown>(dropdown => dropdown.Options = ["English", "Русский", "Deutsch"])
                            ),
                            TextBox("Your name", out _, 20)
                        )
                        .Width(700),
                    Scroll(
                            Grid(
                                3,
                                [
                                    .. Icons
                                        .All.Take(12)
                                        .Select(icon =>
                                            Card(icon.Name, Showcase(Palette.Sky, Icon(icon.Name, 110)), Note("Building"))
                                        ),
                                ]
                            )
                        )
                        .Size(620, 560)
                )
            )
        );

    /// <summary>
    /// The key serves as both the name of the strip and its visible title, so changing the wording
    /// also changes the name by which the strip is found.
    /// </summary>
    private static Node Setting(string key, Node control) => Strip(key, Title(key).Align(Place.Left).Flex(), control);

    /// <summary>
    /// Takes the progress and the action as ready nodes, so a card can hold a spacer or a price
    /// where others have a bar or a plain button.
    /// </summary>
    private static Node Order(string name, Color wash, string cargo, Node progress, Node action) =>
        Card(
                name,
                Showcase(wash, Icon("driver_william", 140), Icon(cargo, 104)).Height(170),
                Column(Title(name), Note("Story order · 45 s")).Gap(2),
                progress,
                Well(Reward("soft", "350"), Reward("keys", "2")),
                action
            )
            .Width(326);

    private static Node Reward(string icon, string amount) =>
        Filled(Item(out var image, out var text), image, icon, text, amount).Flex();

    private static Node Price() =>
        Filled(PriceButton("Skip", Tone.Confirm, out _, out var image, out var text), image, "hard", text, "12");

    /// <summary>
    /// The offset is set on the finished pin's Rect, measured from its anchor, so -320 puts it to
    /// the left and 700 to the right.
    /// </summary>
    private static Node Pin(Color tone, string icon, string caption, float x, float y) =>
        Filled(MapPin(tone, out _, out var image, out var text), image, icon, text, caption)
            .Set<Rect>(rect => rect.AnchoredPosition = new(x, y));

    private static Node Count(string icon, string amount) =>
        Counter(icon).At("Amount", part => part.Require<Text>().Value = amount);

    /// <summary>
    /// The share and the caption are not derived from each other, so the caller must keep them in
    /// step: "12 / 40" goes with 0.3 and "1 / 50" with 0.02.
    /// </summary>
    private static Node Bar(Color tone, float share, string caption)
    {
        var bar = ProgressBar(tone, out var fill, out var text);
        (fill.FillAmount, text.Value) = (share, caption);
        return bar;
    }

    /// <summary>
    /// Relies on C# evaluating arguments from left to right: the call that builds the piece comes
    /// first and assigns the image and text that the later arguments pass on. With the piece placed
    /// after them, the callers would not compile.
    /// </summary>
    private static Node Filled(Node piece, Image image, string icon, Text text, string value)
    {
        (image.Sprite, text.Value) = (Icons.Get(icon), value);
        return piece;
    }
}
