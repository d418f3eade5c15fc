namespace Quarrin.Content.Theme;

public static partial class Pieces
{
    /// <summary>A button with a caption, named after its key. It turns grey while it is not interactable.</summary>
    public static Node ActionButton(string key, Color tone, out Button button) =>
        ActionButton(tone, out button, Title(key).Light().Named("Caption")).Named(key.Length > 0 ? key : "Button");

    public static Node ActionButton(string key, Color tone) => ActionButton(key, tone, out _);

    /// <summary>A button around any row of icons and light texts.</summary>
    public static Node ActionButton(Color tone, out Button button, params ReadOnlySpan<Node?> content) =>
        ButtonFace(tone, content).Clickable(out button);

    /// <summary>
    /// How a button looks, without the button: for a card that is pressed as a whole, whose face tells what a press of it does.
    /// </summary>
    public static Node ButtonFace(Color tone, params ReadOnlySpan<Node?> content) =>
        Row(content).With(Enamel(tone)).Pad(24, 4, 24, 10).Gap(10).Height(Metrics.ControlHeight).MinWidth(180).Named("Button");

    public static Node ButtonFace(string key, Color tone) =>
        ButtonFace(tone, Title(key).Light().Named("Caption")).Named(key.Length > 0 ? key : "Button");

    /// <summary>A button that names a price, after its caption unless the key is empty. Its parts are "Caption", "Icon" and "Price".</summary>
    public static Node PriceButton(string key, Color tone, out Button button, out Image currency, out Text price) =>
        ActionButton(
                tone,
                out button,
                key.Length > 0 ? Title(key).Light().Named("Caption") : null,
                Icon(out currency, 46),
                Title(out price).Light().Named("Price")
            )
            .Named(key.Length > 0 ? key : "PriceButton");

    public static Node PriceButton(string key, Color tone) => PriceButton(key, tone, out _, out _, out _);

    /// <summary>A price button in gems, whose price follows a bound number: the price of finishing a wait now.</summary>
    public static Node GemPriceButton<T>(string key, Color tone, string priceProperty)
    {
        var button = PriceButton(key, tone, out _, out var currency, out _).Hug();
        currency.Sprite = Icons.Get("hard");
        return button.At("Price", price => price.BindText<T>(priceProperty, value => $"{value}"));
    }

    public static Node IconButton(string icon, Color tone, out Button button, float size = Metrics.ControlHeight) =>
        Stack(Icon(icon, size * 0.64f))
            .With(Enamel(tone, size / Metrics.ControlHeight))
            .Clickable(out button)
            .Pad(0, 0, 0, size * 0.07f)
            .Size(size)
            .Named(icon);

    public static Node IconButton(string icon, Color tone, float size = Metrics.ControlHeight) =>
        IconButton(icon, tone, out _, size);

    public static Node CloseButton(out Button button) => IconButton("close", Tone.Alert, out button, 70).Named("Close");

    /// <summary>A large sign with an icon over its caption, for the corners of the HUD.</summary>
    public static Node HudButton(string icon, string key, out Button button) =>
        Column(Icon(icon, 84), Label(key).FontSize(Metrics.NoteText).Light().Named("Caption"))
            .OnPlate()
            .Clickable(out button)
            .Align(Place.Center)
            .Gap(2)
            .Pad(10, 8, 10, 14)
            .Height(146)
            .MinWidth(142)
            .Named(key);

    public static Node HudButton(string icon, string key) => HudButton(icon, key, out _);

    /// <summary>A row of tabs. Of those that are toggles, one is on at a time.</summary>
    public static Node Tabs(params ReadOnlySpan<Node?> tabs) => Row(tabs).Gap(10).With(new ToggleGroup()).Named("Tabs");

    /// <summary>A tab that is a button; code or <c>.BindSelected</c> shows its part "Selected".</summary>
    public static Node Tab(string key, out Button button, out Node selected) => TabFace(key, out selected).Clickable(out button);

    public static Node Tab(string key) => Tab(key, out _, out _);

    /// <summary>A tab that selects itself.</summary>
    public static Node Tab(string key, out Toggle toggle) =>
        TabFace(key, out var selected).With(toggle = new Toggle { OnView = selected });

    private static Node TabFace(string key, out Node selected)
    {
        selected = Group("Selected").With(Enamel(Palette.Plate)).Fill().Hidden();
        selected.Require<Panel>().EdgeColor = Palette.Accent;
        return Stack(selected, Label(key).Light().Named("Caption"))
            .With(Enamel(Palette.Quiet))
            .Pad(24, 4, 24, 10)
            .Height(68)
            .MinWidth(180)
            .Flex()
            .Named(key);
    }

    private static Panel Enamel(Color tone, float scale = 1) =>
        new()
        {
            Color = tone,
            Radius = Metrics.ControlRadius * scale,
            EdgeWidth = 2.5f,
            Lip = 5 * scale,
            Gradient = 0.16f,
            Gloss = 0.35f,
            Shadow = 3 * scale,
        };
}
