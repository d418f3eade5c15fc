using Quarrin.Presenters.Rewards;
using Quarrin.Presenters.Store;
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Rewards.Roulette;

/// <summary>The box's picture, name and chances; hidden while an opening runs.</summary>
public class LootBoxInfoViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IRouletteShowProcessPresenter _showProcessPresenter = null!;

    [Inject]
    private readonly IRoulettePresenter _roulettePresenter = null!;

    [Wired]
    internal CollectionContainer _chances = null!;

    private string _lootBoxIcon = "";
    private string _lootBoxName = "";
    private bool _isDisabled;

    public string LootBoxIcon
    {
        get => _lootBoxIcon;
        private set => SetField(ref _lootBoxIcon, value);
    }

    public string LootBoxName
    {
        get => _lootBoxName;
        private set => SetField(ref _lootBoxName, value);
    }

    public bool IsDisabled
    {
        get => _isDisabled;
        private set => SetField(ref _isDisabled, value);
    }

    protected override void OnEnable()
    {
        if (_roulettePresenter.SelectedLootBox is { } box)
        {
            LootBoxIcon = box.IconPath;
            LootBoxName = box.LocalizationName;
            _chances.SyncWithCollection(box.Chances);
        }
        IsDisabled = _showProcessPresenter.DontShowUi;
    }

    protected override void Update() => IsDisabled = _showProcessPresenter.DontShowUi;
}

/// <summary>The same panel as the default face of a daily offer's panel.</summary>
public sealed class LootBoxInfoDefaultState : LootBoxInfoViewModel;

/// <summary>A daily offer with several tries shows how many are left in place of the default face.</summary>
public sealed class OfferLootBoxInfoViewModel : Component
{
    [Inject]
    private readonly IDailyOfferLootboxService _dailyOfferLootboxService = null!;

    [Wired]
    internal Node _defaultState = null!;

    [Wired]
    internal Node _limitState = null!;

    [Wired]
    internal LootBoxInfoOfferLimitState _limit = null!;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var offer = _dailyOfferLootboxService.SelectedOffer;
        var limited = offer is { TotalTries: not 1 };
        _defaultState.SetActive(!limited);
        _limitState.SetActive(limited);
        if (limited)
            _limit.UpdateRemainingTries(offer!.AvailableCount);
    }
}

/// <summary>How many tries of a daily offer are left.</summary>
public sealed class LootBoxInfoOfferLimitState : ViewModelBehaviour
{
    private int _remainingTries;

    public int RemainingTries
    {
        get => _remainingTries;
        private set => SetField(ref _remainingTries, value);
    }

    public void UpdateRemainingTries(int value) => RemainingTries = value;
}

/// <summary>One chance line: a rarity's share in its colour.</summary>
public class RouletteChanceViewModelTemplate : BaseViewModelTemplate<ChancesDataDto>
{
    private float _chance;
    private Color _color;

    /// <summary>Counts as changed only by a hundredth or more.</summary>
    public float Chance
    {
        get => _chance;
        private set
        {
            if (MathF.Abs(value - _chance) < 0.01f)
                return;
            _chance = value;
            OnPropertyChanged();
            OnPropertyChanged(nameof(ChanceText));
        }
    }

    public string ChanceText => $"{_chance:0.#}%";

    public Color Color
    {
        get => _color;
        private set => SetField(ref _color, value);
    }

    public override void UpdateModel()
    {
        if (Model is null)
            return;
        Chance = Model.Chance;
        Color = Model.Color;
        UpdateRarity(Model.Rarity);
    }

    private protected virtual void UpdateRarity(string rarity) { }
}

/// <summary>A chance line that also names its rarity, so rarity shows by word as well as by colour.</summary>
public sealed class LootBoxItemChanceViewModelTemplate : RouletteChanceViewModelTemplate
{
    private string _rarity = "";

    public bool IsNormal => _rarity == "Normal";
    public bool IsRare => _rarity == "Rare";
    public bool IsEpic => _rarity == "Epic";
    public bool IsLegendary => _rarity == "Legendary";

    /// <summary>The rarity's name key.</summary>
    public string RarityName => "rarity_" + _rarity.ToLowerInvariant();

    private protected override void UpdateRarity(string rarity)
    {
        if (_rarity == rarity)
            return;
        _rarity = rarity;
        foreach (var name in new[] { nameof(IsNormal), nameof(IsRare), nameof(IsEpic), nameof(IsLegendary), nameof(RarityName) })
            OnPropertyChanged(name);
    }
}
