using Quarrin.CustomEvents;
using Tolvek.Rx;

namespace Quarrin.Presenters.EventPass;

/// <summary>The tips that the event pass shows beside its HUD button.</summary>
public interface IEventPassEventsPresenter
{
    CustomEvent FinishScenarioTooltip { get; }
    CustomEvent NotConnectedToInternetTooltip { get; }
    CustomEvent NotEnoughLevelTooltip { get; }

    /// <summary>Carries the text key of the region whose orders must be finished first.</summary>
    CustomEvent<string?> FinishRegionOrdersTooltip { get; }
    CustomEvent NewRewardAvailable { get; }
}

/// <summary>The event pass's button on the HUD.</summary>
public interface IEventPassHudButtonPresenter : IEventPassEventsPresenter
{
    IReactiveProperty<bool> IsButtonVisible { get; }
    IReactiveProperty<int> NotificationsCount { get; }
    IReactiveProperty<bool> IsLocked { get; }
    IReactiveProperty<TimeSpan> TimeToEnd { get; }
    IReactiveProperty<string?> PassPoint { get; }
    IReactiveProperty<Template?> CurrentBgPrefab { get; }

    void OnButtonAppear();
    void OpenEventPassWindow();
    void ShowNewRewardNotification();
}
