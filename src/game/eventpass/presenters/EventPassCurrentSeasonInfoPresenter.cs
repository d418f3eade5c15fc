using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Core.Timers;
using Tolvek.Rx;

namespace Quarrin.Presenters.EventPass;

/// <summary>The one live description of the current event season, which every event screen reads instead of a copy.</summary>
public sealed class EventPassSeasonInfoDto(IAsyncAssets assets) : IDisposable
{
    private ITimerModel? _endTime;

    public ReactiveProperty<string?> SeasonName { get; } = new();
    public ReactiveProperty<string?> SeasonDescription { get; } = new();
    public IAsyncAssetProperty<Sprite> ArtSprite { get; } = assets.Create<Sprite>(null);
    public ReactiveProperty<TimeSpan> TimeToEnd { get; } = new();

    /// <summary>Set by the HUD button before it opens the window, which clears it and scrolls to the current reward.</summary>
    public bool NeedSnapScrollToReward { get; set; }

    public void Setup(string name, string description, string artPath, ITimerModel? endTime)
    {
        SeasonName.Value = name;
        SeasonDescription.Value = description;
        ArtSprite.SetAssetName(artPath);
        _endTime = endTime;
        UpdateTimer();
    }

    public void UpdateTimer()
    {
        if (_endTime is not null)
            TimeToEnd.Value = _endTime.TimeLeft;
    }

    public void Dispose() => ArtSprite.Dispose();
}

/// <summary>Follows the current season: its id always, its description while the pass shows, its time left every frame.</summary>
public sealed class EventPassCurrentSeasonInfoPresenter : ITickable, IDisposable
{
    private readonly IEventPasses _passes;
    private readonly IDisposable _stateSubscription;

    public EventPassCurrentSeasonInfoPresenter(IAsyncAssets assets, IGlimraQuarrin glimra)
    {
        _passes = glimra.EventPasses;
        InfoDto = new(assets);
        _stateSubscription = _passes.CurrentState.Subscribe(_ => UpdateData());
        _passes.Current.TimerModelChanged += UpdateData;
    }

    public EventPassSeasonInfoDto InfoDto { get; }
    public ReactiveProperty<string?> EventId { get; } = new();

    public void Tick() => InfoDto.UpdateTimer();

    public void Dispose()
    {
        _stateSubscription.Dispose();
        _passes.Current.TimerModelChanged -= UpdateData;
        InfoDto.Dispose();
    }

    private void UpdateData()
    {
        var current = _passes.Current;
        EventId.Value = current.Id;
        if (_passes.CurrentState.Value.IsPassVisible())
            InfoDto.Setup(current.Name, current.Description, current.BgArtPath, current.EndTime);
    }
}
