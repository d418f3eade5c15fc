/*
 * Connects one category's model to its header, its collection of cards and its animations. The
 * cards are drawn by the bound container, while the empty note follows the same collection through
 * its change event. Everything registered here, including that event handler, is undone through
 * the subscription handler.
 */
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;
using Tolvek.Rx.Collections;
using Tolvek.Widgets;

namespace Quarrin.Views.Deals;

/// <summary>One category of the deals: the resource the deals give, how much of it is stored, and its cards.</summary>
public sealed class DealsResourceCategoryTemplate : ReactiveViewModelTemplate<DealsResourceCategoryDto>
{
    [Wired]
    internal LocalizedProperty? _targetResourceName;

    [Wired]
    internal Graphic? _targetResourceNameColor;

    [Wired]
    internal Image? _targetResourceIcon;

    [Wired]
    internal LocalizedProperty? _targetResourceCount;

    [Wired]
    internal AnimatedCollectionContainer? _deals;

    [Wired]
    internal WidgetAnimation? _pulseAnimation;

    /// <summary>Says that no deal gives this resource now, while the category has no cards.</summary>
    [Wired]
    internal Node? _noDeals;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        var target = Model.TargetResourceDto;
        subscriptionHandler.BindToText(target.Resource.Name, _targetResourceName);
        subscriptionHandler.Bind(target.Resource.NameColor, _targetResourceNameColor);
        subscriptionHandler.Bind(target.Resource.Icon, _targetResourceIcon);
        subscriptionHandler.BindToText(target.Count, _targetResourceCount);
        if (_deals is not null)
            subscriptionHandler.Bind(Model.DealCards, _deals);
        if (_noDeals is { } note)
        {
            var cards = Model.DealCards;
            // A named local function, so that the very same handler can be removed later.
            void Follow(in ReactiveCollectionChangedArgs<DealCardDto> _) => note.SetActive(cards.Count == 0);
            // The event reports only later changes, so the note is set once by hand for the cards
            // already there.
            note.SetActive(cards.Count == 0);
            cards.CollectionChanged += Follow;
            subscriptionHandler.Handle(new Unsubscriber(() => cards.CollectionChanged -= Follow));
        }
        // Without an icon the category's own node gives the position for the transfer animation.
        var icon = _targetResourceIcon?.Node ?? Node;
        subscriptionHandler.Handle(Model.TransferAnimation.SetPositionFunc(() => icon.Position));
        subscriptionHandler.Handle(Model.PulseStart.Subscribe(() => _pulseAnimation?.Play().Forget()));
        subscriptionHandler.Handle(Model.PulseFinish.Subscribe(() => _pulseAnimation?.Stop()));
    }
}

/// <summary>
/// Turns an action into a disposable, which lets a plain event be released with the other
/// subscriptions. Each Dispose runs the action again, so it must bear repetition, as removing an
/// event handler does.
/// </summary>
file sealed class Unsubscriber(Action undo) : IDisposable
{
    public void Dispose() => undo();
}
