/*
 * Copies the selected locked locomotive's base and greatest capacity into bound properties on each
 * update, and derives the slider's fill from them.
 */
using Quarrin.Presenters.Trains;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Trains;

/// <summary>The capacity that a locomotive still to be obtained starts with, against its most.</summary>
public sealed class LockedLocomotiveUpgradeCapacityPanel : ViewModelBehaviour
{
    [Inject]
    private readonly ILocomotivePreviewPresenter _previewPresenter = null!;

    private int _currentCapacity;
    private int _maxCapacity;
    private float _currentCapacitySliderValue;

    public int CurrentCapacity
    {
        get => _currentCapacity;
        private set => SetField(ref _currentCapacity, value);
    }

    public int MaxCapacity
    {
        get => _maxCapacity;
        private set => SetField(ref _maxCapacity, value);
    }

    public float CurrentCapacitySliderValue
    {
        get => _currentCapacitySliderValue;
        private set
        {
            // Steps under a thousandth are neither stored nor announced; they are measured from
            // the last stored value, so they can add up to a change.
            if (!DepotFields.Differs(_currentCapacitySliderValue, value))
                return;
            _currentCapacitySliderValue = value;
            OnPropertyChanged();
        }
    }

    protected override void Update()
    {
        // Without a selection the panel keeps its last numbers.
        if (_previewPresenter.SelectedLockedLocomotive is not { } locomotive)
            return;
        MaxCapacity = locomotive.MaxCapacity;
        CurrentCapacity = locomotive.BaseCapacity;
        // Reads back the two properties set just above, so it must come after them. The cast keeps
        // the fraction: 40 of 160 gives 0.25, where whole numbers would give 0.
        CurrentCapacitySliderValue = (float)CurrentCapacity / MaxCapacity;
    }
}
