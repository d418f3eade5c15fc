/*
 * Lays out one page with four flight templates, for three icons or one, curved or straight. Flight
 * puts the icons, an IconFlight that moves them and a TransferViewModel on one node, which
 * IconFlight relies on when it looks the view model up.
 */
using Quarrin.Content.Sounds;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.TransferAnimationFeature;
using Tolvek.Widgets;

namespace Quarrin.Content.Screens.Transfer;

/// <summary>The layer on which rewards fly to their counters, above the popups that they fly out of.</summary>
public static class TransferScreens
{
    public const int SortingOrder = 1100;

    public static Node Layer() =>
        Page(
                "TransferAnimations",
                SortingOrder,
                Node.Template(() => Flight(TransferAnimationType.ThreeIconsCurve, 3, curved: true)),
                Node.Template(() => Flight(TransferAnimationType.ThreeIconsLine, 3, curved: false)),
                Node.Template(() => Flight(TransferAnimationType.OneIconsCurve, 1, curved: true)),
                Node.Template(() => Flight(TransferAnimationType.OneIconsLine, 1, curved: false))
            )
            .ClickThrough()
            .With(new TransferAnimationViewModel { _currencyAnimationEvent = SoundEvents.Coins });

    private static Node Flight(TransferAnimationType type, int count, bool curved)
    {
        // ToArray matters because the icons are read twice below: a lazy query would make new ones
        // each time, and the flight would move icons that are not in the group.
        var icons = Enumerable.Range(0, count).Select(_ => Icon(72).Anchor(Place.BottomLeft)).ToArray();
        var widget = new Widget();
        return Group(type.ToString(), icons)
            .With(
                widget,
                new IconFlight([.. icons.Select(icon => icon.Require<Image>())], curved),
                new TransferViewModel { _animationType = type, _animation = new(widget, IconFlight.Id) }
            );
    }
}
