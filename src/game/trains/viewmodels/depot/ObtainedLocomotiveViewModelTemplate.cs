/*
 * Fills the card from its model and decides which marks it shows. UpdateModel passes the shared
 * part to the base class through ShowCard, then sets the flags for new, busy, upgradable and full
 * capacity. Apart from that, the card remembers whether its canvas was told to override sorting,
 * so that enabling it again respects the request.
 */
using Quarrin.Presenters.Trains;
using Quarrin.ViewLayer.PresentersLayer.NewToPlayer;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;

namespace Quarrin.ViewModels.Trains;

/// <summary>The depot's card of an owned locomotive.</summary>
public sealed class ObtainedLocomotiveViewModelTemplate : LocomotiveCardViewModelTemplate<ObtainedRegionLocomotiveDto>
{
    [Inject]
    private readonly ILocomotivePreviewPresenter _previewPresenter = null!;

    [Inject]
    private readonly ILocomotiveUpgradePresenter _upgradePresenter = null!;

    [Inject]
    private readonly INewToPlayerPresenter _newToPlayer = null!;

    [Wired]
    internal Canvas? canvas;

    /// <summary>
    /// The last state asked for, kept even when there is no canvas to apply it to; OnEnable reads
    /// it.
    /// </summary>
    private bool _isOverrideSorting;
    private bool _isNew;
    private bool _isBusy;
    private bool _isAvailableToUpgrade;
    private bool _isMaxCapacity;

    public bool IsNew
    {
        get => _isNew;
        private set => SetField(ref _isNew, value);
    }
    public bool IsBusy
    {
        get => _isBusy;
        private set => SetField(ref _isBusy, value);
    }
    public bool IsAvailableToUpgrade
    {
        get => _isAvailableToUpgrade;
        private set => SetField(ref _isAvailableToUpgrade, value);
    }
    public bool IsMaxCapacity
    {
        get => _isMaxCapacity;
        private set => SetField(ref _isMaxCapacity, value);
    }

    public void ClickOnLocomotiveCard() => _previewPresenter.ShowObtainedLocomotive(Model.ItemId).Forget();

    public void UpdateCanvasOverrideSortingState(bool state)
    {
        _isOverrideSorting = state;
        if (canvas is not null)
            canvas.OverrideSorting = state;
    }

    public override void UpdateModel()
    {
        if (Model is null)
            return;
        ShowCard(
            Model.LocomotiveLocalizationKey,
            Model.LocomotiveIconPath,
            Model.LocomotiveTypeLocalizationKey,
            Model.TypeBackgroundTexturePath,
            Model.CurrentCapacity,
            Model.MaxCapacity,
            Model.LocomotiveNameColor
        );
        IsMaxCapacity = CapacityTrain == MaxCapacityTrain;
        IsNew = _newToPlayer.IsNew(Model.ItemId);
        // New wins over busy: a new locomotive that is also busy shows only as new. IsNew must
        // therefore be set first.
        IsBusy = !IsNew && Model.IsBusy;
        // At full capacity the presenter is not asked, as there is no further level to pay for.
        IsAvailableToUpgrade = !IsMaxCapacity && _upgradePresenter.IsEnoughCurrencyToUpgrade(Model.ItemId);
    }

    /// <summary>
    /// A wired canvas is kept; the card's own node is searched only when none was wired.
    /// </summary>
    protected override void Awake() => canvas ??= Node.Get<Canvas>();

    protected override void OnEnable()
    {
        // Clears the override unless UpdateCanvasOverrideSortingState last asked for it, in which
        // case the canvas is left as it is.
        if (canvas is not null && !_isOverrideSorting)
            canvas.OverrideSorting = false;
    }
}
