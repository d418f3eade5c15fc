using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Trains;

/// <summary>
/// Keeps the depot's two card lists in step with the selected region's owned and locked locomotives, and tells whether each list
/// holds any: an empty owned list says where locomotives come from, and an empty locked list loses its heading.
/// </summary>
public sealed class TrainDepotSelectionViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IRegionLocomotivePresenter _regionLocomotivePresenter = null!;

    [Wired]
    internal CollectionContainer obtainedLocomotiveContainer = null!;

    [Wired]
    internal CollectionContainer lockedLocomotiveContainer = null!;

    public bool HasObtainedLocomotives { get; private set; }

    public bool HasLockedLocomotives { get; private set; }

    protected override void Update()
    {
        var obtained = _regionLocomotivePresenter.SortedObtainedLocomotives;
        var locked = _regionLocomotivePresenter.SortedLockedLocomotives;
        obtainedLocomotiveContainer.SyncWithCollection(obtained);
        lockedLocomotiveContainer.SyncWithCollection(locked);
        if (obtained.Count > 0 != HasObtainedLocomotives)
        {
            HasObtainedLocomotives = obtained.Count > 0;
            OnPropertyChanged(nameof(HasObtainedLocomotives));
        }
        if (locked.Count > 0 != HasLockedLocomotives)
        {
            HasLockedLocomotives = locked.Count > 0;
            OnPropertyChanged(nameof(HasLockedLocomotives));
        }
    }
}
