namespace Quarrin.Content.Theme;

public static partial class Pieces
{
    /// <summary>
    /// A window over a dimmed backdrop, as large as its body, which is a column. Its parts are "Frame", "TitleBar", "Heading",
    /// "Close" and "Body". A click on the backdrop counts as one on the close button. It stands below the HUD's counters while they
    /// show, and in the screen's middle over a view that hides them (see <see cref="WindowRoom"/>).
    /// </summary>
    public static Node Window(string? icon, string titleKey, out Button close, params ReadOnlySpan<Node?> body)
    {
        var window = Framed(icon, titleKey, CloseButton(out close), body);
        var closeButton = close;
        window
            .Part("Backdrop")
            .Add(new Button { ShowsFeedback = false, Silent = true })
            .OnClick.AddListener(() =>
            {
                if (closeButton.IsActiveAndEnabled)
                    closeButton.OnPointerClick(default);
            });
        return window;
    }

    public static Node Window(string? icon, string titleKey, params ReadOnlySpan<Node?> body) =>
        Window(icon, titleKey, out _, body);

    /// <summary>A window without a close button, which only its own buttons end.</summary>
    public static Node Dialog(string titleKey, params ReadOnlySpan<Node?> body) => Framed(null, titleKey, null, body);

    /// <summary>Dims all that lies behind it, and keeps pointer and wheel from it.</summary>
    public static Node Backdrop() =>
        Group("Backdrop")
            .With(new Panel { Color = Palette.Backdrop, Dims = true }, new WheelBlocker())
            .Fill()
            .PopsIn(fromScale: 1);

    /// <summary>A column on a raised sheet of paper.</summary>
    public static Node Card(string name, params ReadOnlySpan<Node?> children) =>
        Column(children).OnCard().Pad(18, 18, 18, 24).Gap(12).Named(name);

    /// <summary>A card that is a row, for lists.</summary>
    public static Node Strip(string name, params ReadOnlySpan<Node?> children) =>
        Row(children).OnCard().Pad(20, 14, 20, 20).Align(Place.Left).Named(name);

    /// <summary>A row in a hollow of a card, for rewards and costs.</summary>
    public static Node Well(params ReadOnlySpan<Node?> children) => Row(children).OnWash(Palette.Paper).Pad(12).Named("Well");

    /// <summary>A row of pictures on a coloured wash, at the top of a card.</summary>
    public static Node Showcase(Color wash, params ReadOnlySpan<Node?> children) =>
        Row(children)
            .With(
                new Panel
                {
                    Color = wash,
                    Radius = Metrics.WellRadius,
                    Gradient = 0.14f,
                }
            )
            .Pad(8)
            .Named("Showcase");

    /// <summary>A row on a dark enamel sign, for the HUD. Texts on it want <c>.Light()</c>.</summary>
    public static Node Plate(params ReadOnlySpan<Node?> children) => Row(children).OnPlate().Pad(20, 10, 20, 14).Named("Plate");

    /// <summary>A speech bubble whose point, below it or above, is its pivot.</summary>
    public static Node Tip(Node content, bool pointsUp = false) => Tip(content, pointsUp ? Place.Top : Place.Bottom);

    /// <summary>A speech bubble whose point, on the side that is given (top, bottom, left or right), is its pivot.</summary>
    public static Node Tip(Node content, Place pointsTo)
    {
        const float tail = 18;
        var side = pointsTo is Place.Left or Place.Right;
        var bubble = new Panel
        {
            Color = Palette.Card,
            EdgeColor = Palette.PlateEdge,
            EdgeWidth = 3,
            Radius = Metrics.ControlRadius,
            Shadow = 5,
            Tail = pointsTo is Place.Top or Place.Left ? -tail : tail,
            TailOnSide = side,
            RaycastTarget = false,
        };
        var tip = Stack(Stack(content).With(bubble).Pad(24, 16).Named("Bubble"))
            .Pad(
                pointsTo == Place.Left ? tail : 0,
                pointsTo == Place.Top ? tail : 0,
                pointsTo == Place.Right ? tail : 0,
                pointsTo == Place.Bottom ? tail : 0
            )
            .MaxWidth(560 + (side ? tail : 0));
        return tip.Named("Tip").Anchor(Place.Center).Pivot(pointsTo).PopsIn();
    }

    private static Node Framed(string? icon, string titleKey, Node? close, ReadOnlySpan<Node?> body)
    {
        const float edge = 4;
        var titleBar = Row(
                icon is null ? null : Icon(icon, 72),
                Heading(titleKey).Align(close is null ? Place.Center : Place.Left).Flex(),
                close
            )
            .With(
                new Panel
                {
                    Color = Palette.Plate,
                    Radius = Metrics.WindowRadius - edge,
                    FlatBottom = true,
                    Gradient = 0.12f,
                    Gloss = 0.14f,
                }
            )
            .Pad(Metrics.Margin, 0, close is null ? Metrics.Margin : 20, 0)
            .Gap(20)
            .Height(104)
            .Named("TitleBar");
        var brass = Group("Brass").With(new Panel { Color = Palette.Accent, Gradient = 0.4f }).Height(7);
        var frame = Column(titleBar, brass, Column(body).Pad(Metrics.Margin).Gap(20).Flex().Named("Body"))
            .With(
                new Panel
                {
                    Color = Palette.Paper,
                    EdgeColor = Palette.PlateEdge,
                    EdgeWidth = edge,
                    Lip = 5,
                    Radius = Metrics.WindowRadius,
                    Shadow = 12,
                },
                new WheelBlocker()
            )
            .Gap(0)
            .Pad(edge, edge, edge, edge + 5)
            .MinWidth(720)
            .MaxWidth(Metrics.LargestWindow.X)
            .MaxHeight(Metrics.LargestWindow.Y)
            .Anchor(Place.Center)
            .With(new WindowRoom())
            .PopsIn()
            .Named("Frame");
        return Group("Window", Backdrop(), frame);
    }
}
