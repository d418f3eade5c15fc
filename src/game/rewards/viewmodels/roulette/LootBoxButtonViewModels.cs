using System.Globalization;
using Quarrin.Presenters.Rewards;
using Quarrin.Presenters.Store;
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Rewards.Roulette;

/// <summary>An open button, which says whether its opening is under way.</summary>
public interface ILootBoxOpenButton
{
    bool IsIdle { get; }
}

/// <summary>Opens the window's box; presses while an opening runs are ignored.</summary>
public sealed class OpenLootBoxButtonViewModel : ViewModelBehaviour, ILootBoxOpenButton
{
    [Inject]
    private readonly IRoulettePresenter _roulettePresenter = null!;

    [Inject]
    private readonly IOpenLootBoxPresenter _openLootBoxPresenter = null!;

    [Wired]
    internal string screen = "roulette_window";

    private bool _isOpenProcess;

    public bool IsIdle => !_isOpenProcess;

    public void OpenLootBoxClicked() => Open().Forget();

    public async Task Open()
    {
        if (_isOpenProcess || _roulettePresenter.SelectedLootBox is not { } box)
            return;
        SetOpening(true);
        try
        {
            await _openLootBoxPresenter.OpenLootBox(box.Id, screen, "loot_box", "collect");
        }
        finally
        {
            SetOpening(false);
        }
    }

    private void SetOpening(bool value)
    {
        _isOpenProcess = value;
        OnPropertyChanged(nameof(IsIdle));
    }
}

/// <summary>Opens the box of the shop's daily offer; presses while an opening runs are ignored.</summary>
public sealed class OpenOfferLootBoxButtonViewModel : ViewModelBehaviour, ILootBoxOpenButton
{
    [Inject]
    private readonly IOpenLootBoxPresenter _openLootBoxPresenter = null!;

    [Wired]
    internal string screen = "roulette_window";

    private bool _isOpenProcess;

    public bool IsIdle => !_isOpenProcess;

    public void OpenOfferLootBoxClicked() => Open().Forget();

    public async Task Open()
    {
        if (_isOpenProcess)
            return;
        SetOpening(true);
        try
        {
            await _openLootBoxPresenter.OpenOfferLootBox(screen);
        }
        finally
        {
            SetOpening(false);
        }
    }

    private void SetOpening(bool value)
    {
        _isOpenProcess = value;
        OnPropertyChanged(nameof(IsIdle));
    }
}

/// <summary>
/// The face of the buy button, chosen every frame by how the box can be opened now. While the box's opening is under way the
/// face that was pressed stays: the ad that it plays is no longer loaded, and the face would say that no ad is ready behind it.
/// </summary>
public sealed class LootBoxBuyButtonViewModel : StatefulWidget<LootBoxDto>
{
    [Inject]
    private readonly IRoulettePresenter _roulettePresenter = null!;

    [Inject]
    private readonly IAdsPresenter _adsPresenter = null!;

    private ILootBoxOpenButton? _openButton;

    protected override void Awake()
    {
        WhenInState<LootBoxBuyButtonCurrencyViewModel>(state => state.Setup(Model));
        WhenInState<LootBoxBuyButtonTimeViewModel>(state => state.Setup(Model));
    }

    protected override void OnEnable()
    {
        if (_roulettePresenter.SelectedLootBox is { } box)
            SetModel(box);
    }

    protected override void Update()
    {
        _openButton ??= Node.Get<ILootBoxOpenButton>();
        if (Model is not null && _openButton is not { IsIdle: false })
            UpdateModel();
    }

    public override void UpdateModel()
    {
        if (Model is not { } box)
            return;
        if (!box.IsFree)
            SelectState<LootBoxBuyButtonCurrencyViewModel>();
        else if (box.RefreshTimerSecondsLeft == 0)
            SelectState<LootBoxBuyButtonFreeViewModel>();
        else if (box.AdsTimerSecondsLeft != 0)
            SelectState<LootBoxBuyButtonTimeViewModel>();
        else if (_adsPresenter.IsRewardLoaded)
            SelectState<LootBoxBuyButtonAdsViewModel>();
        else
            SelectState<LootBoxBuyButtonWaitViewModel>();
    }
}

/// <summary>The box's price, and whether the player can pay it; the unavailable face leads to the not-enough popup.</summary>
public sealed class LootBoxBuyButtonCurrencyViewModel : BaseViewModelStateTemplate
{
    [Inject]
    private readonly IOpenLootBoxPresenter _openLootBoxPresenter = null!;

    private string _iconCurrency = "";
    private string _currencyConfigId = "";
    private int _price;
    private bool _hasEnoughCurrency;

    public string IconCurrency
    {
        get => _iconCurrency;
        private set => SetField(ref _iconCurrency, value);
    }

    public int Price
    {
        get => _price;
        private set => SetField(ref _price, value);
    }

    public bool HasEnoughCurrency
    {
        get => _hasEnoughCurrency;
        private set
        {
            if (SetField(ref _hasEnoughCurrency, value))
                OnPropertyChanged(nameof(LacksCurrency));
        }
    }

    public bool LacksCurrency => !_hasEnoughCurrency;

    public void Setup(LootBoxDto box)
    {
        IconCurrency = box.PaymentIconPath;
        Price = box.PaymentValue;
        HasEnoughCurrency = _openLootBoxPresenter.CanPurchase(box.Id);
        _currencyConfigId = box.PaymentCurrencyConfigId;
    }

    public void OpenNotEnoughCurrency() => _openLootBoxPresenter.OpenNotEnoughCurrency(_currencyConfigId, Price);
}

/// <summary>The time left until the box is free again.</summary>
public sealed class LootBoxBuyButtonTimeViewModel : BaseViewModelStateTemplate
{
    private TimeSpan _timeLeft;

    public TimeSpan TimeLeft
    {
        get => _timeLeft;
        private set
        {
            if (SetField(ref _timeLeft, value))
                OnPropertyChanged(nameof(TimeLeftText));
        }
    }

    public string TimeLeftText =>
        _timeLeft.ToString(_timeLeft.TotalHours >= 1 ? @"h\:mm\:ss" : @"m\:ss", CultureInfo.CurrentCulture);

    public void Setup(LootBoxDto box) => TimeLeft = TimeSpan.FromSeconds(box.RefreshTimerSecondsLeft);
}

/// <summary>The box opens for free now.</summary>
public sealed class LootBoxBuyButtonFreeViewModel : BaseViewModelStateTemplate;

/// <summary>The box opens for a rewarded ad.</summary>
public sealed class LootBoxBuyButtonAdsViewModel : BaseViewModelStateTemplate;

/// <summary>No ad is ready yet.</summary>
public sealed class LootBoxBuyButtonWaitViewModel : BaseViewModelStateTemplate;
