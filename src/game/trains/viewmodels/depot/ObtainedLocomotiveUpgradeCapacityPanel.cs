/*
 * Shows the selected owned locomotive's capacity as a number and as two slider shares of the
 * maximum. Update copies these from the presenters each frame, except while IsAnimateCapacity is
 * true. During that time TrainUpgradeAnimationService writes CurrentCapacity and both slider
 * values through their public setters, which is why those three can be set from outside.
 */
using Quarrin.Presenters.Trains;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Trains;

/// <summary>An owned locomotive's capacity now and after its next level; it holds still while the upgrade animation drives it.</summary>
public sealed class ObtainedLocomotiveUpgradeCapacityPanel : ViewModelBehaviour
{
    [Inject]
    private readonly ILocomotivePreviewPresenter _previewPresenter = null!;

    [Inject]
    private readonly ILocomotiveUpgradePresenter _upgradePresenter = null!;

    private bool _isAbleToUpgrade;
    private int _currentCapacity;
    private int _upgradeCapacityDelta;
    private int _maxCapacity;
    private float _currentCapacitySliderValue;
    private float _capacityAfterUpgradeSliderValue;

    public bool IsAbleToUpgrade
    {
        get => _isAbleToUpgrade;
        private set => SetField(ref _isAbleToUpgrade, value);
    }

    public int CurrentCapacity
    {
        get => _currentCapacity;
        set => SetField(ref _currentCapacity, value);
    }

    public int UpgradeCapacityDelta
    {
        get => _upgradeCapacityDelta;
        private set => SetField(ref _upgradeCapacityDelta, value);
    }

    public int MaxCapacity
    {
        get => _maxCapacity;
        private set => SetField(ref _maxCapacity, value);
    }

    public float CurrentCapacitySliderValue
    {
        get => _currentCapacitySliderValue;
        set => SetSlider(ref _currentCapacitySliderValue, value);
    }

    public float CapacityAfterUpgradeSliderValue
    {
        get => _capacityAfterUpgradeSliderValue;
        set => SetSlider(ref _capacityAfterUpgradeSliderValue, value);
    }

    protected override void Update()
    {
        // Without this stop, each Update would overwrite the values that the running animation has
        // just set. With no owned locomotive selected, the last values stay.
        if (_upgradePresenter.IsAnimateCapacity || _previewPresenter.SelectedObtainedLocomotive is not { } locomotive)
            return;
        IsAbleToUpgrade = locomotive.MaxCapacity != locomotive.CurrentCapacity;
        MaxCapacity = locomotive.MaxCapacity;
        CurrentCapacity = locomotive.CurrentCapacity;
        // MaxCapacity is set above because the division reads the property. The cast comes before
        // the division: 20 of 40 gives 0.5, where whole numbers would give 0.
        CurrentCapacitySliderValue = (float)CurrentCapacity / MaxCapacity;
        if (IsAbleToUpgrade)
        {
            // Asked only below the maximum. With a current capacity of 20, a next of 30 and a
            // maximum of 40, the delta is 10 and the second slider stands at 0.75; at the maximum
            // both are 0.
            var next = _upgradePresenter.GetNextLevelCapacity(locomotive.ItemId);
            UpgradeCapacityDelta = next - CurrentCapacity;
            CapacityAfterUpgradeSliderValue = (float)next / MaxCapacity;
        }
        else
            (UpgradeCapacityDelta, CapacityAfterUpgradeSliderValue) = (0, 0);
    }

    /// <summary>
    /// The compiler fills the name with that of the calling property, so this must be called
    /// straight from the property's setter for the right change to be announced.
    /// </summary>
    private void SetSlider(ref float field, float value, [System.Runtime.CompilerServices.CallerMemberName] string? name = null)
    {
        if (!DepotFields.Differs(field, value))
            return;
        field = value;
        OnPropertyChanged(name);
    }
}
