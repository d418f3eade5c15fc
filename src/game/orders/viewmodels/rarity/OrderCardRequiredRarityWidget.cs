/*
 * Binds one order's locomotive requirement to the parts a card may have: on and off marks, a count
 * with its colour, a first rarity and a list of the others. Every wired part but the two colours
 * may be missing. Subscribe ties them all to the caller's handler.
 */
using Quarrin.Presenters.Orders;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Orders;

/// <summary>
/// Which locomotive rarities an order asks for, and how many of the player's locomotives have one: the count takes the
/// "none" colour when no locomotive would do.
/// </summary>
public sealed class OrderCardRequiredRarityWidget : Component
{
    [Wired]
    internal Node? _hasRequiredTrainOn;

    [Wired]
    internal Node? _hasRequiredTrainOff;

    [Wired]
    internal LocalizedProperty? _trainsAmount;

    [Wired]
    internal Graphic? _trainsAmountColor;

    [Wired]
    internal Color _lablTrainsAmountColorOn;

    [Wired]
    internal Color _lablTrainsAmountColorOff;

    [Wired]
    internal RarityViewModel? _firstRarity;

    [Wired]
    internal CollectionContainer? _otherRarityContainer;

    public void Subscribe(SubscriptionHandler handler, CardOrderRequiredLocomotiveRarityDto record)
    {
        // The marks follow IsSuitableRarity, while the count's colour follows HasSuitableTrains,
        // so the two can change separately.
        handler.BindActivity(record.IsSuitableRarity, _hasRequiredTrainOn, _hasRequiredTrainOff);
        handler.BindToText(record.SuitableTrainsAmount, _trainsAmount);
        handler.Subscribe(
            record.HasSuitableTrains,
            has =>
            {
                // Checked at each change, since the graphic may be gone by the time a later value
                // arrives.
                if (_trainsAmountColor.IsAlive())
                    _trainsAmountColor.Color = has ? _lablTrainsAmountColorOn : _lablTrainsAmountColorOff;
            }
        );
        handler.Subscribe(
            record.FirstRarity,
            rarity =>
            {
                if (_firstRarity.IsAlive())
                    _firstRarity.SetModel(rarity!);
            }
        );
        // Unlike the checks above, this one is made once, at subscription.
        if (_otherRarityContainer.IsAlive())
            handler.Bind(record.OtherRarity, _otherRarityContainer);
    }
}
