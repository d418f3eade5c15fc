namespace Quarrin.Content.Theme;

public static partial class Pieces
{
    /// <summary>The largest text, white, for title bars and over the world.</summary>
    public static Node Heading(string key = "") => Words("Heading", key, Metrics.HeadingText).Light();

    public static Node Heading(out Text text) => Heading().Out(out text);

    /// <summary>The name of a card or a section.</summary>
    public static Node Title(string key = "") => Words("Title", key, Metrics.TitleText);

    public static Node Title(out Text text) => Title().Out(out text);

    /// <summary>A short bold text or a number.</summary>
    public static Node Label(string key = "") => Words("Label", key, Metrics.BodyText);

    public static Node Label(out Text text) => Label().Out(out text);

    /// <summary>A small quiet line under a title.</summary>
    public static Node Note(string key = "") => Words("Note", key, Metrics.NoteText).Tint(Palette.Quiet);

    public static Node Note(out Text text) => Note().Out(out text);

    /// <summary>Sentences, which wrap. They do not make a window wider than is good to read.</summary>
    public static Node Paragraph(string key = "") => Words("Paragraph", key, Metrics.BodyText, prose: true).MaxWidth(900);

    public static Node Paragraph(out Text text) => Paragraph().Out(out text);

    public static Node Icon(string name, float size = Metrics.IconSize) =>
        Group(name).With(new Image { Sprite = Icons.Get(name) }).Size(size);

    /// <summary>An icon whose picture comes from code or from a binding.</summary>
    public static Node Icon(float size = Metrics.IconSize) => Group("Icon").With(new Image()).Size(size);

    public static Node Icon(out Image image, float size = Metrics.IconSize) => Icon(size).Out(out image);

    /// <summary>An icon with a number beside it.</summary>
    public static Node Amount(out Image icon, out Text amount) =>
        Row(Icon(out icon, 44), Label(out amount)).Gap(8).Named("Amount");

    /// <summary>An icon with a number under it, as in a row of rewards.</summary>
    public static Node Item(out Image icon, out Text amount) =>
        Column(Icon(out icon), Label(out amount)).Gap(4).MinWidth(88).Named("Item");

    /// <summary>What a list shows while it has nothing: a faded icon, and what would fill it.</summary>
    public static Node EmptyNote(string icon, string key) =>
        Column(Icon(icon, 128).Fade(0.5f), Paragraph(key).Tint(Palette.Quiet)).Align(Place.Center).Named("Empty");

    private static Node Words(string name, string key, float size, bool prose = false)
    {
        var text = new Text
        {
            FontSize = size,
            Bold = !prose,
            Color = Palette.Ink,
            BestFit = true,
            MinFontSize = Metrics.SmallestText,
            ShrinkFirst = !prose,
            LineSpacing = prose ? 1.1f : 1,
        };
        var node = Group(name).With(text);
        if (key.Length > 0)
            Captions.Show(text, key, []);
        return node;
    }
}
