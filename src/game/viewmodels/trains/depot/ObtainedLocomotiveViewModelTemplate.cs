/*
 * Turns the record of an owned locomotive into bindable properties, and adds states that the
 * record alone does not give: new to the player, fully upgraded, and affordable to upgrade.
 * UpdateModel works these out in a fixed order, since later flags read earlier ones. Separately,
 * the card's canvas can be told to override its sorting, and that request is remembered for the
 * next time the card is enabled.
 */
using Quarrin.Presenters.Trains;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.NewToPlayer;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Tolvek.Engine.Ui;

namespace Quarrin.ViewModels.Trains;

/// <summary>The depot's card of an owned locomotive.</summary>
public sealed class ObtainedLocomotiveViewModelTemplate : BaseViewModelTemplate<ObtainedRegionLocomotiveDto>
{
    [Inject]
    private readonly ILocomotivePreviewPresenter _previewPresenter = null!;

    [Inject]
    private readonly ILocomotiveUpgradePresenter _upgradePresenter = null!;

    [Inject]
    private readonly INewToPlayerPresenter _newToPlayer = null!;

    /// <summary>
    /// Filled by Awake from the card's own node when nothing is wired; it stays null if the node
    /// has none, and the sorting code then does nothing.
    /// </summary>
    [Wired]
    internal Canvas? canvas;

    /// <summary>
    /// The last state asked for, kept so that OnEnable can tell a wanted override from a leftover
    /// one.
    /// </summary>
    private bool _isOverrideSorting;
    private string _nameTrain = "";
    private string _iconTrain = "";
    private string _typeTrain = "";
    private string _imageBgTypeTrain = "";
    private int _capacityTrain;
    private int _maxCapacityTrain;
    private Color _nameColorTypeTrain;
    private bool _isNew;
    private bool _isBusy;
    private bool _isAvailableToUpgrade;
    private bool _isMaxCapacity;

    public string NameTrain
    {
        get => _nameTrain;
        private set => SetField(ref _nameTrain, value);
    }
    public string IconTrain
    {
        get => _iconTrain;
        private set => SetField(ref _iconTrain, value);
    }
    public string TypeTrain
    {
        get => _typeTrain;
        private set => SetField(ref _typeTrain, value);
    }
    public string ImageBgTypeTrain
    {
        get => _imageBgTypeTrain;
        private set => SetField(ref _imageBgTypeTrain, value);
    }
    public int CapacityTrain
    {
        get => _capacityTrain;
        private set => SetField(ref _capacityTrain, value);
    }
    public int MaxCapacityTrain
    {
        get => _maxCapacityTrain;
        private set => SetField(ref _maxCapacityTrain, value);
    }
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

    public Color NameColorTypeTrain
    {
        get => _nameColorTypeTrain;
        private set
        {
            // Equal colours stop here, so no change is announced for them.
            if (!DepotFields.Differs(_nameColorTypeTrain, value))
                return;
            _nameColorTypeTrain = value;
            OnPropertyChanged();
        }
    }

    public void ClickOnLocomotiveCard() => _previewPresenter.ShowObtainedLocomotive(Model.ItemId).Forget();

    public void UpdateCanvasOverrideSortingState(bool state)
    {
        // Stored before the canvas check, so the request is remembered even while there is no
        // canvas to apply it to.
        _isOverrideSorting = state;
        if (canvas is not null)
            canvas.OverrideSorting = state;
    }

    public override void UpdateModel()
    {
        // Without a record the card keeps what it showed before.
        if (Model is null)
            return;
        NameTrain = Model.LocomotiveLocalizationKey;
        IconTrain = Model.LocomotiveIconPath;
        TypeTrain = Model.LocomotiveTypeLocalizationKey;
        ImageBgTypeTrain = Model.TypeBackgroundTexturePath;
        CapacityTrain = Model.CurrentCapacity;
        MaxCapacityTrain = Model.MaxCapacity;
        // Compares the two properties set just above, so it must come after them: 40 of 40 gives
        // true, 35 of 40 gives false.
        IsMaxCapacity = CapacityTrain == MaxCapacityTrain;
        NameColorTypeTrain = Model.LocomotiveNameColor;
        // Must precede IsBusy, which reads it.
        IsNew = _newToPlayer.IsNew(Model.ItemId);
        // The new mark wins over the busy mark: a locomotive that is both shows only as new.
        IsBusy = !IsNew && Model.IsBusy;
        // At full capacity the presenter is not asked at all. The currency answer is taken at this
        // moment, so a later change in the player's balance shows only after another UpdateModel.
        IsAvailableToUpgrade = !IsMaxCapacity && _upgradePresenter.IsEnoughCurrencyToUpgrade(Model.ItemId);
    }

    protected override void Awake() => canvas ??= Node.Get<Canvas>();

    protected override void OnEnable()
    {
        // Only clears the override when none was requested; a requested one is left as
        // UpdateCanvasOverrideSortingState set it.
        if (canvas is not null && !_isOverrideSorting)
            canvas.OverrideSorting = false;
    }
}
