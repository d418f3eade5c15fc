/*
 * Fills the popup of a locomotive that came from the reward queue. OnEnable frees the claim guard,
 * finds the locomotive's config by the current reward's id and copies its data into bound
 * properties. Update then polls the reward animation and uncovers the data once it has completed.
 * The button only fires an event through the guard; this class grants nothing itself.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Locomotives;
using Quarrin.Model.Configs;
using Quarrin.RewardPopup;
using Quarrin.UiContext;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Rewards;

/// <summary>What follows the arrival of a locomotive from the reward queue: its name, type and capacity, and the button on.</summary>
public sealed class ClaimLocomotiveRewardViewModel : ViewModelBehaviour
{
    private readonly ClaimGuard _guard = new();
    private string _name = "";
    private string _typeName = "";
    private Color _color;
    private bool _isDataHidden = true;
    private bool _isNew;
    private int _capacity;
    private int _maxCapacity;

    [Inject]
    private readonly IUiContext _uiContext = null!;

    [Inject]
    private readonly IConfigService _configService = null!;

    [Inject]
    private readonly ILocomotivesFeature _locomotivesFeature = null!;

    [Inject]
    private readonly IGlimraQuarrin _readModel = null!;

    public string LocomotiveName
    {
        get => _name;
        private set => SetField(ref _name, value);
    }

    public string LocomotiveTypeName
    {
        get => _typeName;
        private set => SetField(ref _typeName, value);
    }

    public Color ColorType
    {
        get => _color;
        private set => SetField(ref _color, value);
    }

    public bool IsDataHidden
    {
        get => _isDataHidden;
        private set
        {
            // IsDataShown has no setter, so its bindings hear of a change only from here. The
            // check keeps the poll in Update from announcing it when nothing changed.
            if (SetField(ref _isDataHidden, value))
                OnPropertyChanged(nameof(IsDataShown));
        }
    }

    public bool IsDataShown => !_isDataHidden;

    public bool IsNew
    {
        get => _isNew;
        private set => SetField(ref _isNew, value);
    }

    public int Capacity
    {
        get => _capacity;
        private set => SetField(ref _capacity, value);
    }

    public int MaxCapacity
    {
        get => _maxCapacity;
        private set => SetField(ref _maxCapacity, value);
    }

    protected override void OnEnable()
    {
        // Comes before the early return, so a view enabled again accepts a press whatever the
        // lookup below finds.
        _guard.Reset();
        if (
            !_uiContext.RewardInfo.HasCurrent
            || _configService.Get<LocomotiveConfig>(_uiContext.RewardInfo.Current.Config.RewardId) is not { } locomotive
        )
            return;
        var type = locomotive.TypeId.Instance;
        // A locomotive without a region of its own takes the capacities of the current region.
        var upgrade = locomotive.GetUpgradeConfig(locomotive.RegionId ?? _readModel.Regions.CurrentRegion.Id);
        IsDataHidden = !_uiContext.RewardAnimation.IsAnimationCompleted;
        LocomotiveName = locomotive.LocalizationName;
        ColorType = type.Color;
        // Counts the owned copies of this config: one means new, two a duplicate. Zero gives false
        // as well, so the locomotive must already be owned when the view is enabled.
        IsNew = _locomotivesFeature.GetAllLocomotives().Count(owned => owned.LocomotiveConfig == locomotive) == 1;
        Capacity = upgrade.StartCapacity;
        MaxCapacity = upgrade.MaxCapacity;
        LocomotiveTypeName = type.LocalizationName;
    }

    protected override void Update() => IsDataHidden = !_uiContext.RewardAnimation.IsAnimationCompleted;

    public void ClaimReward() =>
        _guard
            .Run(() =>
            {
                // The run ends at once and leaves the guard done, so further presses fire nothing
                // until the next OnEnable.
                RewardPopupEvents.ClickClaimLocomotiveReward.Fire();
                return Task.CompletedTask;
            })
            .Forget();
}
