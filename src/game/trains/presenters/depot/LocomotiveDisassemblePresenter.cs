/*
 * Sells spare locomotives through the disassemble adapter, either the one selected in the preview
 * or those of a chosen type in the depot's region. Each path asks the player through a popup
 * presenter, sells, selects the region again and then shows the unclaimed rewards. Questions about
 * duplicates and refunds go straight to the adapter. A lock guards the sale by type, so the
 * selection cannot change while it runs.
 */
using Quarrin.Adapters.Trains;
using Quarrin.Popups;
using Quarrin.Presenters.Rewards;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;

namespace Quarrin.Presenters.Trains;

public interface ILocomotiveDisassemblePresenter
{
    IReadOnlyList<string> GetCurrenciesForCompensation(string itemId);
    BigInteger GetRecycleRefundOfDuplicate(string itemId, string currencyId);
    bool IsDuplicate(string itemId);
    int GetDuplicateCount(string itemId);
    bool IsAbleToSell(string itemId);
    int GetAvailableToDisassembleLocomotiveCountInRegion(string selectedRegion);
    Task ShowSellDuplicatePopup();
    void ShowSellSelectedDuplicatePopup();
    string? SelectedLocomotiveTypeId { get; }
}

/// <summary>Sells one spare locomotive, or all spares of a type in the depot's region, and then shows their refunds.</summary>
public sealed class LocomotiveDisassemblePresenter(
    ILocomotiveDisassembleAdapter disassembleAdapter,
    IRegionLocomotivePresenter regionLocomotivePresenter,
    ILocomotivePreviewPresenter previewPresenter,
    ILocomotiveDepotPresenter depotPresenter,
    IRewardPresenter rewardPresenter,
    ISellDuplicateLocomotivePresenter sellDuplicateLocomotivePresenter,
    ISellLocomotiveConfirmationPresenter sellLocomotiveConfirmationPresenter
) : ILocomotiveDisassemblePresenter
{
    private const string DuplicatesScreen = "SellDuplicatesPopup";
    private const string ConfirmationScreen = "SellLocomotiveConfirmationPopup";

    private bool _isSelected;
    /// <summary>
    /// Raised only during a sale by type; meanwhile changes to the selection, resets and a further
    /// sale by type are ignored.
    /// </summary>
    private bool _isLocked;

    /// <summary>
    /// Null when no type is selected, and again after a sale by type ends, whether it succeeded or
    /// failed.
    /// </summary>
    public string? SelectedLocomotiveTypeId { get; private set; }

    public IReadOnlyList<string> GetCurrenciesForCompensation(string itemId) =>
        disassembleAdapter.GetCurrenciesForCompensation(itemId);

    public BigInteger GetRecycleRefundOfDuplicate(string itemId, string currencyId) =>
        disassembleAdapter.GetRecycleRefundOfDuplicate(itemId, currencyId);

    public bool IsDuplicate(string itemId) => disassembleAdapter.IsDuplicate(itemId);

    public int GetDuplicateCount(string itemId) => disassembleAdapter.GetDuplicateCount(itemId);

    public bool IsAbleToSell(string itemId) => disassembleAdapter.IsAbleToSell(itemId);

    public int GetAvailableToDisassembleLocomotiveCountInRegion(string selectedRegion) =>
        disassembleAdapter.GetAvailableToDisassembleLocomotiveCountInRegion(selectedRegion);

    public async Task ShowSellDuplicatePopup()
    {
        ResetSelection();
        var type = await sellDuplicateLocomotivePresenter.Show();
        // A null or empty type means nothing was chosen, so nothing is sold. The sale itself is
        // not awaited: this task completes once the popup has answered, not when the sale is done.
        if (!string.IsNullOrEmpty(type))
            SellDuplicates(type);
    }

    public void ShowSellSelectedDuplicatePopup() => ConfirmAndSellSelected().Forget();

    public void SellDuplicates(string locomotiveType) => SellAllOfType(locomotiveType).Forget();

    public void SellSelectedDuplicate(string screen) => SellSelected(screen).Forget();

    public async Task SellDuplicateOfType(string typeConfigId, string screen)
    {
        // Needs a selected region. It is read once before the wait, so the sale and the selection
        // after it use the same region even if the player moves on meanwhile.
        var region = regionLocomotivePresenter.SelectedRegion!;
        await disassembleAdapter.SellDuplicateOfType(typeConfigId, region, screen);
        regionLocomotivePresenter.SelectRegion(region);
    }

    /// <summary>
    /// Passing null clears the selection.
    /// </summary>
    public void SelectDuplicateType(string? locomotiveTypeId)
    {
        if (_isLocked)
            return;
        (SelectedLocomotiveTypeId, _isSelected) = (locomotiveTypeId, locomotiveTypeId is not null);
    }

    public void ResetSelection()
    {
        if (!_isLocked)
            (SelectedLocomotiveTypeId, _isSelected) = (null, false);
    }

    private async Task SellAllOfType(string locomotiveType)
    {
        if (_isLocked)
            return;
        // Raised before the first await, so a second call made while the sale is pending returns
        // at once.
        _isLocked = true;
        try
        {
            await SellDuplicateOfType(locomotiveType, DuplicatesScreen);
            await rewardPresenter.ShowUnclaimedRewards();
        }
        finally
        {
            // A failed sale must not leave the selection frozen until the game restarts.
            (SelectedLocomotiveTypeId, _isLocked, _isSelected) = (null, false, false);
        }
    }

    private async Task ConfirmAndSellSelected()
    {
        // Needs an owned locomotive selected in the preview; a refusal ends here with nothing
        // sold.
        if (await sellLocomotiveConfirmationPresenter.Show(previewPresenter.SelectedObtainedLocomotive!.ItemId))
            SellSelectedDuplicate(ConfirmationScreen);
    }

    private async Task SellSelected(string screen)
    {
        // Each step waits for the sale, so if it fails the region is not selected again, the depot
        // is not reopened and no rewards are shown.
        await disassembleAdapter.SellDuplicate(previewPresenter.SelectedObtainedLocomotive!.ItemId, screen);
        regionLocomotivePresenter.SelectRegion(regionLocomotivePresenter.SelectedRegion!);
        // The depot is opened before the rewards, so they are shown only after the switch to it
        // has completed.
        await depotPresenter.ShowTrainDepot();
        await rewardPresenter.ShowUnclaimedRewards();
    }
}
