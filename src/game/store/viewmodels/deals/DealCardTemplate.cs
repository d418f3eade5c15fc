/*
 * Ties one deal's model to the parts of a card, any of which may be left unwired. Subscribe does
 * the wiring in one pass and registers it with the handler it is given. Changes of the stored or
 * the needed amount both end in ShowSourceCount, which picks the text key through SourceCountKey.
 * Taps are not acted on here: they climb to the parent DealsWidget, which drops them while the
 * card is locked and otherwise raises an event.
 */
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Deals;

/// <summary>
/// One deal: what it takes, shown red while the storage holds less, and what it gives; once used, when it is renewed and the
/// price of renewing it now.
/// </summary>
public sealed class DealCardTemplate : ReactiveViewModelTemplate<DealCardDto>
{
    [Wired]
    internal Image? _sourceResourceIcon;

    [Wired]
    internal Image? _sourceResourceBgIcon;

    [Wired]
    internal LocalizedProperty? _sourceResourceCount;

    [Wired]
    internal Image? _targetResourceIcon;

    [Wired]
    internal Image? _targetResourceBgIcon;

    [Wired]
    internal LocalizedProperty? _targetResourceCount;

    [Wired]
    internal Node? _usedDealState;

    [Wired]
    internal Node? _newDealState;

    [Wired]
    internal Image? _speedUpCurrencyIcon;

    [Wired]
    internal LocalizedProperty? _speedUpCost;

    [Wired]
    internal LocalizedProperty? _notEnoushCost;

    /// <summary>The currency beside the price on the button that shows while the player has too little of it.</summary>
    [Wired]
    internal Image? _notEnoughCurrencyIcon;

    [Wired]
    internal UntilDateTimeWidget? _updateTime;

    [Wired]
    internal Button? _speedUpButton;

    [Wired]
    internal Button? _makeDealButton;

    [Wired]
    internal Button? _notEnoughButton;

    [Wired]
    internal CollectionItemWidget? _collectionItemWidget;

    /// <summary>
    /// Used while the stored amount is below the needed one. Both keys get the same arguments in
    /// the same order, stored first and needed second, so a replacement key must keep that order.
    /// </summary>
    [Wired]
    internal string _resourceCountLocalizationKeyRed = "0(red_1)/1";

    [Wired]
    internal string _resourceCountLocalizationKeyGreen = "0(green)/1";

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        // Locals are captured instead of Model, so the click handlers below keep reporting the
        // card that was bound here.
        var (source, target, card) = (Model.SourceResourceCountDto, Model.TargetResourceCountDto, Model);
        subscriptionHandler.Bind(source.Resource.Icon, _sourceResourceIcon);
        // A card that draws no backdrop behind its goods leaves the backdrops out: that is no missing reference.
        if (_sourceResourceBgIcon is not null)
            subscriptionHandler.Bind(source.Resource.BgIcon, _sourceResourceBgIcon);
        // Both amounts are watched because a change of either can turn the colour: with 4 stored,
        // a need going from 4 to 5 makes the text red.
        subscriptionHandler.Subscribe(source.StorageCount, _ => ShowSourceCount(source));
        subscriptionHandler.Subscribe(source.Count, _ => ShowSourceCount(source));
        subscriptionHandler.Bind(target.Resource.Icon, _targetResourceIcon);
        if (_targetResourceBgIcon is not null)
            subscriptionHandler.Bind(target.Resource.BgIcon, _targetResourceBgIcon);
        subscriptionHandler.BindToText(target.Count, _targetResourceCount);
        subscriptionHandler.Subscribe(
            Model.DealState,
            state =>
            {
                // Two separate comparisons, so a state that is neither Used nor New hides both
                // nodes.
                _usedDealState?.SetActive(state == DealState.Used);
                _newDealState?.SetActive(state == DealState.New);
            }
        );
        // Looked at once, while subscribing. Without an in-game price, the price texts, icons and
        // the visibility of the two renewing buttons stay as the layout has them.
        if (Model.SpeedUpPriceDto.InGame is { } price)
        {
            subscriptionHandler.Subscribe(
                price.Icon,
                path =>
                {
                    ShowIcon(_speedUpCurrencyIcon, path);
                    ShowIcon(_notEnoughCurrencyIcon, path);
                }
            );
            subscriptionHandler.BindToText(price.Amount, _speedUpCost);
            subscriptionHandler.BindToText(price.Amount, _notEnoushCost);
            subscriptionHandler.BindActivity(price.HasEnough, _speedUpButton?.Node, _notEnoughButton?.Node);
        }
        _updateTime?.Setup(subscriptionHandler, Model.UpdateTime);
        subscriptionHandler.BindOnClick(_speedUpButton, () => Widget()?.ClickSpeedUp(card));
        // Raises the same request as the speed-up button; what to do about the missing currency is
        // left to whoever handles the event.
        subscriptionHandler.BindOnClick(_notEnoughButton, () => Widget()?.ClickSpeedUp(card));
        subscriptionHandler.BindOnClick(_makeDealButton, () => Widget()?.ClickMakeDeal(card));
        // Passed as a function so that the position is read when it is asked for, not when the
        // card is bound and may still move.
        subscriptionHandler.Handle(Model.TransferAnimation.SetPositionFunc(() => Node.Position));
        subscriptionHandler.Handle(Model.HideAnimation.Subscribe(() => _collectionItemWidget?.PlayHide().Forget()));
        subscriptionHandler.Handle(Model.ShowAnimation.Subscribe(() => _collectionItemWidget?.PlayShow().Forget()));
    }

    /// <summary>The key that colours the stored amount, given the stored and the needed amount.</summary>
    public string SourceCountKey(int stored, int needed) =>
        stored < needed ? _resourceCountLocalizationKeyRed : _resourceCountLocalizationKeyGreen;

    /// <summary>
    /// Looked up at each tap, not stored; a card outside a DealsWidget ignores its taps.
    /// </summary>
    private DealsWidget? Widget() => Node.GetInParent<DealsWidget>();

    private void ShowSourceCount(StorageResourceCountDto source)
    {
        // Reads both current values instead of the one just delivered, so either subscription
        // draws a complete pair. With 3 stored and 5 needed the key is red; with 5 and 5 it is
        // green, since the comparison is strict.
        var (stored, needed) = (source.StorageCount.Value, source.Count.Value);
        _sourceResourceCount?.AddKey(SourceCountKey(stored, needed)).AddArgs(stored, needed).Build();
    }

    /// <summary>
    /// A path with no asset clears the sprite, so the icon of an earlier currency does not linger.
    /// </summary>
    private static void ShowIcon(Image? image, string? path)
    {
        if (image is not null)
            image.Sprite = Assets.Exists(path) ? Assets.Load<Sprite>(path) : null;
    }
}
