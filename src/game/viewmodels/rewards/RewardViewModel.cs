using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Locomotives;
using Quarrin.Model.Configs;
using Quarrin.RewardPopup;
using Quarrin.UiContext;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Rewards;

/// <summary>
/// The reward popup of the granted rewards' queue: it shows the face that fits the current reward. The rewards are already in the
/// wallet, so the faces' collect only plays and then asks for the next one.
/// </summary>
public sealed class RewardViewModel : ViewModelBehaviour
{
    private static readonly string[] LocomotiveCoins = ["BaseLootBoxCoin", "PremiumLootBoxCoin", "SupremeLootBoxCoin"];
    private static readonly string[] DetailsCoins = ["SmallDetailsLootBoxCoin", "BigDetailsLootBoxCoin"];
    private static readonly string[] Details = ["NormalDetails", "RareDetails", "EpicDetails", "LegendaryDetails"];

    [Inject]
    private readonly IUiContext _uiContext = null!;

    [Inject]
    private readonly IConfigService _configService = null!;

    [Wired]
    internal RewardFaceViewModel _currency = null!;

    [Wired]
    internal RewardFaceViewModel _details = null!;

    [Wired]
    internal RewardFaceViewModel _resource = null!;

    [Wired]
    internal RewardFaceViewModel _lootBox = null!;

    [Wired]
    internal RewardFaceViewModel _driver = null!;

    [Wired]
    internal Node _locomotive = null!;

    private string _shownLocomotive = "";
    private int _taken = -1;

    protected override void OnEnable() => Pick();

    /// <remarks>Stepping back from the popup and opening it again can leave it shown, so a new reward is also picked up here.</remarks>
    protected override void Update()
    {
        if (_uiContext.RewardInfo is { HasCurrent: true } info && info.Taken != _taken)
            Pick();
    }

    private void Pick()
    {
        var info = _uiContext.RewardInfo;
        _taken = info.Taken;
        if (!info.HasCurrent)
        {
            Log.Error("Error. No reward to show! Current reward is not setup!");
            return;
        }

        var reward = info.Current;
        var row = _configService.Get<BaseConfigData>(reward.Config.RewardId);
        var face = row switch
        {
            LocomotiveConfig => null,
            CurrencyConfig coin when LocomotiveCoins.Contains(coin.Id) || DetailsCoins.Contains(coin.Id) => _lootBox,
            CurrencyConfig { Id: "MaxDrivers" } => _driver,
            CurrencyConfig coin when Details.Contains(coin.Id) => _details,
            CurrencyConfig => _currency,
            ResourceConfig => _resource,
            _ => null,
        };
        foreach (var each in new[] { _currency, _details, _resource, _lootBox, _driver })
            each.Node.SetActive(each == face);
        _locomotive.SetActive(row is LocomotiveConfig);

        if (row is LocomotiveConfig locomotive)
        {
            if (_shownLocomotive != locomotive.Id)
            {
                _shownLocomotive = locomotive.Id;
                RewardPopupEvents.ShowGrantLocomotiveAnimation.Fire(locomotive);
            }
            return;
        }
        _shownLocomotive = "";
        face?.Setup(reward, row!);
    }

    protected override void OnDisable()
    {
        _shownLocomotive = "";
        _taken = -1;
    }
}
