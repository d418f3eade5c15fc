using Quarrin.Presenters.Trains;
using Tolvek.Core.Ui;

namespace Quarrin.LocomotiveUpgrade;

/// <summary>Behind a button that opens the train depot of the region on screen.</summary>
public sealed class GoToTrainDepotViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly ILocomotiveUpgradePresenter _locomotiveUpgradePresenter = null!;

    public void ShowTrainDepotWindow() => _locomotiveUpgradePresenter.ShowTrainDepot();
}
