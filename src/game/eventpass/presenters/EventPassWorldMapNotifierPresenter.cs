/*
 * Feeds the world map's event marker with visibility, lock, region name, background and time left,
 * and holds the small presenter that starts the event train. The notifier subscribes to the pass
 * state in its constructor, and each change runs one handler that rereads the pass and writes the
 * properties the view watches. Its countdown is the season presenter's own property, passed
 * through. The train presenter shares no state with it and only forwards its call to a use case.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Passes.UseCases;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;

namespace Quarrin.Presenters.EventPass;

public interface IEventPassWorldMapNotifierPresenter
{
    IReactiveProperty<bool> IsVisible { get; }
    IReactiveProperty<bool> IsEventLocked { get; }
    IReactiveProperty<string?> RegionName { get; }
    IReactiveProperty<Template?> EventBgPrefab { get; }
    IReactiveProperty<TimeSpan> TimeToEnd { get; }
}

/// <summary>Names the event's region on the world map and counts the season down; hidden, it keeps what it showed last.</summary>
public sealed class EventPassWorldMapNotifierPresenter : IEventPassWorldMapNotifierPresenter, IDisposable
{
    private readonly IEventPasses _passes;
    private readonly IRegions _regions;
    private readonly IAsyncAssetProperty<Template> _background;
    private readonly IDisposable _subscription;
    private readonly ReactiveProperty<bool> _isVisible = new();
    private readonly ReactiveProperty<bool> _isLocked = new();
    private readonly ReactiveProperty<string?> _regionName = new();

    public EventPassWorldMapNotifierPresenter(
        IGlimraQuarrin glimra,
        EventPassCurrentSeasonInfoPresenter season,
        IAsyncAssets assets
    )
    {
        var passes = glimra.EventPasses;
        (_passes, _regions) = (passes, glimra.Regions);
        TimeToEnd = season.InfoDto.TimeToEnd;
        _background = assets.Create<Template>(passes.Current.PassHudBgPrefab);
        // Subscribed last, since the handler writes to the background and reads the passes and
        // regions set above.
        _subscription = passes.CurrentState.Subscribe(_ => OnEventStateChanged());
    }

    public IReactiveProperty<bool> IsVisible => _isVisible;
    public IReactiveProperty<bool> IsEventLocked => _isLocked;
    public IReactiveProperty<string?> RegionName => _regionName;
    public IReactiveProperty<Template?> EventBgPrefab => _background;
    public IReactiveProperty<TimeSpan> TimeToEnd { get; }

    public void Dispose()
    {
        // The subscription goes first, so that no state change can set a name on a disposed
        // background.
        _subscription.Dispose();
        _background.Dispose();
    }

    private void OnEventStateChanged()
    {
        var state = _passes.CurrentState.Value;
        _isVisible.Value = state.IsPassVisible();
        _isLocked.Value = state.IsPassLocked();
        // Visibility and lock follow every change, but a hidden pass stops here, before its
        // current season is read.
        if (!_isVisible.Value)
            return;
        _background.SetAssetName(_passes.Current.PassHudBgPrefab);
        // A season whose region is not among the player's names none.
        if (_regions[_passes.Current.RegionId] is { } region)
            _regionName.Value = region.LocalizationKey;
    }
}

public interface IEventTrainPresenter
{
    void Run();
}

/// <summary>Starts the season's event train, when a scene asks.</summary>
public sealed class EventTrainPresenter(IEventTrainStartUseCase start) : IEventTrainPresenter
{
    public void Run() => start.Execute();
}
