/*
 * Fetches the selected locomotive's upgrade prices on each Update and syncs the container's lines
 * to them; GetCurrencies gives other code access to those line views.
 */
using Quarrin.Presenters.Trains;
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Trains;

/// <summary>The price of the selected owned locomotive's next level, line by line, refreshed every frame.</summary>
public sealed class UpgradePricePanelTemplate : ViewModelBehaviour
{
    [Inject]
    private readonly ILocomotivePreviewPresenter _previewPresenter = null!;

    [Inject]
    private readonly ILocomotiveUpgradePresenter _upgradePresenter = null!;

    [Wired]
    internal CollectionContainer currenciesContainer = null!;

    public IEnumerable<UpgradePriceViewModelTemplate> GetCurrencies() =>
        currenciesContainer.ForEach<UpgradePriceViewModelTemplate>();

    protected override void Update()
    {
        // With no owned locomotive selected, the lines last shown stay in place.
        if (_previewPresenter.SelectedObtainedLocomotive is { } locomotive)
            currenciesContainer.SyncWithCollection(_upgradePresenter.GetUpgradePrices(locomotive.ItemId));
    }
}
