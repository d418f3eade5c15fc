/*
 * Builds the small row templates that popups fill with an icon and an amount. Each method makes
 * the row, attaches a view holding its image and labels, and returns it hidden, so a row made from
 * it must be shown by whoever uses it.
 */
using Quarrin.Popups;

namespace Quarrin.Content.Screens.Popups;

/// <summary>The rows inside popups: an icon with an amount.</summary>
internal static class Rows
{
    public static Node Currency()
    {
        var row = Item(out var icon, out var amount).Named("CurrencyView");
        return row.With(new CurrencyView { _icon = icon, _amount = amount }).Hidden();
    }

    /// <summary>
    /// Carries two labels, one per outcome, each with its own fixed tint; the view is given both
    /// and nothing here hides either.
    /// </summary>
    public static Node RecycleCurrency()
    {
        var row = Column(
                Icon(out var icon),
                Label(out var enough).Tint(Tone.Confirm).Named("Enough"),
                Label(out var none).Tint(Palette.Quiet).Named("None")
            )
            .Gap(4)
            .MinWidth(88)
            .Named("RecycleCurrencyView");
        return row.With(
                new RecycleCurrencyView
                {
                    _icon = icon,
                    _enoughAmount = enough,
                    _notEnoghAmount = none,
                }
            )
            .Hidden();
    }

    public static Node MissingResource()
    {
        var row = Item(out var icon, out var amount).Named("MissingResourceView");
        amount.Color = Tone.Alert;
        return row.With(new MissingResourceView { _resourceIcon = icon, _amount = amount }).Hidden();
    }
}
