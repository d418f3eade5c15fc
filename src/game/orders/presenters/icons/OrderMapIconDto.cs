/*
 * Turns a delivery order into reactive values that a map icon can bind to. The constructor copies
 * what it treats as fixed, such as the goal, person, resource and required level, and
 * UpdateProperties reads the changing values again; the icon presenter calls it on every Update.
 * The record owns two image assets and a highlight subscription, which its holder must release
 * through Dispose. The two derived records add no behaviour and serve to keep the order kinds
 * apart by type.
 */
using Quarrin.DrawMapIconsFeature;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.OrderPresenters.Impl;

/// <summary>The map icon record of a delivery order: who asks for what, and how far the delivery has come.</summary>
public class OrderMapIconDto : IIconWorldData, IDisposable
{
    private readonly IBaseDeliveryOrder _order;
    private readonly IGlimraQuarrin _root;
    private readonly IDisposable _highlightSubscription;

    public OrderMapIconDto(
        IAsyncAssets assets,
        IBaseDeliveryOrder order,
        IGlimraQuarrin root,
        IHighlightPresenter highlightPresenter
    )
    {
        (_order, _root) = (order, root);
        // Subscribing comes before reading the current state, so a highlight change between the
        // two steps is not missed.
        _highlightSubscription = highlightPresenter.Subscribe(order.Id, value => IsHighlighted.Value = value);
        IsHighlighted.Value = highlightPresenter.IsHighlighted(order.Id);
        OrderId = order.Id;
        Goal.Value = order.TargetResourceCount;
        WorldViewId = order.AppearancePointId;
        Resource = order.TargetResource;
        IconPerson = assets.Create<Sprite>(order.Person.IconHud);
        ResourceIcon = assets.Create<Sprite>(order.TargetResource.IconPath);
        RequiredLevel.Value = order.RequiredLevel;
        // Decided by the order's type alone, so it is set once and not refreshed.
        IsEvent.Value = order is IEventOrder;
        TimerColor.Value = order.TargetResource.TargetResourceTimerBackground;
        // Comes last because it reads _order and _root; it gives the icon its first values without
        // waiting for a frame.
        UpdateProperties();
    }

    /// <summary>
    /// Presenters compare this with an order's appearance point to find the icon that stands there.
    /// </summary>
    public string WorldViewId { get; set; }
    public string OrderId { get; }
    public ICountableModel Resource { get; }
    public IAsyncAssetProperty<Sprite> IconPerson { get; }
    public IAsyncAssetProperty<Sprite> ResourceIcon { get; }
    public ReactiveProperty<bool> IsCompleted { get; } = new();
    public ReactiveProperty<bool> IsLockedByLevel { get; } = new();
    public ReactiveProperty<bool> InProgress { get; } = new();
    public ReactiveProperty<bool> IsEvent { get; } = new();
    public ReactiveProperty<bool> IsHighlighted { get; } = new();
    public ReactiveProperty<int> RequiredLevel { get; } = new();
    public ReactiveProperty<int> Progress { get; } = new();
    public ReactiveProperty<int> Goal { get; } = new();
    public ReactiveProperty<TimeSpan> TimeLeft { get; } = new();
    public ReactiveProperty<Color> TimerColor { get; } = new();
    public int SortingOrder => 1;

    /// <summary>Reads again what changes while the order stands: its completion, lock, train and progress.</summary>
    public void UpdateProperties()
    {
        IsCompleted.Value = _order.IsCompleted;
        // Reaching the required level is enough: with 5 required, level 4 is locked and level 5 is
        // not.
        IsLockedByLevel.Value = _root.Player.Level < _order.RequiredLevel;
        var timer = _order.LastTrainArriveTimer;
        // A timer that has run out counts as no trip, the same as a missing timer; in the missing
        // case TimeLeft is zero.
        InProgress.Value = timer is not null && timer.TimeLeft > TimeSpan.Zero;
        Progress.Value = _order.Progress;
        TimeLeft.Value = timer?.TimeLeft ?? TimeSpan.Zero;
    }

    public void Dispose()
    {
        IconPerson.Dispose();
        ResourceIcon.Dispose();
        _highlightSubscription.Dispose();
    }
}

/// <summary>The icon record of a story order.</summary>
public sealed class ScenarioOrderMapIconDto(
    IAsyncAssets assets,
    IScenarioOrder order,
    IGlimraQuarrin root,
    IHighlightPresenter highlightPresenter
) : OrderMapIconDto(assets, order, root, highlightPresenter);

/// <summary>The icon record of a generated order.</summary>
public sealed class GeneratedOrderMapIconDto(
    IAsyncAssets assets,
    IGeneratedOrder order,
    IGlimraQuarrin root,
    IHighlightPresenter highlightPresenter
) : OrderMapIconDto(assets, order, root, highlightPresenter);
