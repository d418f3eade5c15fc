using Quarrin.DrawMapIconsFeature;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.OrderPresenters.Impl;

/// <summary>The map icon record of a mining point: what it yields, the trip under way and the refill after it.</summary>
public sealed class MiningPointDto : IIconWorldData, IDisposable
{
    private readonly IMiningOrder _order;
    private readonly IDisposable _highlightSubscription;

    public MiningPointDto(IMiningOrder order, ICountablesPresenter countablesPresenter, IHighlightPresenter highlightPresenter)
    {
        _order = order;
        WorldViewId = order.AppearancePointId;
        _highlightSubscription = highlightPresenter.Subscribe(order.Id, value => IsHighlighted.Value = value);
        IsHighlighted.Value = highlightPresenter.IsHighlighted(order.Id);
        OrderId = order.Id;
        TimerColor.Value = order.TargetResource.TargetResourceTimerBackground;
        Resource.Value = countablesPresenter.GetCountable(order.TargetResource.Id);
        UpdateProperties();
    }

    public string OrderId { get; }
    public string WorldViewId { get; }
    public ReactiveProperty<bool> IsHighlighted { get; } = new();
    public ReactiveProperty<bool> InProgress { get; } = new();
    public ReactiveProperty<bool> IsOrderReloading { get; } = new();
    public ReactiveProperty<TimeSpan> TimeLeft { get; } = new();
    public ReactiveProperty<TimeSpan> TimeReload { get; } = new();
    public ReactiveProperty<Color> TimerColor { get; } = new();
    public ReactiveProperty<CountableDto?> Resource { get; } = new();
    public int SortingOrder => 1;

    /// <summary>Reads again what changes while the point stands: the trip's countdown and the refill's.</summary>
    public void UpdateProperties()
    {
        var timer = _order.LastTrainArriveTimer;
        InProgress.Value = timer is not null && timer.TimeLeft > TimeSpan.Zero;
        TimeLeft.Value = timer?.TimeLeft ?? TimeSpan.Zero;
        IsOrderReloading.Value = _order.IsOrderReloading;
        TimeReload.Value = _order.RefillTimeLeft;
    }

    /// <summary>The countable record is shared with every other screen, so only the highlight subscription ends here.</summary>
    public void Dispose() => _highlightSubscription.Dispose();
}
