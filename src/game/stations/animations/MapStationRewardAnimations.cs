using Quarrin.Adapters.Production;
using Quarrin.Model.Configs;
using Quarrin.StationAnimations;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.StationReward;

/// <summary>Flies a collected station reward from its spot: resources to the storage, currencies to their counters, the rest to the HUD's target.</summary>
public sealed class MapStationRewardAnimations : ViewModelBehaviour
{
    [Inject]
    private readonly IConfigService _config = null!;

    [Inject]
    private readonly IWallet _wallet = null!;

    [Inject]
    private readonly IStorageAdapter _storehouse = null!;

    [Inject]
    private readonly IScreenLocationDataProvider _locationDataProvider = null!;

    [Inject]
    private readonly ITransferAnimationFeature _transferAnimationFeature = null!;

    [Inject]
    private readonly StationHudTargets _targets = null!;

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

    public async Task PlayRewardsAnimation(IReadOnlyDictionary<string, int> rewards, Vector3 start)
    {
        var flights = new List<Task>();
        foreach (var (id, amount) in rewards)
        {
            if (_storehouse.IsResource(id))
            {
                // A resource's flight ends before the next entry's starts.
                if (_targets.Storage is { } storage)
                    await Fly(TransferAnimationType.ThreeIconsLine, _config.Get<ResourceConfig>(id)?.Icon ?? "", start, storage);
                continue;
            }
            var currency = _config.Get<CurrencyConfig>(id);
            if (currency is not null && _targets.FindCurrencyElement(id) is { } element)
            {
                var now = _wallet.GetCurrencyAmount(id);
                element.PlayAnimation(now - amount, now);
                flights.Add(Fly(TransferAnimationType.ThreeIconsCurve, currency.IconPath, start, element.VfxTargetPosition));
            }
            else if (_targets.RewardTarget is { } target)
                flights.Add(Fly(TransferAnimationType.ThreeIconsCurve, currency?.IconPath ?? "", start, target));
        }
        await Task.WhenAll(flights);
    }

    private Task Fly(TransferAnimationType type, string icon, Vector3 from, Node to) =>
        _transferAnimationFeature.Play(type, icon, from, to.Position, CancellationToken.None);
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
