/*
 * Prepares the depot part of the upgrade lesson and answers the lesson's questions about it. The
 * methods that return the step hand their work to Store for a later run, while the others act or
 * answer at the call. The highlight keeps the cards it found and their list in two fields, and
 * UnHighlightLocomotive reads these to put both back, so the two must be called on the same
 * instance.
 */
using Quarrin.Adapters.Trains;
using Quarrin.Presenters.Trains;
using Quarrin.ViewModels.Trains;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Opens the depot, lifts the player's locomotive cards above the page and upgrades the one the player picked.</summary>
public sealed class UpgradeLocomotiveStep(
    ILocomotivePreviewPresenter previewPresenter,
    ILocomotiveUpgradePresenter upgradePresenter,
    ILocomotiveDepotPresenter locomotiveDepotPresenter,
    ILocomotiveDataAdapter locomotiveDataAdapter
) : DeferredTutorialStep
{
    private ObtainedLocomotiveViewModelTemplate[] _trains = [];
    private ScrollView? _scrollRect;

    public UpgradeLocomotiveStep ShowTrainDepotWindow()
    {
        Store(locomotiveDepotPresenter.ShowTrainDepotForCurrentRegion, "show Train Depot Window.");
        return this;
    }

    /// <summary>The cards stand still under the hand: their list stops scrolling until they are let down again.</summary>
    public UpgradeLocomotiveStep WaitAndHighlightLocomotive()
    {
        Store(
            async token =>
            {
                // FindCards fills both fields while it is polled, so they can be used only after
                // this wait. A cancel here leaves scrolling and cards untouched.
                await Wait.Until(FindCards, token);
                if (_scrollRect is not null)
                    _scrollRect.Enabled = false;
                foreach (var card in _trains)
                    card.UpdateCanvasOverrideSortingState(true);
            },
            "wait and highlight locomotives"
        );
        return this;
    }

    /// <summary>The locomotive is the one selected now, not when the upgrade runs.</summary>
    public UpgradeLocomotiveStep UpgradeSelectedLocomotive()
    {
        var itemId = previewPresenter.SelectedObtainedLocomotive?.ItemId ?? "";
        Store(() => upgradePresenter.UpgradeLocomotive(itemId, "tutorial"), "upgrade Selected Locomotive: " + itemId);
        return this;
    }

    public bool TrainDepotIsOpened() => locomotiveDepotPresenter.TrainDepotIsOpened();

    /// <summary>
    /// One locomotive at any level but 0 is enough, whichever it is, so an upgrade made before the
    /// lesson counts too.
    /// </summary>
    public bool HasUpgradedLocomotive() => locomotiveDataAdapter.GetLocomotiveItemModels().Any(model => model.UpgradeLevel != 0);

    public void UnHighlightLocomotive()
    {
        if (_scrollRect.IsAlive())
            _scrollRect.Enabled = true;
        // Cards destroyed since the highlight are passed over.
        foreach (var card in _trains.Where(card => card.IsAlive()))
            card.UpdateCanvasOverrideSortingState(false);
    }

    public Task WaitToSelectLocomotive() => previewPresenter.WaitToSelectLocomotive();

    private bool FindCards()
    {
        _trains = [.. Scenes.FindAll<ObtainedLocomotiveViewModelTemplate>().Where(card => card.Node.ActiveInHierarchy)];
        if (_trains.Length == 0)
            return false;
        // The first card's list stands for all the cards. Without a ScrollView above it this is
        // null, and the cards are lifted with no scrolling to stop.
        _scrollRect = _trains[0].Node.GetInParent<ScrollView>();
        return true;
    }
}
