/*
 * Builds the exchange board as nested templates: Widget makes the board, whose row takes Category
 * as its item, and a category's column takes Deal as its item. Each level creates its parts,
 * collects them through out parameters and hands them to a component on its own node, which works
 * on them through its fields instead of through bound names. A price comes as two buttons in one
 * place, one to pay with and one for a price that is too dear, and the component holds the parts
 * of both.
 */
using Quarrin.UiLibrary;
using Quarrin.Views.Deals;
using Tolvek.Core.Ui;

namespace Quarrin.Content.Screens.Store;

/// <summary>
/// The board of exchange deals: a column per resource that the deals give, with its stock and its cards, and the price that
/// renews the whole board. Events' deals windows put it in their frame. Three columns, each wide enough for a deal's whole row,
/// fill the board's width; more scroll across.
/// </summary>
public static class DealsScreens
{
    private const float ColumnWidth = 530;
    private const float ColumnGap = 14;
    /// <summary>
    /// Three columns of 530, two gaps of 14 and the row's padding of 4 on either side: 1590 + 28 +
    /// 8 = 1626. A change to the padding in Widget has to be made here too, or the third column no
    /// longer fits exactly.
    /// </summary>
    private const float BoardWidth = 3 * ColumnWidth + 2 * ColumnGap + 8;

    // The card's side padding (18 each) and the deal's own (10 each).
    private const float DealWidth = ColumnWidth - 2 * 18 - 2 * 10;

    /// <summary>
    /// Returns the board's node for the caller to place in its frame, and the component on that
    /// node for the caller to drive.
    /// </summary>
    public static Node Widget(out DealsWidget widget)
    {
        // Made first because both the row and the DealsWidget need the same instance.
        var container = new AnimatedCollectionContainer();
        var categories = Row().Gap(ColumnGap).Pad(4).Items(container, Category).Named("DealCategories");
        var renew = PriceButton("deals_renew_all", Tone.Confirm, out var renewButton, out var renewIcon, out var renewPrice)
            .Named("RenewAll");
        // Lies in the same stack as the button above, so the footer keeps its layout when one
        // gives way to the other.
        var renewPoor = PriceButton("deals_renew_all", Tone.Unavailable, out var poorButton, out var poorIcon, out var poorPrice)
            .Named("RenewAllTooDear");
        var timer = Corporations.ClanScreens.TimeLeft("clan_time_left", out var renewsIn);
        var footer = Row(Note("deals_renew_in"), timer, Spacer(), Stack(renew, renewPoor).Hug()).Gap(10).Width(BoardWidth);
        var node = Column(ScrollAcross(categories).Size(BoardWidth, 500), footer).Gap(14).Named("Deals");
        widget = node.Add(
            new DealsWidget
            {
                _updateAllDealsPriceIcon = renewIcon,
                _updateAllDealsPriceCost = Caption(renewPrice),
                _notEnoughCost = Caption(poorPrice),
                _notEnoughPriceIcon = poorIcon,
                _allDealsUpdateTimeWidget = renewsIn,
                _categories = container,
                _updateAllDealsButton = renewButton,
                _notEnoughCurrency = poorButton,
            }
        );
        return node;
    }

    /// <summary>
    /// Gets the property through which a price text is filled. One already on the text's node is
    /// reused, so that two of them do not write to the same text; otherwise one is added with a
    /// single empty argument, ready for the price.
    /// </summary>
    private static LocalizedProperty Caption(Text text) =>
        text.Node.Get<LocalizedProperty>() ?? text.Node.Add(new LocalizedProperty().AddArgs(""));

    /// <summary>
    /// A column for one resource. The deals and the note for having none are both in the card, and
    /// the template component receives both.
    /// </summary>
    private static Node Category()
    {
        var deals = new AnimatedCollectionContainer();
        var cards = Column().Gap(10).Items(deals, Deal).Named("DealCards");
        var none = Paragraph("deals_none").Tint(Palette.Quiet).Width(380).Named("NoDeals");
        var head = Row(
                Icon(out var icon, 56),
                Column(Title().Localized(out var name).Named("CategoryName"), Note("deals_in_stock").Localized(out var count))
                    .Gap(2)
                    .Align(Place.Left)
                    .Hug()
            )
            .Gap(10)
            .Hug();
        return Card("DealCategory", head, cards, none)
            .Width(ColumnWidth)
            .With(
                new DealsResourceCategoryTemplate
                {
                    _targetResourceName = name,
                    _targetResourceIcon = icon,
                    _targetResourceCount = count,
                    _deals = deals,
                    _noDeals = none,
                }
            );
    }

    /// <summary>
    /// Holds a deal's two faces, new and used, in one stack, and gives both to DealCardTemplate as
    /// its states.
    /// </summary>
    private static Node Deal()
    {
        // The minimum width reserves room for the count, so shorter numbers do not shift the arrow
        // from one deal to the next.
        var give = Row(Icon(out var sourceIcon, 44), Label().Localized(out var sourceCount).MinWidth(96))
            .Gap(4)
            .Hug()
            .Named("Give");
        var take = Row(Icon(out var targetIcon, 44), Title().Localized(out var targetCount).MinWidth(44))
            .Gap(4)
            .Hug()
            .Named("Take");
        var make = ActionButton("deals_make", Tone.Confirm, out var makeButton).Named("MakeDeal").Hug();
        // Both faces take DealWidth, 530 - 36 - 20 = 474, so the card keeps its width when the
        // deal is used.
        var fresh = Row(give, Icon("arrow_right", 28), take, Spacer(), make).Gap(6).Width(DealWidth).Named("NewDeal");
        var speedUp = PriceButton("deals_renew", Tone.Act, out var speedUpButton, out var speedUpIcon, out var speedUpPrice)
            .Named("RenewDeal");
        var tooDear = PriceButton("deals_renew", Tone.Unavailable, out var poorButton, out var poorIcon, out var poorPrice)
            .Named("RenewDealTooDear");
        var renewsIn = Corporations.ClanScreens.TimeLeft("clan_time_left", out var update);
        var used = Row(Column(Note("deals_used"), renewsIn).Gap(2).Hug(), Spacer(), Stack(speedUp, tooDear).Hug())
            .Gap(8)
            .Width(DealWidth)
            .Named("UsedDeal");
        // The padding of 10 is the one that DealWidth subtracts: 474 + 20 gives 494, and the
        // category card's sides of 18 bring it to the column's 530.
        return Row(Stack(fresh, used).Hug())
            .Named("Deal")
            .OnWash(Palette.Paper)
            .Pad(10)
            .Hug()
            .With(
                new DealCardTemplate
                {
                    _sourceResourceIcon = sourceIcon,
                    _sourceResourceCount = sourceCount,
                    _targetResourceIcon = targetIcon,
                    _targetResourceCount = targetCount,
                    _usedDealState = used,
                    _newDealState = fresh,
                    _speedUpCurrencyIcon = speedUpIcon,
                    _speedUpCost = Caption(speedUpPrice),
                    _notEnoushCost = Caption(poorPrice),
                    _notEnoughCurrencyIcon = poorIcon,
                    _updateTime = update,
                    _speedUpButton = speedUpButton,
                    _makeDealButton = makeButton,
                    _notEnoughButton = poorButton,
                }
            );
    }
}
