using Quarrin.Model.Configs;
using Quarrin.StationAnimations;
using Quarrin.UiLibrary;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.StationReward;

/// <summary>Flies a collected station reward from its spot: resources to the storage, currencies to their counters, the rest to the HUD's target.</summary>
public sealed class MapStationRewardAnimations : ViewModelBehaviour
{
    [Inject]
    private readonly IConfigService _config = null!;

    [Inject]
    private readonly IScreenLocationDataProvider _locationDataProvider = null!;

    [Inject]
    private readonly HudRewardFlights _flights = null!;

    [Wired]
    internal Rect _uiHolder = null!;

    public async Task PlayCollectAnimation(string itemId, Vector3 worldPosition)
    {
        if (_config.Get<StationRewardItemConfig>(itemId) is not { } item)
            return;
        var local = _locationDataProvider.GetAnchoredPosition(worldPosition, _uiHolder);
        var start = _uiHolder.Node.TransformPoint(new Vector3(local, 0));
        await PlayRewardsAnimation(item.Rewards, start);
    }

    public Task PlayRewardsAnimation(IReadOnlyDictionary<string, int> rewards, Vector3 start) => _flights.Play(rewards, start);
}

/// <summary>Starts the flight of each collected station reward while the station scene stands.</summary>
public sealed class MapStationRewardAnimationHolder : Component
{
    [Wired]
    internal MapStationRewardAnimations _animations = null!;

    private IDisposable? _subscriptionOnCollect;

    protected override void Start() =>
        _subscriptionOnCollect = StationRewardFeatureEvents.RewardCollected.Subscribe(reward =>
            _animations.PlayCollectAnimation(reward.ItemConfig.Id, reward.WorldPosition).Forget()
        );

    protected override void OnDestroy() => _subscriptionOnCollect?.Dispose();
}
